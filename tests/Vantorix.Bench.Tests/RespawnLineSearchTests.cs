/*
 * Checks the search for lines ridden from a respawn: how its inputs are shifted, which respawns a
 * shipped ride gives, and when a line counts as on target. Times in these lines count from the
 * respawn, so 0 is the earliest an input may come. The noise tests use a seeded Random and so
 * repeat exactly. The remaining tests build figures by hand and check the target rule, the
 * summary's text and the JSON round trip.
 */
using Vantorix.Bench;
using Vantorix.Game.Automation;

namespace Vantorix.Bench.Tests;

public sealed class RespawnLineSearchTests
{
    private static TimelineEvent Press(double t, string control = HudControlNames.Throttle) => new(t, TimelineAction.Press, control);

    private static TimelineEvent Release(double t, string control = HudControlNames.Throttle) => new(t, TimelineAction.Release, control);

    [Fact]
    public void A_noisy_line_never_starts_before_control_and_keeps_each_controls_order()
    {
        // The lean lasts 0.03 s, well under the 0.08 s spread, so independent shifts would often
        // put its release before its press. The press at 0 would likewise fall below zero on about
        // half the draws.
        TimelineEvent[] line = [Press(0), Press(0.02, HudControlNames.LeanBack), Release(0.05, HudControlNames.LeanBack), Release(3.0)];
        var random = new Random(11);
        for (int trial = 0; trial < 300; trial++)
        {
            List<TimelineEvent> moved = RespawnNoise.Apply(line, 0.08, random);
            Assert.All(moved, e => Assert.True(e.Time >= 0));
            Assert.True(moved[2].Time >= moved[1].Time, "the lean was let go before it was pressed");
            // Half a second is over six times the spread, so this bound allows for chance but
            // catches a wrong scale.
            Assert.InRange(moved[3].Time, 2.5, 3.5);
        }
    }

    /// <summary>
    /// The last row starts on the respawn's own frame, so a move of one frame back must leave it
    /// there.
    /// </summary>
    public static TheoryData<double, int, int> Moves => new()
    {
        { 0.5, 1, 1 },
        { 0.5, -1, -1 },
        { 0.0, -1, 0 },
    };

    /// <summary>One input moved by whole frames lands on the frame asked for, and never before the respawn.</summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void One_input_moves_by_whole_frames(double at, int frames, int expectedFrames)
    {
        double respawnAt = 637 * StretchProbe.FrameSeconds;
        TimelineEvent[] line = [Press(at), Release(2.0)];

        List<TimelineEvent> moved = RespawnNoise.MoveOne(line, respawnAt, 0, frames);

        // Frames are compared on the level's clock, so the respawn's time is added to both sides
        // before rounding to a frame.
        Assert.Equal(StretchProbe.FrameOf(respawnAt + at) + expectedFrames, StretchProbe.FrameOf(respawnAt + moved[0].Time));
        Assert.Equal(line[1], moved[1]);
    }

    /// <summary>
    /// The middle count, at σ 40 ms, is held against the tier's target: at level 5, 27 passes and
    /// 26 does not, even with 29 beside it. The last row passes every ride and still fails for its
    /// one frame-perfect input.
    /// </summary>
    public static TheoryData<int, int[], int, bool> Targets => new()
    {
        { 5, [30, 27, 20], 0, true },
        { 5, [30, 26, 29], 0, false },
        { 30, [27, 24, 20], 0, true },
        // Under 27 the sharper hand must pass clearly more often than the clumsy one.
        { 30, [25, 25, 24], 0, false },
        { 90, [20, 18, 10], 0, true },
        { 90, [30, 30, 30], 1, false },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_line_is_on_target_by_its_tier_and_only_without_frame_perfect_inputs(int level, int[] passes, int framePerfect, bool onTarget)
    {
        var figure = new RespawnStretchFigure(1, 9.0, 2, 3, passes, framePerfect, true, RespawnStretch.Target(level));

        Assert.Equal(onTarget, figure.OnTarget);
    }

    [Fact]
    public void Each_checkpoint_the_shipped_ride_reaches_is_a_respawn_and_the_last_rides_to_the_finish()
    {
        // A checkpoint under the start (passed before control) is where the start's respawn comes back.
        var shipped = new SearchRide(3, 20.0, false, true, 31.0, 0, [0.5, 12.0, 20.0]);

        List<RespawnStretch> stretches = RespawnStretch.Of(shipped);

        // The passing at 0.5 s comes before control, so checkpoint 1 replaces the start as the
        // first respawn, and its time is raised to FirstControl. A null goal means riding on to
        // the finish.
        Assert.Equal([(1, (int?)2), (2, 3), (3, null)], stretches.Select(s => (s.Checkpoint, s.Goal)));
        Assert.Equal([DifficultyCommand.FirstControl, 12.0, 20.0], stretches.Select(s => s.RespawnAt));
        // The time limit is three times what the shipped ride took to the next checkpoint, plus 8
        // s.
        Assert.Equal(3 * (12.0 - DifficultyCommand.FirstControl) + 8, stretches[0].Limit, 9);
    }

    [Fact]
    public void The_summary_counts_lines_on_target_by_group_and_names_the_misses()
    {
        RespawnLevelFigure[] figures =
        [
            new(3, 10, 50, [new(0, 4.2, 1, 1, [30, 30, 30], 0, true, 27), new(1, 9, null, 4, [20, 20, 12], 0, true, 27)]),
            new(75, 10, 50, [new(0, 4.2, 1, 0, [0, 0, 0], 0, false, 18)]),
        ];

        string[] rows = RespawnSummary.Rows(figures).ToArray();
        string[] misses = RespawnSummary.Misses(figures).ToArray();

        // The rates average both lines: (30 + 20) / 60 is 0.83 for the first two spreads, and (30
        // + 12) / 60 is 0.70 for the third.
        Assert.Equal("| 1–20 | 1 | 0.83 / 0.83 / 0.70 | 1 of 2 | 0 (0) | 0 |", rows[0]);
        Assert.Equal("| 61–120 | 1 | 0.00 / 0.00 / 0.00 | 0 of 1 | 0 (0) | 1 |", rows[1]);
        Assert.Equal(["level 3, checkpoint 1 (9.00 s): best 20/20/12: 20/30 at σ 40 ms, under 27", "level 75, checkpoint 0 (4.20 s): best none: no line gets through"], misses);
    }

    [Fact]
    public void A_level_figure_goes_to_a_worker_line_and_back()
    {
        var figure = new RespawnLevelFigure(61, 95.5, 400, [new(0, 4.2, 1, 2, [28, 25, 20], 0, true, 18), new(1, 9.5, null, 0, [0, 0, 0], 0, false, 18)]);

        RespawnLevelFigure back = RespawnLevelFigure.FromJson(figure.ToJson())!;

        // Comparing rows checks the values a row prints, not every field.
        Assert.Equal(figure.Row(), back.Row());
        Assert.Null(RespawnLevelFigure.FromJson("{ not json"));
    }
}
