/*
 * Takes one level from its shipped ride to a written file of respawn lines. The shipped ride is
 * run once as a reference and cut into stretches, one search is made per stretch, and the results
 * go two ways: passing lines to the file, and figures for every stretch to the caller. Progress
 * goes to its own writer because the worker's standard output carries the JSON result.
 */
using System.Diagnostics;
using System.Globalization;
using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Searches every checkpoint's respawn line of one level (see <see cref="RespawnLineSearch"/>) and
/// writes the lines that get through to the level's respawn-line file.
/// </summary>
internal static class RespawnLevelSearch
{
    /// <summary>
    /// Returns null, with nothing written, when the level has no shipped ride or that ride does not
    /// finish.
    /// </summary>
    public static RespawnLevelFigure? Run(int level, int seed, string folder, string? courses, TextWriter progress)
    {
        var clock = Stopwatch.StartNew();
        InputTimeline? shipped = LevelTimelines.Load(level);
        if (shipped is null)
            return null;
        SearchRide reference = SearchRide.Whole(level, courses, shipped);
        if (!reference.Finished)
            return null;
        // Seed 1 on level 5 gives 7924, so a level draws the same numbers whichever worker runs
        // it. The stretches share this generator, so their order affects the results.
        var random = new Random(seed * 7919 + level);
        var lines = new List<RespawnLine>();
        var notes = new List<string?>();
        var figures = new List<RespawnStretchFigure>();
        int rides = 0;
        // Both lists come from the same reference ride and are paired by index below, so they must
        // keep the same order.
        List<RideStretch> rideStretches = RideStretch.Of(reference, DifficultyCommand.FirstControl);
        List<RespawnStretch> stretches = RespawnStretch.Of(reference);
        for (int i = 0; i < stretches.Count; i++)
        {
            RespawnStretch stretch = stretches[i];
            var probe = new RespawnProbe(level, courses, shipped.Events, stretch);
            RespawnFinding found = new RespawnLineSearch(probe, RespawnStretch.Target(level), random).Find(shipped.Events, rideStretches[i]);
            rides += probe.Ridden;
            var figure = new RespawnStretchFigure(stretch.Checkpoint, stretch.RespawnAt, stretch.Goal, found.Line.Count, found.Passes, found.FramePerfect,
                found.Passing, RespawnStretch.Target(level));
            figures.Add(figure);
            progress.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level}: {figure.Where()}: {figure.Show()}, {found.Line.Count} inputs, {found.FramePerfect} frame-perfect, {probe.Ridden} rides{(figure.OnTarget ? "" : ", MISSES the target")}"));
            // A stretch without a passing line still counts in the figures but is left out of the
            // file; lines and notes grow together so that they stay matched by index.
            if (!found.Passing)
                continue;
            lines.Add(new RespawnLine(stretch.Checkpoint, stretch.RespawnAt, stretch.Goal, found.Line));
            notes.Add(string.Create(CultureInfo.InvariantCulture, $"passes of 30 at σ 20/40/80 ms: {figure.Show()}; frame-perfect inputs: {found.FramePerfect}"));
        }
        Directory.CreateDirectory(folder);
        File.WriteAllText(RespawnLines.PathFor(level, folder), RespawnLines.ToJson(level, lines, notes));
        return new RespawnLevelFigure(level, Math.Round(clock.Elapsed.TotalSeconds, 1), rides, figures);
    }
}
