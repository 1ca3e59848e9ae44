/*
 * Turns the keyboard into session edits, view changes and typed text. Update calls either EditKeys
 * or TypeKeys in a frame, depending on Typing, so letters typed into a field do not set off
 * shortcuts. EditKeys polls the input, while TypeKeys works through the list that the KeyWentDown
 * handler fills between frames.
 */
using System.Numerics;
using Vantorix.Engine.Input;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

public sealed partial class CourseEditor
{
    /// <summary>Screen heights per second the view pans while an arrow is held.</summary>
    private const float PanSpeed = 0.8f;

    private bool Pressed(Key key) => Runtime.Input.WasKeyPressed(key);

    private void EditKeys()
    {
        EditorSession s = Session;
        if (ControlHeld)
        {
            if (Pressed(Key.Z))
                _ = ShiftHeld ? s.Redo() : s.Undo();
            if (Pressed(Key.Y))
                s.Redo();
            if (Pressed(Key.C))
                s.Copy();
            if (Pressed(Key.V))
                s.Paste();
            if (Pressed(Key.S))
                SaveClicked();
            // Stops here so that Control+C does not also start a ride and Control+S does not also
            // pan down.
            return;
        }
        if (Pressed(Key.Delete) || Pressed(Key.Backspace))
            s.DeleteSelection();
        if (Pressed(Key.Q))
            s.ChangeSelection(i => CourseEdits.Rotate(i, CourseEdits.AngleSnap), "Turned.");
        if (Pressed(Key.E))
            s.ChangeSelection(i => CourseEdits.Rotate(i, -CourseEdits.AngleSnap), "Turned.");
        if (Pressed(Key.T))
            EditorTestRide.Start(Runtime, s, fromX: null);
        // Starts the ride at the pointer's place along the course, where T passes no position.
        if (Pressed(Key.C))
            EditorTestRide.Start(Runtime, s, fromX: PointerWorld.X);
        if (Pressed(Key.PageUp))
            s.View = s.View.Zoomed(0.8f, PointerWorld);
        // The inverse of Page Up's factor: 0.8 × 1.25 = 1.
        if (Pressed(Key.PageDown))
            s.View = s.View.Zoomed(1.25f, PointerWorld);
        if (Pressed(Key.Home))
            s.View = EditorFiles.WholeCourse(s);
        if (Pressed(Key.Escape))
            Escape(s);
        if (ShiftHeld)
        {
            if (Pressed(Key.Right))
                s.ChangeSelection(i => CourseEdits.Resize(i, CourseEdits.Snap), "Longer.");
            if (Pressed(Key.Left))
                s.ChangeSelection(i => CourseEdits.Resize(i, -CourseEdits.Snap), "Shorter.");
            if (Pressed(Key.Up))
                s.ChangeSelection(i => CourseEdits.Raise(i, CourseEdits.Snap), "Higher.");
            if (Pressed(Key.Down))
                s.ChangeSelection(i => CourseEdits.Raise(i, -CourseEdits.Snap), "Lower.");
            // With Shift held the arrows edit the selection, so they must not reach the panning
            // below.
            return;
        }
        var pan = Vector2.Zero;
        if (Runtime.Input.IsKeyDown(Key.Left) || Runtime.Input.IsKeyDown(Key.A))
            pan.X -= 1f;
        if (Runtime.Input.IsKeyDown(Key.Right) || Runtime.Input.IsKeyDown(Key.D))
            pan.X += 1f;
        if (Runtime.Input.IsKeyDown(Key.Up) || Runtime.Input.IsKeyDown(Key.W))
            pan.Y += 1f;
        if (Runtime.Input.IsKeyDown(Key.Down) || Runtime.Input.IsKeyDown(Key.S))
            pan.Y -= 1f;
        // At height 20, a frame of 1/60 s pans about 0.27 units. Unscaled time keeps panning
        // independent of the game's time scale, and the 1/120 s minimum still moves the view when
        // a frame reports no time.
        if (pan != Vector2.Zero)
            s.View = s.View.Panned(pan * s.View.Height * PanSpeed * MathF.Max(Time.UnscaledDeltaTime, 1f / 120f));
    }

    /// <summary>
    /// Backs out one step per press: the armed tool first, then the open course panel, then the
    /// selection, and only with none of these left does it leave the editor.
    /// </summary>
    private void Escape(EditorSession s)
    {
        if (s.Tool is not null)
        {
            s.Tool = null;
            s.Status = "";
        }
        else if (coursePanel is { ActiveSelf: true })
            coursePanel.SetActive(false);
        else if (s.Selection.Count > 0)
            s.Select(-1);
        else
            BackClicked();
    }

    /// <summary>
    /// Shift is stored with each press, so letting go of it before TypeKeys runs does not turn a
    /// capital into a small letter.
    /// </summary>
    private readonly List<(Key Key, bool Shift)> _typed = new();

    /// <summary>Every key press while typing, in order: a quick typist's two presses of one key within a frame both count.</summary>
    private void KeyWentDown(Key key)
    {
        if (Typing != CourseField.None)
            _typed.Add((key, ShiftHeld));
    }

    /// <summary>Typing into the name or the idea: letters, digits and spaces; Backspace takes one back; Enter or Escape ends.</summary>
    private void TypeKeys()
    {
        EditorSession s = Session;
        string text = (Typing == CourseField.Name ? s.Course.Name : s.Course.Idea) ?? "";
        string typed = text;
        bool done = false;
        // The presses are applied in order to a local copy of the text; a character that comes
        // when it already holds 60 is dropped.
        foreach ((Key key, bool shift) in _typed)
        {
            if (key is Key.Enter or Key.Escape)
                done = true;
            else if (key == Key.Backspace && typed.Length > 0)
                typed = typed[..^1];
            else if (TypedKeys.CharOf(key, shift || ShiftHeld) is char c && typed.Length < 60)
                typed += c;
        }
        _typed.Clear();
        // All the presses of a frame become one course change, and a frame that leaves the text as
        // it was makes none.
        if (typed != text)
        {
            // Copied so the change keeps to the field this text was read from, whatever Typing
            // becomes later.
            CourseField field = Typing;
            s.ChangeCourse(c => field == CourseField.Name ? c with { Name = typed } : c with { Idea = typed }, "");
        }
        if (done)
        {
            Typing = CourseField.None;
            s.Status = "";
        }
    }
}
