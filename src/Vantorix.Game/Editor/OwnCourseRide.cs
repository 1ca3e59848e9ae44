using Vantorix.Engine;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Editor;

/// <summary>
/// A course of the player's own, ridden in the level scene in place of the level's shipped course:
/// its look, its clock and its assist come from the course file, and the ride pays nothing and
/// writes no level progress, so testing a course never changes the save's levels or coins.
/// </summary>
public sealed class OwnCourseRide
{
    public OwnCourseRide(Course course, string? filePath, bool fromEditor)
    {
        Course = course;
        FilePath = filePath;
        FromEditor = fromEditor;
    }

    public Course Course { get; }

    /// <summary>A kept ride to watch instead of riding by hand; nothing of it is kept again.</summary>
    public Automation.InputTimeline? Replay { get; init; }

    /// <summary>Ridden from the course's own start (not a checkpoint): only such a ride proves the course or sets its best time.</summary>
    public bool FromStart { get; init; } = true;

    /// <summary>The file the course came from; null for one never saved.</summary>
    public string? FilePath { get; }

    /// <summary>Escape ends the ride and goes back to the editor.</summary>
    public bool FromEditor { get; }

    /// <summary>The level number the scene runs as (the course's own, 1 to 120), for the HUD and the timeline.</summary>
    public int Level => Math.Clamp(Course.File.Level, 1, 120);

    public int Environment => Course.File.Environment switch
    {
        "desert" => LevelBlocks.DesertMode,
        "impossible" => LevelBlocks.ImpossibleMode,
        _ => LevelBlocks.WaterMode,
    };

    public int TimeMode => Course.File.Timed == true ? 1 : 0;

    /// <summary>The store's `Controls`: 0 rides with the assist, 1 without.</summary>
    public int Controls => Course.File.Assist == false ? 1 : 0;

    public Template Template => CourseBuilder.ToTemplate(Course, CourseLook.ForMode(Environment));

    /// <summary>The own course the level scene is to ride, or null for the level's shipped course.</summary>
    public static OwnCourseRide? Current(GameRuntime runtime) => runtime.Services.Find<OwnCourseRideSlot>()?.Ride;

    public static bool IsRiding(GameRuntime runtime) => Current(runtime) is not null;

    /// <summary>From now on the level scene rides this course (null: the shipped levels again).</summary>
    public static void Set(GameRuntime runtime, OwnCourseRide? ride)
    {
        OwnCourseRideSlot? slot = runtime.Services.Find<OwnCourseRideSlot>();
        if (slot is null)
            runtime.Services.Register(slot = new OwnCourseRideSlot());
        slot.Ride = ride;
    }
}
