/*
 * Takes a course from clicks in the editor to a finished ride, and follows the proof that a test
 * ride leaves behind. BuildThreeJumps lays the shared course through the rig. One test saves it
 * and rides the file with LevelRun; another rides it from inside the editor, returns with Escape
 * and saves the proof with the course. The last sets a test ride by hand to see that an edit makes
 * it void.
 */
using System.Numerics;
using Vantorix.Engine.Input;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.Editor;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Editor;

public sealed class EditorBuildAndRideTests
{
    /// <summary>
    /// The throttle goes down at 4.2 s and has no release event, so it stays held for the rest of
    /// the ride.
    /// </summary>
    private static readonly InputTimeline HeldThrottle = InputTimeline.Parse("""{ "level": 1, "events": [ { "t": 4.2, "press": "Throttle" } ] }""");

    /// <summary>From the empty course: three kicker-gap-ground jumps with a checkpoint after each of the first two, a finish after the third.</summary>
    internal static void BuildThreeJumps(EditorRig rig)
    {
        for (int jump = 0; jump < 3; jump++)
        {
            // TrackEnd is read afresh for each click, so these steps depend on their order: each
            // new piece moves the end that the next click is measured from.
            rig.Place("kicker", rig.OnLastPiece());
            rig.Place("gap", rig.OnLastPiece(0.2f));
            rig.Place("ground", rig.TrackEnd + new Vector2(0.5f, 0f));
            // Jumps 0 and 1 get a checkpoint and jump 2 the finish, each 12 units before the end
            // of the ground just laid.
            rig.Place(jump < 2 ? "Checkpoint" : "Finish", rig.OnLastPiece(12f));
        }
    }

    [Fact]
    public void A_three_jump_course_built_by_clicks_passes_the_checks_saves_and_rides_to_the_finish()
    {
        using var rig = new EditorRig();
        // The empty course has to fail the checks first, which shows that the later pass comes
        // from what was built.
        Assert.False(rig.Session.Checks.IsUsable);

        BuildThreeJumps(rig);

        Assert.Equal([], rig.Session.Checks.Problems);
        // The empty course holds 2 items and each of the three jumps adds 4, so 2 + 3 × 4 = 14.
        Assert.Equal(14, rig.Session.Course.Track!.Count);
        rig.Game.Click("EditorSave");
        string saved = Assert.Single(rig.Folder.Files());
        CourseReading reading = CourseChecks.Read(saved);
        Assert.True(reading.IsUsable, reading.Message);

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { OwnCourse = new OwnCourseRide(reading.Course!, saved, fromEditor: false), Timeline = HeldThrottle });
        Assert.True(report.Finished, report.ToJson());
        Assert.Equal(0, report.CoinsCredited);
        // No level opened, no level's best time: a course of one's own is no level of the game's.
        Assert.DoesNotContain(report.PreferencesWritten, p => System.Text.RegularExpressions.Regex.IsMatch(p.Key, @"^(Level|BestTime)\d+$"));
    }

    [Fact]
    public void A_test_ride_rides_the_course_to_the_finish_and_Escape_returns_to_the_editor_with_its_proof()
    {
        using var rig = new EditorRig();
        BuildThreeJumps(rig);
        EditorView view = rig.Session.View;
        // The view and undo count are noted before leaving, since the ride changes scene and the
        // session must come back with both unchanged.
        int edits = rig.Session.History.UndoCount;

        rig.Game.Host.TapKey(Key.T);
        Assert.Equal(GameScenes.LevelName, rig.Game.ActiveScene);
        Assert.True(ThrottleRide.RideToFinish(rig.Game));
        rig.Game.Host.RunFrames(3);
        rig.Game.Host.TapKey(Key.Escape);

        Assert.Equal("CourseEditor", rig.Game.ActiveScene);
        Assert.Equal(view, rig.Session.View);
        Assert.Equal(edits, rig.Session.History.UndoCount);
        TestRideResult proof = Assert.IsType<TestRideResult>(rig.Session.Proof);
        Assert.True(proof.Seconds > 3);
        Assert.Contains("proven", EditorTexts.Verdict(rig.Session));

        // Saving after the ride is what writes the proof out: the record gets its time, the ride
        // file appears and medal times can be worked out.
        rig.Game.Click("EditorSave");
        string saved = Assert.Single(rig.Folder.Files());
        OwnCourseRecord record = OwnCourseRecords.Read(rig.Folder, saved);
        Assert.True(record.ProofMilliseconds > 0);
        Assert.True(File.Exists(rig.Folder.ProofRideOf(saved)));
        Assert.NotNull(OwnCourseRecords.MedalTimesOf(record));
    }

    [Fact]
    public void An_edit_after_the_test_ride_takes_the_proof_away()
    {
        using var rig = new EditorRig();
        BuildThreeJumps(rig);
        // A finished 10-second result carrying the session's present Revision stands as proof
        // without a ride; placing the boost must then turn Proof to null.
        rig.Session.LastTestRide = new TestRideResult(InputTimeline.Empty, true, 10, rig.Session.Revision);
        Assert.NotNull(rig.Session.Proof);

        rig.Place("Boost", rig.OnLastPiece(20f));

        Assert.Null(rig.Session.Proof);
    }
}
