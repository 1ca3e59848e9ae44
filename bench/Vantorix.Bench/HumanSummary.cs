/*
 * Condenses per-level human-timing figures into a Markdown table with one row per band of levels.
 * Rows pools the stretches of a band's levels for the rates and counts, while the attempts column
 * takes Median over whole levels. Each row is built as the caller enumerates, in Header's column
 * order.
 */
using System.Globalization;

namespace Vantorix.Bench;

/// <summary>The human-timing figures of a group of levels put together, one table row per group.</summary>
internal static class HumanSummary
{
    /// <summary>
    /// Both ends are inclusive; a level outside these ranges appears in no row.
    /// </summary>
    private static readonly (int From, int To)[] Groups = [(1, 20), (21, 60), (61, 120)];

    public const string Header =
        "| levels | measured | mean pass rate of stretches with inputs, σ 20 / 40 / 80 ms | stretches at or under 15/30 (σ 40) | median expected attempts | stretches with a frame-perfect input | stretches the shipped line passes from the respawn |\n" +
        "|---|---|---|---|---|---|---|";

    public static IEnumerable<string> Rows(IReadOnlyList<HumanFigure> figures)
    {
        foreach ((int from, int to) in Groups)
        {
            List<HumanFigure> group = figures.Where(f => f.Level >= from && f.Level <= to).ToList();
            if (group.Count == 0)
                continue;
            List<HumanStretch> stretches = group.SelectMany(f => f.Stretches).ToList();
            // Stretches without inputs leave only the rate averages; the other columns still count
            // them.
            List<HumanStretch> withInputs = stretches.Where(s => s.Inputs > 0).ToList();
            // Average throws on an empty sequence, hence the dash.
            string rates = withInputs.Count == 0
                ? "-"
                : string.Join(" / ", Enumerable.Range(0, HumanTiming.SpreadsMs.Length).Select(i =>
                    withInputs.Average(s => s.Passes[i] / (double)HumanTiming.Rides).ToString("0.00", CultureInfo.InvariantCulture)));
            yield return string.Create(CultureInfo.InvariantCulture,
                $"| {from}–{to} | {group.Count} | {rates} | {stretches.Count(s => s.Typical <= HumanTiming.Rides / 2)} of {stretches.Count} | {HumanFigure.Attempts(Median(group.Select(f => f.ExpectedAttempts())))} | {stretches.Count(s => s.FramePerfect > 0)} | {stretches.Count(s => s.FromRespawn)} of {stretches.Count} |");
        }
    }

    /// <summary>
    /// An even count averages the two middle values: 2, 4, 6 and ∞ give 5, where a mean would be
    /// infinite.
    /// </summary>
    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return double.NaN;
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
