using Vantorix.Engine;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix.Game.Editor;

/// <summary>Riding, watching and editing a course from MY COURSES.</summary>
public static class OwnCoursePlay
{
    /// <summary>Rides a saved own course in the level scene (or, with <paramref name="replay"/>, watches that ride); false with the reason when it cannot be ridden.</summary>
    public static bool Ride(GameRuntime runtime, string path, InputTimeline? replay, out string? problem)
    {
        CourseReading reading = CourseChecks.Read(path);
        problem = reading.IsUsable ? null : reading.Message;
        if (reading.Course is not { } course)
            return false;
        OwnCourseScenes.Install(runtime);
        var ride = new OwnCourseRide(course, path, fromEditor: false) { Replay = replay };
        OwnCourseRide.Set(runtime, ride);
        OwnCourseScenes.ReturnToMyCourses(runtime, true);
        runtime.Prefs.SetInt(PrefKeys.LevelNumber, ride.Level);
        runtime.Scenes.LoadScene(GameScenes.LevelIndex);
        return true;
    }

    /// <summary>Watches the course's best ride; false with the reason when there is none to watch.</summary>
    public static bool WatchBest(GameRuntime runtime, OwnCourseFolder folder, string path, out string? problem)
    {
        string best = folder.BestRideOf(path);
        InputTimeline timeline;
        try
        {
            timeline = InputTimeline.Load(best);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException or ArgumentException)
        {
            problem = $"The best ride of '{Path.GetFileName(path)}' could not be read: {error.Message}";
            return false;
        }
        return Ride(runtime, path, timeline, out problem);
    }

    public static void Edit(GameRuntime runtime, string? path)
    {
        EditorFiles.Open(runtime, path);
        runtime.Scenes.LoadScene(CourseEditorScene.Index);
    }
}
