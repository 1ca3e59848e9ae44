/*
 * Keeps three groups of scene objects in step with the editor session: the built course, the marks
 * and labels over it, and the grid behind it. LateUpdate compares what was last drawn with the
 * session's revision, selection, problems and view, and rebuilds only the groups that are out of
 * date. Each rebuild destroys its old root before making a new one, so nothing is edited in place.
 * The session must be assigned first; until then nothing is drawn.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>
/// The editor's picture of the course: the course built as it is in play, a grid behind it, the
/// selection outlined in gold and every item with a problem in red. The course is rebuilt when the
/// session's course changes; the grid when the view has moved.
/// </summary>
public sealed class CourseDrawing : Component, ILateUpdate
{
    private readonly Material GridMinor = new("Editor grid", Color.FromHex("#FFFFFF").WithAlpha(0.12f), transparent: true) { Unlit = true };
    private readonly Material GridMajor = new("Editor grid major", Color.FromHex("#FFFFFF").WithAlpha(0.3f), transparent: true) { Unlit = true };
    private readonly Material Selected = new("Editor selection", Color.FromHex("#FFD23F").WithAlpha(0.35f), transparent: true) { Unlit = true };
    private readonly Material Problem = new("Editor problem", Color.FromHex("#E74C3C").WithAlpha(0.45f), transparent: true) { Unlit = true };

    private GameObject? _course;
    private GameObject? _grid;
    private GameObject? _marks;
    /// <summary>
    /// Starts at −1 so that a session still at revision 0 counts as changed and is drawn on the
    /// first pass.
    /// </summary>
    private int _drawnRevision = -1;
    private string _drawnMarks = "";
    private EditorView? _gridView;

    public EditorSession? session;

    /// <summary>The interface layer the problems' words are pinned on, over their pieces.</summary>
    public GameObject? labels;

    /// <summary>At most this many problems are written on the course at once; the bottom line counts them all.</summary>
    public const int MaxLabels = 6;

    public void LateUpdate()
    {
        if (session is null)
            return;
        if (session.Revision != _drawnRevision)
        {
            // Recorded before the rebuild, so a course that fails to build is logged once and
            // tried again only at the next revision, not every frame.
            _drawnRevision = session.Revision;
            RebuildCourse(session);
        }
        // Two selected items 2 and 3, a problem on item 5 and revision 17 give "2,3|5|17". The
        // revision is part of the key because an edit can move or resize the boxes while the same
        // items stay selected.
        string marks = string.Join(",", session.Selection) + "|" + string.Join(",", session.ProblemsByItem.Keys) + "|" + session.Revision;
        if (marks != _drawnMarks)
        {
            _drawnMarks = marks;
            RebuildMarks(session);
        }
        // With a grid drawn at height 20, a zoom of more than 4 units or a pan of more than 10
        // redraws it. Smaller moves reuse the old lines, which reach well past the edges of the
        // view.
        if (_gridView is not { } drawn || MathF.Abs(drawn.Height - session.View.Height) > drawn.Height * 0.2f
            || Vector2.Distance(drawn.Centre, session.View.Centre) > drawn.Height * 0.5f)
        {
            _gridView = session.View;
            RebuildGrid(session.View);
        }
    }

    private void RebuildCourse(EditorSession editing)
    {
        if (_course is not null)
            Runtime.Destroy(_course);
        // Cleared before building, so that when there is no course to draw or the build throws,
        // the next rebuild does not destroy the same object twice.
        _course = null;
        if (editing.Drawn is not { } course)
            return;
        try
        {
            _course = CourseBuilder.Build(Runtime, course, CourseLook.ForMode(EnvironmentOf(course.File)));
            _course.Transform.SetParent(Transform);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Log($"The editor could not draw the course: {error.Message}");
        }
    }

    /// <summary>
    /// A missing environment counts as "water". A name not in the list gives −1 from IndexOf, which
    /// Max turns into 0, the first environment.
    /// </summary>
    public static int EnvironmentOf(CourseFile file) => Math.Max(0, Content.Courses.CourseVocabulary.Environments.ToList().IndexOf(file.Environment ?? "water"));

    private void RebuildMarks(EditorSession editing)
    {
        if (_marks is not null)
            Runtime.Destroy(_marks);
        _marks = Runtime.CreateGameObject("Editor marks", Transform);
        RebuildLabels(editing);
        // Negative z is the viewer's side. A course 5 deep puts problem boxes at −3.1 and
        // selection boxes at −3.15, so on an item with both the gold lies in front and the wider
        // red shows around it.
        float front = -(editing.Course.Depth / 2f + 0.6f);
        foreach (ItemBox box in editing.Boxes)
        {
            if (editing.ProblemsByItem.ContainsKey(box.Index))
                Box(_marks, $"Problem {box.Index + 1}", box, front, Problem, 0.3f);
            if (editing.Selection.Contains(box.Index))
                Box(_marks, $"Selected {box.Index + 1}", box, front - 0.05f, Selected, 0.15f);
        }
    }

    private GameObject? _labelRoot;

    /// <summary>Each problem's sentence, in the loader's words, on the piece it is about.</summary>
    private void RebuildLabels(EditorSession editing)
    {
        // The labels hang under the interface layer, not under the marks' root, so destroying the
        // marks does not remove them and they need their own cleanup.
        if (_labelRoot is not null)
            Runtime.Destroy(_labelRoot);
        _labelRoot = null;
        if (labels is null)
            return;
        var ui = new Content.Level.LevelUi(Runtime);
        _labelRoot = ui.Cover(labels, "Problem labels");
        int shown = 0;
        foreach (ItemBox box in editing.Boxes)
        {
            // The limit counts labelled items, in the order of the boxes. Items past it still get
            // their red box, and an item with several problems shows only the first.
            if (shown >= MaxLabels || !editing.ProblemsByItem.TryGetValue(box.Index, out List<string>? problems))
                continue;
            shown++;
            GameObject pin = ui.Node(_labelRoot, $"ProblemLabel{box.Index + 1}", Content.Level.LevelUi.Center, Vector2.Zero, new Vector2(560f, 40f));
            LevelPlay.WorldLabel label = pin.AddComponent<LevelPlay.WorldLabel>();
            label.Point = new Vector3(box.Centre.X, box.Max.Y, 0f);
            label.Offset = new Vector2(0f, -30f);
            Engine.UI.Image plate = ui.Box(pin, $"ProblemPlate{box.Index + 1}", Content.Level.LevelUi.Center, Vector2.Zero, new Vector2(560f, 40f), Color.FromHex("#3A0D0D").WithAlpha(0.85f), 8f);
            // Keeps the plate from catching presses meant for the course beneath it.
            plate.RaycastTarget = false;
            ui.Label(plate.GameObject, $"ProblemText{box.Index + 1}", problems[0], Content.Level.LevelUi.Center, Vector2.Zero, new Vector2(550f, 36f), 14f, Color.FromHex("#FFB3A8"));
        }
    }

    private void Box(GameObject parent, string name, ItemBox box, float z, Material material, float grow)
    {
        GameObject mark = Runtime.CreateGameObject(name, parent.Transform);
        mark.Transform.Position = new Vector3(box.Centre, z);
        // The margin is added on both sides: a 4 by 1 item with a grow of 0.3 becomes 4.6 by 1.6.
        mark.Transform.LocalScale = new Vector3(box.Size.X + grow * 2f, box.Size.Y + grow * 2f, 0.05f);
        MeshRenderer renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.Material = material;
    }

    /// <summary>Grid lines a snap or more apart, every fifth one brighter; coarser as the view zooms out so lines never crowd.</summary>
    private void RebuildGrid(EditorView view)
    {
        if (_grid is not null)
            Runtime.Destroy(_grid);
        _grid = Runtime.CreateGameObject("Editor grid", Transform);
        float spacing = view.Height switch { < 12f => 0.5f, < 30f => 1f, < 80f => 5f, _ => 10f };
        float span = view.Height * 2.5f;
        // Grows with the view height, so the lines look equally thin at every zoom.
        float thickness = view.Height / 600f;
        float z = (session?.Course.Depth ?? 5f) / 2f + 0.5f;
        // Rounding down to a multiple of the spacing keeps the lines at fixed world positions
        // while the view pans. With the centre at x 3.3 and height 20, the span is 50 and the
        // spacing 1, so the first line is at −47.
        float left = MathF.Floor((view.Centre.X - span) / spacing) * spacing, bottom = MathF.Floor((view.Centre.Y - span / 2f) / spacing) * spacing;
        for (float x = left; x <= view.Centre.X + span; x += spacing)
            Line(new Vector3(x, view.Centre.Y, z), new Vector3(thickness, span, 0.01f), IsMajor(x, spacing));
        for (float y = bottom; y <= view.Centre.Y + span / 2f; y += spacing)
            Line(new Vector3(view.Centre.X, y, z), new Vector3(span * 2f, thickness, 0.01f), IsMajor(y, spacing));
    }

    /// <summary>
    /// True on multiples of five spacings: with spacing 1, 15 gives 3 and is major, while 16 gives
    /// 3.2 and is not. The tolerance absorbs float error from adding the spacing repeatedly.
    /// </summary>
    private static bool IsMajor(float at, float spacing) => MathF.Abs(at / (spacing * 5f) - MathF.Round(at / (spacing * 5f))) < 1e-3f;

    private void Line(Vector3 centre, Vector3 size, bool major)
    {
        // Needs the root RebuildGrid has just made, so it must not be called before that.
        GameObject line = Runtime.CreateGameObject("Grid line", _grid!.Transform);
        line.Transform.Position = centre;
        line.Transform.LocalScale = size;
        MeshRenderer renderer = line.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.Material = major ? GridMajor : GridMinor;
    }
}
