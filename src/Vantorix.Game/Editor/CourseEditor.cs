/*
 * Joins the player's input to the editor session. Button and pointer handlers change the session
 * directly; Update then deals with a held press, the wheel and the keys, and LateUpdate copies the
 * resulting view to the camera and refreshes the texts. A press lives in shared fields from
 * CanvasPressed, through each Update, to CanvasReleased. The session must be set before the
 * handlers run, because the Session property throws without one, whereas Update and LateUpdate
 * just return.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>
/// The editor scene's controller: turns presses on the course, the palette, the bars and the keys
/// into the session's edits, moves the camera with the view, and keeps the texts up to date.
/// </summary>
public sealed partial class CourseEditor : Component, IStart, IUpdate, ILateUpdate, IOnDestroy
{
    public EditorSession? session;
    public Text? titleTxt;
    public Text? statusTxt;
    public Text? checksTxt;
    public Text? helpTxt;
    public GameObject? coursePanel;
    public readonly Dictionary<string, Image> paletteButtons = new();
    public readonly Dictionary<string, Text> courseFieldTxts = new();

    private bool _canvasHeld;
    /// <summary>
    /// The view as it was when a pan began. Null during a held press means the press belongs to the
    /// session, as a tool or an item drag.
    /// </summary>
    private EditorView? _panFrom;
    private Vector2 _panPointer;

    public CourseField Typing { get; private set; }

    public EditorSession Session => session ?? throw new InvalidOperationException("The editor has no course.");

    public void Start()
    {
        BannersKeptDown.HideAll();
        Runtime.Input.KeyWentDown += KeyWentDown;
    }

    /// <summary>
    /// Undoes the subscription made in Start; without it the input would go on calling a destroyed
    /// editor.
    /// </summary>
    public void OnDestroy() => Runtime.Input.KeyWentDown -= KeyWentDown;

    private Vector2 ScreenSize => Runtime.Ui.ScreenSize;

    public Vector2 PointerWorld => Session.View.ScreenToWorld(Runtime.Ui.PointerPosition, ScreenSize);

    public void CanvasPressed()
    {
        _canvasHeld = true;
        Typing = CourseField.None;
        // A press on empty course (with nothing armed) drags the view instead of a thing.
        _panFrom = Session.Tool is null && Session.ItemAt(PointerWorld) is null ? Session.View : null;
        // Kept in screen units, because the world point under the pointer shifts as the view pans.
        _panPointer = Runtime.Ui.PointerPosition;
        Session.PointerDown(PointerWorld, ShiftHeld);
    }

    public void CanvasReleased()
    {
        _canvasHeld = false;
        _panFrom = null;
        Session.PointerUp(PointerWorld);
    }

    public void PaletteClicked(PaletteEntry entry)
    {
        // Clicking the entry that is already armed disarms it.
        Session.Tool = ReferenceEquals(Session.Tool, entry) ? null : entry;
        Session.Status = Session.Tool is null ? "" : $"Click the course where the {entry.Caption.ToLowerInvariant()} goes.";
    }

    public void UndoClicked()
    {
        if (!Session.Undo())
            Session.Status = "Nothing to undo.";
    }

    public void RedoClicked()
    {
        if (!Session.Redo())
            Session.Status = "Nothing to redo.";
    }

    public void DeleteClicked() => Session.DeleteSelection();

    public void CoursePanelClicked()
    {
        if (coursePanel is null)
            return;
        coursePanel.SetActive(!coursePanel.ActiveSelf);
        Typing = CourseField.None;
    }

    public void SaveClicked() => EditorFiles.Save(Runtime, Session);

    public void RideClicked() => EditorTestRide.Start(Runtime, Session, fromX: null);

    public void BackClicked() => EditorFiles.Leave(Runtime, Session);

    public void StartTyping(CourseField field)
    {
        // Clicking the field being typed in ends the typing; clicking the other one moves straight
        // to it.
        Typing = Typing == field ? CourseField.None : field;
        Session.Status = Typing == CourseField.None ? "" : "Type, then Enter.";
    }

    public void EnvironmentClicked()
    {
        IReadOnlyList<string> worlds = CourseVocabulary.Environments;
        // The remainder wraps the last world round to the first.
        string next = worlds[(CourseDrawing.EnvironmentOf(Session.Course) + 1) % worlds.Count];
        Session.ChangeCourse(c => c with { Environment = next }, $"World: {WorldName(next)}.");
    }

    /// <summary>
    /// An unset clock counts as off, so the first click turns it on. The message is chosen before
    /// the change is applied, which is why it tests the old value.
    /// </summary>
    public void TimedClicked() => Session.ChangeCourse(c => c with { Timed = c.Timed != true }, Session.Course.Timed != true ? "Ridden against the clock." : "No clock.");

    /// <summary>
    /// Unlike the clock, an unset assist counts as on: only an explicit false is off, so the first
    /// click on an unset course turns it off.
    /// </summary>
    public void AssistClicked() => Session.ChangeCourse(c => c with { Assist = c.Assist == false }, Session.Course.Assist == false ? "Riding assist on." : "Riding assist off.");

    /// <summary>
    /// Gives the word shown to the player, which differs from the stored one for "impossible". A
    /// missing environment reads as water, matching CourseDrawing.EnvironmentOf.
    /// </summary>
    public static string WorldName(string? environment) => environment switch
    {
        "desert" => "desert",
        "impossible" => "sky",
        _ => "water",
    };

    private bool ShiftHeld => Runtime.Input.IsKeyDown(Key.LeftShift) || Runtime.Input.IsKeyDown(Key.RightShift);

    private bool ControlHeld => Runtime.Input.IsKeyDown(Key.LeftControl) || Runtime.Input.IsKeyDown(Key.RightControl);

    public void Update()
    {
        if (session is null)
            return;
        BannersKeptDown.KeepHidden(Time.FrameCount);
        if (_canvasHeld && _panFrom is { } from)
        {
            // Scales screen units to world units: at height 20 on a screen 1000 high, a drag of 50
            // is 1 unit. It is measured from the start of the press and applied to the view of
            // that moment, so errors do not build up. Only X is negated, because screen Y grows
            // downwards and world Y upwards.
            Vector2 moved = (Runtime.Ui.PointerPosition - _panPointer) * (from.Height / ScreenSize.Y);
            session.View = from.Panned(new Vector2(-moved.X, moved.Y));
        }
        else if (_canvasHeld)
            session.PointerMove(PointerWorld);
        // The wheel zooms about the point under the mouse.
        if (Runtime.Ui.TakeWheel() is float wheel and not 0f)
            session.View = session.View.Zoomed(MathF.Pow(0.85f, wheel), PointerWorld);
        if (Typing != CourseField.None)
            TypeKeys();
        else
            EditKeys();
    }

    public void LateUpdate()
    {
        if (session is null)
            return;
        if (Runtime.Rendering.MainCamera is { } camera)
        {
            // Done in LateUpdate so the camera gets the view after this frame's drag, wheel and
            // keys have changed it.
            camera.Transform.Position = session.View.CameraPosition;
            camera.FarClip = session.View.Distance + 400f;
        }
        EditorTexts.Refresh(this, session);
    }
}
