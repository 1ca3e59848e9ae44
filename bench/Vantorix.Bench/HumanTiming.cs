using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Automation;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Bench;

/// <summary>
/// Whether a person can ride a level's shipped line: a person plays a line they know with each
/// press and release some 20 to 50 ms off, and tries a stretch again from its checkpoint after a
/// crash. Each stretch between checkpoints is ridden <see cref="Rides"/> times from where the
/// shipped ride enters it, every input inside it moved by a normal offset, at each spread of
/// <see cref="SpreadsMs"/>; then its narrowest single-input window is searched, and the shipped
/// line is tried once from the respawned bike at rest (see <see cref="ShippedLineFromRespawn"/>).
/// Where the level ships a respawn line for the stretch's checkpoint, that line is measured from the
/// respawn the same way (see <see cref="RespawnFigures"/>). RESPAWN_LINES=DIR reads the lines from DIR.
/// </summary>
internal static class HumanTiming
{
    public const int Rides = 30;

    /// <summary>The spreads (standard deviations) of a press's timing tried, in ms: a sharp player, a usual one, a clumsy one.</summary>
    public static readonly int[] SpreadsMs = [20, 40, 80];

    public static HumanFigure? Measure(int level, int seed, string? courses, TextWriter progress)
    {
        InputTimeline? shipped = LevelTimelines.Load(level);
        if (shipped is null)
            return null;
        var library = new CourseLibrary(courses ?? CourseLibrary.DefaultDirectory);
        string name = library.Load(library.CourseNumberFor(level), new MemoryLog()).Name;
        SearchRide reference = SearchRide.Whole(level, courses, shipped);
        if (!reference.Finished)
            return null;
        var random = new Random(seed * 7919 + level);
        // The respawn lines draw from their own stream, so the shipped line's figures stay those of the same seed without them.
        var lineRandom = new Random(seed * 7919 + level + 104729);
        var stretches = new List<HumanStretch>();
        IReadOnlyList<RespawnLine> lines = RespawnLines.Load(level, new MemoryLog(), Environment.GetEnvironmentVariable("RESPAWN_LINES"));
        List<RespawnStretch> fromRespawn = RespawnStretch.Of(reference);
        foreach ((RideStretch stretch, RespawnStretch respawn) in RideStretch.Of(reference, DifficultyCommand.FirstControl).Zip(fromRespawn))
        {
            HumanStretch figure = Stretch(level, courses, shipped.Events, stretch, random);
            figure = figure with { WithLine = WithLine(level, courses, shipped.Events, respawn, lines, lineRandom) };
            progress.WriteLine($"level {level}: {stretch.From:0.00}-{stretch.Until:0.00} s, {figure.Inputs} inputs: {figure.Show()}, window {figure.NarrowestFrames?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}, from respawn {(figure.FromRespawn ? "passes" : "fails")}, its respawn line {figure.WithLine?.Show() ?? "-"}");
            stretches.Add(figure);
        }
        return new HumanFigure(level, name, reference.FinishedAt, stretches);
    }

    private static HumanStretch Stretch(int level, string? courses, IReadOnlyList<TimelineEvent> shipped, RideStretch stretch, Random random)
    {
        var probe = new StretchProbe(level, courses, stretch);
        int inputs = shipped.Count(e => TimingSpread.Moves(stretch, e.Time));
        int[] passes = SpreadsMs.Select(sigma => Passes(probe, shipped, sigma / 1000.0, inputs, random)).ToArray();
        (InputWindow? narrowest, int framePerfect) = InputWindow.Search(probe, shipped);
        return new HumanStretch(stretch.From, stretch.Until, inputs, passes, narrowest?.Frames, narrowest?.Show(), framePerfect,
            ShippedLineFromRespawn.Passes(probe, shipped));
    }

    /// <summary>The level's respawn line for the stretch, measured from the respawn; null when none was made for this ride's checkpoint.</summary>
    private static RespawnStretchFigure? WithLine(int level, string? courses, IReadOnlyList<TimelineEvent> shipped, RespawnStretch stretch,
        IReadOnlyList<RespawnLine> lines, Random random)
    {
        // A line made for another ride (the rides remade since) respawns at another moment.
        RespawnLine? line = lines.FirstOrDefault(l => l.Checkpoint == stretch.Checkpoint && Math.Abs(l.RespawnAt - stretch.RespawnAt) < 1e-6);
        if (line is null)
            return null;
        var probe = new RespawnProbe(level, courses, shipped, stretch);
        List<TimelineEvent> events = [.. line.Events];
        bool passes = probe.Passes(events);
        return new RespawnStretchFigure(stretch.Checkpoint, stretch.RespawnAt, stretch.Goal, events.Count,
            RespawnFigures.AllSpreads(probe, events, random), passes ? RespawnFigures.FramePerfect(probe, events) : 0, passes, RespawnStretch.Target(level));
    }

    private static int Passes(StretchProbe probe, IReadOnlyList<TimelineEvent> shipped, double sigma, int inputs, Random random)
    {
        // A stretch with no inputs of its own is ridden alike every time.
        if (inputs == 0)
            return probe.Passes(shipped) ? Rides : 0;
        int passes = 0;
        for (int ride = 0; ride < Rides; ride++)
            passes += probe.Passes(TimingSpread.Apply(shipped, probe.Stretch, sigma, random)) ? 1 : 0;
        return passes;
    }
}
