using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Automation;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

/// <summary>
/// Every shipped respawn line gets a fresh bike from its checkpoint to the next without a crash. A
/// change to the bike, the riding or a course that breaks one fails here, by level and checkpoint,
/// and the lines are searched again with the bench command respawn-lines.
/// </summary>
public sealed class RespawnLineRideTests
{
    [Theory]
    [MemberData(nameof(RespawnLineFileTests.ShippedLevels), MemberType = typeof(RespawnLineFileTests))]
    public void Every_respawn_line_gets_through_from_its_respawn(int level)
    {
        IReadOnlyList<TimelineEvent> shipped = ShippedRides.Timeline(level).Events;
        IReadOnlyList<RespawnLine> lines = RespawnLines.Load(level, new MemoryLog());
        var outcomes = new RespawnOutcome[lines.Count];

        Parallel.For(0, lines.Count, i => outcomes[i] = RespawnRide.Run(level, shipped, lines[i]));

        string[] failed = lines.Zip(outcomes).Where(p => !p.Second.Passed)
            .Select(p => $"checkpoint {p.First.Checkpoint} ({p.First.RespawnAt:0.00} s): {p.Second}").ToArray();
        Assert.True(failed.Length == 0, $"level {level}: {string.Join("; ", failed)}");
    }

    [Fact]
    public void A_line_whose_checkpoint_the_shipped_ride_has_not_reached_is_no_pass()
    {
        // Level 1's ride has passed no checkpoint a second after control arrives.
        var line = new RespawnLine(2, 5.2, 3, [new TimelineEvent(0, TimelineAction.Press, HudControlNames.Throttle)]);

        RespawnOutcome outcome = RespawnRide.Run(1, ShippedRides.Timeline(1).Events, line);

        Assert.False(outcome.Respawned);
        Assert.False(outcome.Passed);
    }

    [Fact]
    public void A_line_with_no_hands_stalls_on_the_checkpoint()
    {
        // Level 1 starts on the flat over its first checkpoint: the fresh bike stands where it came back.
        var first = new RespawnLine(1, 4.2, 2, []);

        RespawnOutcome outcome = RespawnRide.Run(1, ShippedRides.Timeline(1).Events, first, limit: 6);

        Assert.True(outcome.Respawned);
        Assert.False(outcome.Passed);
        Assert.False(outcome.Crashed);
    }

    [Fact]
    public void The_respawn_lets_go_of_the_held_controls_and_the_line_follows_in_its_own_rhythm()
    {
        TimelineEvent[] shipped =
        [
            new(4.2, TimelineAction.Press, HudControlNames.Throttle),
            new(8.0, TimelineAction.Press, HudControlNames.LeanBack),
            new(9.0, TimelineAction.Release, HudControlNames.LeanBack),
            new(9.5, TimelineAction.Press, HudControlNames.LeanForward),
            new(10.0, TimelineAction.Tap, HudControlNames.Jump),
            new(12.0, TimelineAction.Release, HudControlNames.LeanForward),
        ];
        TimelineEvent[] line = [new(0, TimelineAction.Press, HudControlNames.Throttle), new(1.5, TimelineAction.Tap, HudControlNames.Jump)];

        List<TimelineEvent> ride = RespawnRide.Timeline(shipped, 10.0, line);

        TimelineEvent[] expected =
        [
            .. shipped.Take(4),
            new(10.0, TimelineAction.Release, HudControlNames.Throttle),
            new(10.0, TimelineAction.Release, HudControlNames.LeanForward),
            new(10.0, TimelineAction.Tap, HudControlNames.BackToCheckpoint),
            new(10.0, TimelineAction.Press, HudControlNames.Throttle),
            new(11.5, TimelineAction.Tap, HudControlNames.Jump),
        ];
        Assert.Equal(expected, ride);
    }
}
