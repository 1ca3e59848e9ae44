using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Automation;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Riding;

/// <summary>
/// Rides that once sent the bike and rider out of the valid range on every step, for good: braking
/// on flat ground at low speed, with a wheel coming to rest on the ground. None of them may need the
/// physics' last line of defence any more.
/// </summary>
public sealed class RideStabilityTests
{
    public static TheoryData<string, int, int, double, string> LockedUpRides => new()
    {
        { "brake from the start, throttle tapped late", 13, 3, 12,
            """[{"t": 0, "press": "Throttle"}, {"t": 10.88, "release": "Throttle"}, {"t": 10.101, "press": "Throttle"}, {"t": 4.001, "press": "Brake"}, {"t": 1.006, "release": "Throttle"}]""" },
        { "lean forward into a late brake", 17, 0, 34,
            """[{"t": 0, "press": "Throttle"}, {"t": 25.461, "press": "Brake"}, {"t": 5.9, "press": "LeanForward"}, {"t": 26.815, "press": "LeanForward"}, {"t": 13.428, "release": "LeanForward"}]""" },
        { "brake held through a jump and leans", 6, 3, 17,
            """[{"t": 15.1, "release": "LeanForward"}, {"t": 13.485, "press": "LeanForward"}, {"t": 6.109, "press": "Brake"}, {"t": 8.563, "release": "Throttle"}, {"t": 4.459, "press": "Throttle"}, {"t": 4.919, "tap": "Jump"}, {"t": 16.373, "press": "LeanForward"}, {"t": 12.513, "press": "Throttle"}, {"t": 13.316, "release": "Throttle"}]""" },
    };

    [Theory]
    [MemberData(nameof(LockedUpRides))]
    public void A_ride_that_used_to_lock_up_stays_in_the_valid_range(string ride, int level, int bike, double seconds, string events)
    {
        var log = new MemoryLog();
        InputTimeline timeline = InputTimeline.Parse($$"""{ "events": {{events}} }""");

        LevelRun.Execute(new LevelRunOptions { Level = level, Bike = bike, Timeline = timeline, Seconds = seconds, Log = log });

        Assert.DoesNotContain(log.Lines, line => line.Contains("valid range", StringComparison.Ordinal) || line.Contains("blew up", StringComparison.Ordinal));
        Assert.True(log.Lines.Count < 200, $"{ride}: {log.Lines.Count} log lines");
    }

    /// <summary>Random rides (bench fuzz) that locked up for good before: each went out of the valid range and stayed there.</summary>
    public static TheoryData<int> SeedsThatLockedUp => new(200194, 200282, 200284, 200328, 200596, 200638, 200640, 200663, 200885, 100093, 100271);

    [Theory]
    [MemberData(nameof(SeedsThatLockedUp))]
    public void A_random_ride_that_used_to_lock_up_needs_no_recovery(int seed)
    {
        (int level, int bike, double seconds, InputTimeline timeline) = RandomRide.Make(seed);
        var log = new MemoryLog();
        int recoveries = -1;

        LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Bike = bike,
            Timeline = timeline,
            Seconds = seconds,
            Log = log,
            AfterFrame = (runtime, _) => recoveries = runtime.Physics.RecoveryCount,
        });

        Assert.Equal(0, recoveries);
        Assert.DoesNotContain(log.Lines, line => line.Contains("valid range", StringComparison.Ordinal));
    }
}
