using Vantorix.Engine;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.State;

namespace Vantorix.Game.Editor;

/// <summary>Test-rides the course being edited: the real level scene with its rules, from the start or from a checkpoint.</summary>
public static class EditorTestRide
{
    /// <summary>Starts the ride, from the start or (with <paramref name="fromX"/>) the checkpoint nearest that world x; false with the reason on the status line.</summary>
    public static bool Start(GameRuntime runtime, EditorSession session, float? fromX)
    {
        IReadOnlyList<string> lineProblems = CourseValidator.CheckFile(session.Course);
        if (lineProblems.Count > 0 || session.Drawn is null)
        {
            session.Status = "Fix this first: " + (lineProblems.Count > 0 ? lineProblems[0] : "the course cannot be laid out");
            return false;
        }
        CourseFile file = session.Course;
        float? checkpoint = fromX is float x ? session.NearestCheckpoint(x) : null;
        if (fromX is not null && checkpoint is null)
        {
            session.Status = "There is no checkpoint to start from.";
            return false;
        }
        // From a checkpoint, the course starts there: its middle becomes the start spot.
        if (checkpoint is float at && MathF.Abs(at) > 1e-3f)
            file = file with { Start = file.Start + at };
        var course = new Course(file, CourseLayout.Lay(file), session.SourceName, isFallback: false);
        var ride = new OwnCourseRide(course, session.FilePath, fromEditor: true) { FromStart = checkpoint is null || MathF.Abs(checkpoint.Value) <= 1e-3f };
        session.RideRevision = session.Revision;
        session.RideFromStart = ride.FromStart;
        OwnCourseRide.Set(runtime, ride);
        runtime.Prefs.SetInt(PrefKeys.LevelNumber, ride.Level);
        runtime.Scenes.LoadScene(GameScenes.LevelIndex);
        return true;
    }
}
