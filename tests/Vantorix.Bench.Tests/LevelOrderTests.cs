using Vantorix.Bench;

namespace Vantorix.Bench.Tests;

/// <summary>
/// Each mode's levels come in the order of the figure that joins the difficulty and the human-timing
/// measures (<see cref="LevelOrder"/>), as kept in docs/courses/ordering.json by `bench order`: a
/// course made harder or easier, or two levels moved, must keep every mode in order within the
/// figures' uncertainty, and the kept figures must be the ones the tables in docs/courses show.
/// </summary>
public sealed class LevelOrderTests
{
    private static string Figures(string file) => Path.Combine(AppContext.BaseDirectory, "Figures", file);

    [Fact]
    public void Every_mode_is_in_the_order_of_its_figure()
    {
        List<LevelOrderEntry> levels = OrderCommand.Load(Figures("ordering.json"));

        var broken = LevelOrder.OutOfOrder(levels);

        Assert.Equal(120, levels.Count);
        Assert.True(broken.Count == 0, string.Join("; ", broken.Select(b => $"level {b.Earlier} is harder than level {b.Later} by {b.Drop:0.00}, tolerance {b.Tolerance:0.00}")));
    }

    [Fact]
    public void The_kept_figures_are_the_ones_the_tables_show()
    {
        var difficulty = OrderCommand.DifficultyRows(File.ReadLines(Figures("difficulty.md")));
        var human = OrderCommand.HumanRows(File.ReadLines(Figures("human.md")));

        foreach (LevelOrderEntry level in OrderCommand.Load(Figures("ordering.json")))
        {
            Assert.Equal((level.Mode, level.Name, level.Difficulty), difficulty[level.Level]);
            Assert.Equal(level.ExpectedAttempts, human[level.Level].Attempts);
            Assert.Equal(level.Passes, human[level.Level].Passes);
        }
    }

    /// <summary>
    /// A mode of three levels among twenty of modes of their own that set the spreads: the middle level
    /// of the mode is made harder or easier, and only a dip past the uncertainty breaks the order.
    /// </summary>
    public static TheoryData<double, int[], bool> Dips => new()
    {
        // The middle level as hard as its neighbours: in order.
        { 20.0, [30, 30, 30], false },
        // A little easier than the first: within the noise of two difficulty runs.
        { 18.0, [30, 30, 30], false },
        // Far easier than the first: out of order.
        { 2.0, [30, 30, 30], true },
        // Far easier by difficulty, but a stretch that few rides pass makes it hard again.
        { 2.0, [30, 3, 30], false },
    };

    [Theory]
    [MemberData(nameof(Dips))]
    public void Only_a_dip_beyond_the_uncertainty_breaks_a_modes_order(double middle, int[] middlePasses, bool broken)
    {
        List<LevelOrderEntry> levels =
        [
            .. Enumerable.Range(1, 20).Select(i => Level(100 + i, 100 + i, 5.0 * (i % 10), [30, 24, 18])),
            Level(1, 1, 20.0, [30, 30, 30]),
            Level(2, 1, middle, middlePasses),
            Level(3, 1, 24.0, [30, 30, 30]),
            // Another mode's easy level after mode 1's hard ones is never compared with them.
            Level(4, 2, 0.0, [30, 30, 30]),
        ];

        var found = LevelOrder.OutOfOrder(levels);

        Assert.Equal(broken, found.Any(b => b.Earlier == 1 && b.Later == 2));
        Assert.DoesNotContain(found, b => b.Later == 4 || b.Earlier == 4);
    }

    private static LevelOrderEntry Level(int level, int mode, double difficulty, int[] passes) =>
        new(level, mode, $"Level {level}", difficulty, passes.Sum(p => 30.0 / Math.Max(p, 0.5)), passes);
}
