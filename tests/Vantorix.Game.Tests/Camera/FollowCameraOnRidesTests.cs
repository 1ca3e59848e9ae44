using Vantorix.Game.Automation;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Camera;

/// <summary>
/// The follow camera over whole rides: the bike stays in the picture through jumps, boosts and
/// set pieces, and the camera never goes under the water or into the course, respawns included.
/// </summary>
public sealed class FollowCameraOnRidesTests
{
    /// <summary>A jump off a ramp that falls short into the water, far below the deck, then a respawn.</summary>
    private const string ShortJump = """
        { "level": 1, "start": 6, "waterLevel": -14, "track": [
          { "object": "Checkpoint", "offset": 5 }, { "piece": "ground", "length": 30 },
          { "piece": "ramp", "angle": 30, "length": 8 },
          { "piece": "gap", "length": 80 },
          { "object": "Checkpoint", "offset": 2 }, { "object": "Checkpoint", "offset": 6 },
          { "piece": "ground", "length": 20 }, { "object": "Finish", "offset": -8 } ] }
        """;

    public static TheoryData<int, int> ShippedRides()
    {
        var rides = new TheoryData<int, int>();
        foreach (int level in Enumerable.Range(1, 20))
            rides.Add(level, level);
        // A far level of the impossible world, ridden without the assist by a timeline made for
        // another: it falls off, which is what the camera has to survive there.
        rides.Add(110, 10);
        return rides;
    }

    [Theory]
    [MemberData(nameof(ShippedRides))]
    public void The_camera_keeps_the_bike_and_stays_out_of_the_course(int level, int timelineOf)
    {
        InputTimeline timeline = Support.ShippedRides.Timeline(timelineOf);
        var watch = new CameraWatch();

        LevelRun.Execute(new LevelRunOptions { Level = level, Timeline = timeline, Seconds = level == timelineOf ? null : 40, AfterFrame = watch.Look });

        Assert.True(watch.Frames > 600, $"{watch.Frames} frames watched");
        Assert.True(watch.BelowFloor.Count == 0, string.Join("\n", watch.BelowFloor.Take(5)));
        Assert.True(watch.OutOfFrame.Count == 0, string.Join("\n", watch.OutOfFrame.Take(5)));
    }

    [Fact]
    public void A_fall_into_deep_water_and_the_respawn_keep_the_camera_above_the_water_and_the_deck()
    {
        using TempFolder folder = TempFolder.WithWaterCourses(ShortJump);
        var timeline = new InputTimeline([new TimelineEvent(4.2, TimelineAction.Press, HudControlNames.Throttle)]);
        var watch = new CameraWatch();

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = timeline, Seconds = 14, CourseDirectory = folder.Path, AfterFrame = watch.Look });

        Assert.True(report.Respawns >= 1, report.ToJson());
        Assert.True(watch.BelowFloor.Count == 0, string.Join("\n", watch.BelowFloor.Take(5)));
        Assert.True(watch.OutOfFrame.Count == 0, string.Join("\n", watch.OutOfFrame.Take(5)));
    }
}
