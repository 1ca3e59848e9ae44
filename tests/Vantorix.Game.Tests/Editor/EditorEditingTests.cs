/*
 * Works the editor as a player would, by keys, buttons, drags and the wheel, and checks the
 * course, selection, history or view that results. Each test opens its own EditorRig, so no edits
 * carry over between them. Whole courses are compared as the JSON CourseWriter makes of them,
 * which catches a change in any field that is written. Chord supplies the control-key combinations
 * for undo, redo, copy and paste.
 */
using System.Numerics;
using Vantorix.Engine.Input;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Editor;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Editor;

public sealed class EditorEditingTests
{
    /// <summary>
    /// Control must be down before the key is tapped and stay down through it, or the editor would
    /// see the bare key. The closing frame lets the editor run once with control up before the next
    /// chord.
    /// </summary>
    private static void Chord(EditorRig rig, Key key)
    {
        rig.Game.Runtime.Ui.PressKey(Key.LeftControl);
        rig.Game.Host.TapKey(key);
        rig.Game.Runtime.Ui.ReleaseKey(Key.LeftControl);
        rig.Game.Host.RunFrame();
    }

    [Fact]
    public void Every_edit_undoes_and_redoes_more_than_a_hundred_deep()
    {
        using var rig = new EditorRig();
        string empty = CourseWriter.ToJson(rig.Session.Course);
        // Lengths run from 1 to 120, so each edit leaves a different course, and 120 steps go past
        // a history capped at a hundred.
        for (int i = 0; i < 120; i++)
            rig.Session.Apply(CourseEdits.Insert(rig.Session.Course, 0, [new TrackItem { Piece = "ground", Length = 1f + i }]), "");
        string full = CourseWriter.ToJson(rig.Session.Course);

        for (int i = 0; i < 120; i++)
            Chord(rig, Key.Z);
        Assert.Equal(empty, CourseWriter.ToJson(rig.Session.Course));
        // The course being empty again is not enough: nothing may remain to undo, so 120 edits
        // made exactly 120 steps.
        Assert.False(rig.Session.History.CanUndo);

        for (int i = 0; i < 120; i++)
            Chord(rig, Key.Y);
        Assert.Equal(full, CourseWriter.ToJson(rig.Session.Course));
    }

    [Fact]
    public void Undo_and_redo_buttons_take_back_an_added_piece_and_put_it_back()
    {
        using var rig = new EditorRig();
        rig.Place("gap", rig.OnLastPiece());
        // The empty course has two items, so the added gap is the third, at index 2.
        Assert.Equal(3, rig.Session.Course.Track!.Count);

        rig.Game.Click("EditorUndo");
        Assert.Equal(2, rig.Session.Course.Track!.Count);
        rig.Game.Click("EditorRedo");
        Assert.Equal("gap", rig.Session.Course.Track![2].Piece);
    }

    [Fact]
    public void A_dragged_object_moves_by_whole_snaps_and_the_drag_is_one_undo()
    {
        using var rig = new EditorRig();
        rig.Place("Boost", rig.OnLastPiece(10f));
        int boost = rig.Session.Selection[0];
        float before = rig.Session.Course.Track![boost].Offset!.Value;
        Vector2 at = rig.Session.Boxes[boost].Centre;
        int edits = rig.Session.History.UndoCount;

        // A move of 3.3 comes out as 3.5, the nearest half unit, so an unsnapped drag would fail.
        rig.Drag(at, at + new Vector2(3.3f, 0f));

        Assert.Equal(before + 3.5f, rig.Session.Course.Track![boost].Offset);
        // The drag spans several frames, yet must add one history entry, and a single Undo has to
        // restore the starting offset.
        Assert.Equal(edits + 1, rig.Session.History.UndoCount);
        Assert.True(rig.Session.Undo());
        Assert.Equal(before, rig.Session.Course.Track![boost].Offset);
    }

    [Fact]
    public void A_piece_dragged_past_its_neighbour_changes_places_with_it()
    {
        using var rig = new EditorRig();
        rig.Place("gap", rig.OnLastPiece());
        rig.Place("rampUp", rig.TrackEnd + new Vector2(0.5f, 0f));
        // The gap is looked up by kind because its index also counts the objects on the track.
        int gap = rig.Session.Course.Track!.ToList().FindIndex(t => t.Piece == "gap");
        Vector2 at = rig.Session.Boxes[gap].Centre;

        rig.Drag(at, at + new Vector2(8f, 0f));

        // Objects are filtered out so that only the order of the pieces is compared; the palette's
        // "rampUp" is stored as a "ramp".
        Assert.Equal(["ground", "ramp", "gap"], rig.Session.Course.Track!.Where(t => t.IsPiece).Select(t => t.Piece));
    }

