/*
 * Turns measured respawn figures into Markdown table rows, one per level group, and into a
 * plain-text line for each stretch that is off target. Both iterators are lazy and read only the
 * figures passed in, so they can run in either order.
 */
using System.Globalization;

namespace Vantorix.Bench;

/// <summary>The respawn lines of a group of levels put together, one table row per group, and the stretches that miss their target.</summary>
internal static class RespawnSummary
{
    /// <summary>
    /// Bounds are inclusive; a level above 120 gets no table row, yet Misses still reports it.
    /// </summary>
    private static readonly (int From, int To)[] Groups = [(1, 20), (21, 60), (61, 120)];

    public const string Header =
        "| levels | measured | mean pass rate from the respawn, σ 20 / 40 / 80 ms | stretches on target | frame-perfect inputs (stretches) | stretches with no line through |\n" +
        "|---|---|---|---|---|---|";

    public static IEnumerable<string> Rows(IReadOnlyList<RespawnLevelFigure> figures)
    {
        foreach ((int from, int to) in Groups)
        {
            List<RespawnLevelFigure> group = figures.Where(f => f.Level >= from && f.Level <= to).ToList();
            if (group.Count == 0)
                continue;
            List<RespawnStretchFigure> stretches = group.SelectMany(f => f.Stretches).ToList();
            // Each stretch weighs the same, however many its level has, and those without a line
            // count too. The cast avoids integer division: 27 passes of 30 rides give 0.90.
            string rates = string.Join(" / ", Enumerable.Range(0, HumanTiming.SpreadsMs.Length).Select(i =>
                stretches.Average(s => s.Passes[i] / (double)HumanTiming.Rides).ToString("0.00", CultureInfo.InvariantCulture)));
            yield return string.Create(CultureInfo.InvariantCulture,
                $"| {from}–{to} | {group.Count} | {rates} | {stretches.Count(s => s.OnTarget)} of {stretches.Count} | {stretches.Sum(s => s.FramePerfect)} ({stretches.Count(s => s.FramePerfect > 0)}) | {stretches.Count(s => !s.Found)} |");
        }
    }

    public static IEnumerable<string> Misses(IReadOnlyList<RespawnLevelFigure> figures)
    {
        foreach (RespawnLevelFigure figure in figures)
        {
            foreach (RespawnStretchFigure s in figure.Stretches.Where(s => !s.OnTarget))
            {
                // The first matching reason wins, so the last is left for a stretch that meets its
                // target below 27: passes 26/25/24 against 24 gain only 2, under the margin of 3.
                string why = !s.Found ? "no line gets through"
                    : s.FramePerfect > 0 ? $"{s.FramePerfect} frame-perfect input(s)"
                    : s.Typical < s.Target ? $"{s.Typical}/30 at σ 40 ms, under {s.Target}"
                    : "precision does not pay (σ 20 not clearly above σ 80)";
                yield return string.Create(CultureInfo.InvariantCulture, $"level {figure.Level}, {s.Where()}: best {s.Show()}: {why}");
            }
        }
    }
}
