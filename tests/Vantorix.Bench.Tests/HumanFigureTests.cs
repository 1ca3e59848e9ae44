/*
 * Checks the arithmetic and the text forms of HumanFigure and HumanSummary on figures made by
 * hand, so no level is ridden. Stretch builds the sample stretches, varying the middle of three
 * pass counts out of 30, the σ 40 ms one that the attempts and the worst stretch are reckoned
 * from. The tests then take such figures through the reckoning, JSON and the summary's table rows.
 */
using Vantorix.Bench;

namespace Vantorix.Bench.Tests;

public sealed class HumanFigureTests
{
    private static HumanStretch Stretch(int passes, int inputs = 2, int? window = 5, int framePerfect = 0, bool respawn = true) =>
        new(4.2, 9.0, inputs, [30, passes, 20], window, window is null ? null : $"{window} (9 s press Throttle)", framePerfect, respawn);

    /// <summary>
    /// With 15 and 10 passes of 30, 1/p is 2 and 3. Three equal stretches show that a tie goes to
    /// the first, and no passes at all gives infinity rather than a failed division.
    /// </summary>
    public static TheoryData<int[], double, int> Levels => new()
    {
        { [30, 30, 30], 3.0, 0 },
        { [30, 15, 10], 1 + 2 + 3, 2 },
        { [30, 0, 10], double.PositiveInfinity, 1 },
    };

    /// <summary>Σ 1/p at σ 40 ms over the stretches, and the stretch fewest rides pass.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Expected_attempts_and_the_worst_stretch(int[] passes, double attempts, int worst)
    {
        var figure = new HumanFigure(5, "Test", 30.0, passes.Select(p => Stretch(p)).ToList());

        Assert.Equal(attempts, figure.ExpectedAttempts(), 9);
        Assert.Equal(worst, figure.Worst());
    }

    [Fact]
    public void A_figure_goes_to_a_worker_line_and_back()
    {
        var line = new RespawnStretchFigure(2, 9.0, 3, 4, [25, 22, 15], 0, true, 18);
        var figure = new HumanFigure(61, "Sea Wall", 44.9,
            [Stretch(28), Stretch(30, inputs: 0, window: null, respawn: false) with { WithLine = line }, Stretch(10, framePerfect: 2)]);

        HumanFigure back = HumanFigure.FromJson(figure.ToJson())!;

        Assert.Equal(figure.Row(), back.Row());
        // Only the middle stretch was given a line, so the other two must print a dash.
        Assert.EndsWith("| - 25/22/15 - |", back.Row(), StringComparison.Ordinal);
        Assert.Equal([line.Show()], back.WithLines().Stretches.Select(s => s.Show()));
        Assert.Null(HumanFigure.FromJson("{ not json"));
    }

    [Fact]
    public void The_summary_counts_by_group()
    {
        HumanFigure[] figures =
        [
            new(1, "A", 10, [Stretch(30), Stretch(12, framePerfect: 1, respawn: false)]),
            new(2, "B", 10, [Stretch(30, inputs: 0, window: null)]),
            new(70, "C", 10, [Stretch(0, respawn: false)]),
        ];

        // Groups without levels give no row, hence two rows for levels 1, 2 and 70.
        string[] rows = HumanSummary.Rows(figures).ToArray();

        Assert.Equal(2, rows.Length);
        // Stretches with inputs in 1-20 pass 30/30 and 12/30 at σ 40: mean 0.70, one at or under 15;
        // levels need 1 + 2.5 and 1 tries, median 2.25; one frame-perfect; two of three from the respawn.
        Assert.Equal("| 1–20 | 2 | 1.00 / 0.70 / 0.67 | 1 of 3 | 2.3 | 1 | 2 of 3 |", rows[0]);
        Assert.StartsWith("| 61–120 | 1 | 1.00 / 0.00 / 0.67 | 1 of 1 | ∞ |", rows[1]);
    }
}
