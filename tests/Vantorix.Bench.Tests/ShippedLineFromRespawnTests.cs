/*
 * Checks how ShippedLineFromRespawn.Timeline turns a shipped ride into one that goes back to the
 * checkpoint at the start of a stretch and rides on from there. The sample ride has two controls
 * held at 10 s, one already let go, and inputs still to come. The expected list is written out by
 * hand and compared input by input.
 */
using Vantorix.Bench;
using Vantorix.Game.Automation;

namespace Vantorix.Bench.Tests;

public sealed class ShippedLineFromRespawnTests
{
    [Fact]
    public void The_line_from_the_respawn_lets_go_respawns_waits_and_takes_up_the_held_controls_again()
    {
        TimelineEvent[] shipped =
        [
            new(4.2, TimelineAction.Press, HudControlNames.Throttle),
            new(8.0, TimelineAction.Press, HudControlNames.LeanBack),
            new(9.0, TimelineAction.Release, HudControlNames.LeanBack),
            new(9.5, TimelineAction.Press, HudControlNames.LeanForward),
            new(12.0, TimelineAction.Release, HudControlNames.LeanForward),
            new(13.0, TimelineAction.Tap, HudControlNames.Jump),
        ];
        var stretch = new RideStretch(10.0, 15.0, 3);

        List<TimelineEvent> line = ShippedLineFromRespawn.Timeline(shipped, stretch);

        // Inputs before the stretch stay exactly as shipped, which leaves throttle and forward
        // lean held at 10 s.
        Assert.Equal(shipped.Take(4), line.Take(4));
        // Releases come one frame in and the respawn tap on the next, so nothing is held through
        // it. Later inputs keep their distance from the stretch's start: the release at 12.0 comes
        // 2.0 s after resume.
        double frame = StretchProbe.FrameSeconds, resume = 10.0 + 2 * frame + ShippedLineFromRespawn.Resume;
        TimelineEvent[] expected =
        [
            new(10.0 + frame, TimelineAction.Release, HudControlNames.Throttle),
            new(10.0 + frame, TimelineAction.Release, HudControlNames.LeanForward),
            new(10.0 + 2 * frame, TimelineAction.Tap, HudControlNames.BackToCheckpoint),
            new(resume, TimelineAction.Press, HudControlNames.Throttle),
            new(resume, TimelineAction.Press, HudControlNames.LeanForward),
            new(resume + 2.0, TimelineAction.Release, HudControlNames.LeanForward),
            new(resume + 3.0, TimelineAction.Tap, HudControlNames.Jump),
        ];
        // Zip stops at the shorter list, so a missing or extra input would go unseen without this
        // count.
        Assert.Equal(expected.Length, line.Count - 4);
        foreach ((TimelineEvent want, TimelineEvent got) in expected.Zip(line.Skip(4)))
        {
            Assert.Equal(want.Action, got.Action);
            Assert.Equal(want.Control, got.Control);
            Assert.Equal(want.Time, got.Time, 9);
        }
    }
}