    /// <summary>
    /// Each row gives the key, whether shift is held, the field to read and its expected value. The
    /// results lie evenly around length 8 and angle 20: half a unit either way for the arrows, five
    /// degrees for Q and E.
    /// </summary>
    public static TheoryData<Key, bool, string, float> KeyEdits => new()
    {
        { Key.Right, true, "length", 8.5f },
        { Key.Left, true, "length", 7.5f },
        { Key.Q, false, "angle", 25f },
        { Key.E, false, "angle", 15f },
    };

    [Theory]
    [MemberData(nameof(KeyEdits))]
    public void Keys_resize_and_turn_the_selection(Key key, bool shift, string field, float expected)
    {
        using var rig = new EditorRig();
        rig.Place("rampUp", rig.OnLastPiece());
        if (shift)
            rig.Game.Runtime.Ui.PressKey(Key.LeftShift);
        rig.Game.Host.TapKey(key);
        rig.Game.Runtime.Ui.ReleaseKey(Key.LeftShift);

        TrackItem ramp = rig.Session.Course.Track![rig.Session.Selection[0]];
        Assert.Equal(expected, field == "length" ? ramp.Length : ramp.Angle);
    }

    [Fact]
    public void Copy_and_paste_puts_a_second_copy_after_the_selection_and_delete_takes_it_away()
    {
        using var rig = new EditorRig();
        rig.Place("kicker", rig.OnLastPiece());
        Chord(rig, Key.C);
        Chord(rig, Key.V);
        // The palette's "kicker" is stored as a "curve", so the copies are counted under that
        // name.
        Assert.Equal(2, rig.Session.Course.Track!.Count(t => t.Piece == "curve"));

        // Delete acts on the selection that the paste left, and exactly one of the two curves must
        // go.
        rig.Game.Host.TapKey(Key.Delete);
        Assert.Single(rig.Session.Course.Track!, t => t.Piece == "curve");
    }

    [Fact]
    public void The_course_panel_sets_world_clock_assist_and_a_typed_name()
    {
        using var rig = new EditorRig();
        rig.Game.Click("EditorCourse");
        rig.Game.Click("CourseEnvironment");
        rig.Game.Click("CourseTimed");
        rig.Game.Click("CourseAssist");
        rig.Game.Click("CourseName");
        // Nine backspaces clear "My course", so the final name holds just the typed letters.
        for (int i = 0; i < "My course".Length; i++)
            rig.Game.Host.TapKey(Key.Backspace, 1);
        rig.Game.Host.TapKey(Key.H, 1);
        // A quick typist's double letter falls within one frame.
        rig.Game.Runtime.Ui.PressKey(Key.O);
        rig.Game.Runtime.Ui.ReleaseKey(Key.O);
        rig.Game.Host.TapKey(Key.O, 1);
        rig.Game.Host.TapKey(Key.P, 1);
        rig.Game.Host.TapKey(Key.Enter);

        CourseFile course = rig.Session.Course;
        Assert.Equal(("desert", true, false, "hoop"), (course.Environment, course.Timed, course.Assist, course.Name));
        // This passes only when Controls is 1 for the course as the panel left it.
        Assert.Equal(0, new OwnCourseRide(new Course(course, CourseLayout.Lay(course), "x", false), null, false).Controls - 1);
    }

    [Fact]
    public void Dragging_the_empty_course_pans_the_view_and_the_wheel_zooms_about_the_pointer()
    {
        using var rig = new EditorRig();
        EditorView before = rig.Session.View;
        // The point lies 0.3 of the view's height off its centre, away from the track, so the drag
        // takes hold of no item.
        Vector2 empty = before.Centre + new Vector2(0f, before.Height * 0.3f);

        rig.Drag(empty, empty + new Vector2(5f, 0f));
        // Pulling the course 5 units to the right moves the view's centre 5 to the left; the JSON
        // check after it shows that no item moved.
        Assert.Equal(before.Centre.X - 5f, rig.Session.View.Centre.X, 2);
        Assert.Equal(CourseWriter.ToJson(EditorSession.EmptyCourse("My course")), CourseWriter.ToJson(rig.Session.Course));

        // The world point under the pointer is taken before the wheel turns. Zooming about the
        // pointer must keep its X to two decimals, where zooming about the centre would shift it.
        Vector2 pointer = rig.Session.View.ScreenToWorld(rig.Game.Runtime.Ui.PointerPosition, rig.Game.Runtime.Ui.ScreenSize);
        rig.Game.Runtime.Ui.PointerWheel(2f);
        rig.Game.Host.RunFrame();
        Assert.True(rig.Session.View.Height < before.Height);
        Vector2 still = rig.Session.View.ScreenToWorld(rig.Game.Runtime.Ui.PointerPosition, rig.Game.Runtime.Ui.ScreenSize);
        Assert.Equal(pointer.X, still.X, 2);
    }
}
