using Vantorix.Bench;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Bench.Tests;

/// <summary>
/// The probe rides a frame pattern once and remembers it, which is only sound if it reckons frames
/// as the level run does: an input it puts on frame n must be worked on the level's frame n.
/// </summary>
public sealed class StretchProbeTests
{
    private static readonly double Frame = StretchProbe.FrameSeconds;

    public static TheoryData<double> Moments => new()
    {
        4.2,
        4.19,
        4.21,
        252 * (double)(1f / 60f),
        252 * (double)(1f / 60f) + 2e-9,
        252 * (double)(1f / 60f) - 2e-9,
        253 * (double)(1f / 60f) - 0.004,
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void An_input_is_worked_on_the_frame_the_probe_gives_it(double at)
    {
        double? firstHeld = null;
        LevelRun.Execute(new LevelRunOptions
        {
            Level = 1,
            Seconds = 4.6,
            Timeline = new InputTimeline([new TimelineEvent(at, TimelineAction.Press, HudControlNames.Throttle)]),
            AfterFrame = (_, time) => firstHeld ??= GUIController.instance is { isThrottleforward: true } ? time : null,
        });

        Assert.NotNull(firstHeld);
        // Worked before frame n, so first seen held once that frame has run.
        Assert.Equal((StretchProbe.FrameOf(at) + 1) * Frame, firstHeld!.Value, 6);
    }

    [Fact]
    public void A_time_on_a_frame_comes_back_as_that_frame()
    {
        for (long frame = 0; frame < 40000; frame += 37)
            Assert.Equal(frame, StretchProbe.FrameOf(StretchProbe.TimeOf(frame)));
    }
}
