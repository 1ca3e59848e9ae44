using System.Globalization;
using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Finds an input timeline that finishes a level, checkpoint by checkpoint: from the inputs that
/// reached the last checkpoint, it tries throttle holds with short coasts, brakes, leans and jumps
/// added, keeps the first that reaches the next checkpoint without a crash and still does when its
/// new inputs come a few frames early or late, and goes back one checkpoint when nothing works.
/// Used to make and to remake the shipped timelines after the bike or the courses change. With
/// FORGIVING_FIRST=N the first stretch must also get through N of 30 rides with a person's timing.
/// </summary>
internal static class TimelineSearch
{
    private const double FirstThrottle = 4.2;
    private const int TriesPerStretch = 100;
    private const double StretchSeconds = 25;
    private const int MaxBacktracks = 24;
    private static readonly double[] Nudges = [-0.05, 0.05];

    public static InputTimeline? Find(int level, string? courses, int seed, TextWriter log, InputTimeline? keep = null)
    {
        var random = new Random(seed);
        var stack = new List<(List<TimelineEvent> Events, double From, int Goal)>
        {
            ([new TimelineEvent(FirstThrottle, TimelineAction.Press, HudControlNames.Throttle)], FirstThrottle, 2),
        };
        if (keep is not null)
            stack.AddRange(KeptStretches(level, courses, keep, log));
        // A stretch met again after going back must not take its unchanged inputs once more: they
        // lead to the same spot the search just gave up on.
        var revisited = new HashSet<(double From, int Goal)>();
        int backtracks = 0;
        while (stack.Count > 0 && backtracks < MaxBacktracks)
        {
            (List<TimelineEvent> events, double from, int goal) = stack[^1];
            bool advanced = false;
            double? failedAt = null;
            for (int attempt = revisited.Add((from, goal)) ? 0 : 1; attempt < TriesPerStretch && !advanced; attempt++)
            {
                List<TimelineEvent> trial = attempt == 0 ? events : [.. events, .. Mutate(random, from, events, failedAt)];
                SearchRide ride = SearchRide.Run(level, courses, trial, goal, from + StretchSeconds);
                if (!ride.Finished && ride.Reached < goal)
                    failedAt ??= ride.FailedAt;
                if (Environment.GetEnvironmentVariable("SEARCH_DEBUG") is not null)
                    log.WriteLine($"  try {attempt}: {ride}");
                if (ride.Finished && !ride.Crashed)
                {
                    if (!Robust(level, courses, trial, events.Count, goal, from))
                        continue;
                    log.WriteLine($"level {level}: finished at {ride.FinishedAt:0.00} s after {attempt + 1} tries on the last stretch");
                    return WithoutIgnored(level, courses, new InputTimeline(trial.Where(e => e.Time <= ride.FinishedAt), level, 0, "found by the timeline search"));
                }
                if (ride.Crashed || ride.Reached < goal)
                    continue;
                if (!Robust(level, courses, trial, events.Count, goal, from))
                    continue;
                if (goal == 2 && ForgivingStretch.FirstAsked() is { } asked
                    && !ForgivingStretch.Holds(level, courses, trial, new RideStretch(from, ride.ReachedAt, goal), asked, seed))
                    continue;
                log.WriteLine($"level {level}: checkpoint {goal} at {ride.ReachedAt:0.00} s after {attempt + 1} tries");
                List<TimelineEvent> kept = trial.Where(e => e.Time <= ride.ReachedAt).ToList();
                stack.Add((kept, ride.ReachedAt, goal + 1));
                advanced = true;
            }
            if (!advanced)
            {
                log.WriteLine($"level {level}: stuck before checkpoint {goal}, going back");
                stack.RemoveAt(stack.Count - 1);
                backtracks++;
            }
        }
        return null;
    }

    /// <summary>
    /// The stretches an earlier ride still gets through, as search steps already taken: after a
    /// course gains or changes a stretch near its end, the search then starts where the old ride
    /// stops working instead of at the start.
    /// </summary>
    private static IEnumerable<(List<TimelineEvent> Events, double From, int Goal)> KeptStretches(int level, string? courses, InputTimeline keep, TextWriter log)
    {
        foreach (RideStretch stretch in RideStretch.Of(SearchRide.Whole(level, courses, keep), FirstThrottle).Where(s => s.Goal != int.MaxValue))
        {
            log.WriteLine($"level {level}: kept the old ride to checkpoint {stretch.Goal} at {stretch.Until:0.00} s");
            yield return (keep.Events.Where(e => e.Time <= stretch.Until).ToList(), stretch.Until, stretch.Goal + 1);
        }
    }

    /// <summary>Drops the inputs that met a hidden control (they did nothing), if the ride still finishes without them.</summary>
    private static InputTimeline WithoutIgnored(int level, string? courses, InputTimeline found)
    {
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = level, CourseDirectory = courses, Timeline = found });
        if (report.IgnoredInputs.Count == 0)
            return found;
        var ignored = report.IgnoredInputs.ToHashSet(StringComparer.Ordinal);
        var cleaned = new InputTimeline(found.Events.Where(e => !ignored.Contains(e.ToString())), found.Level, found.Bike, found.Note);
        return LevelRun.Execute(new LevelRunOptions { Level = level, CourseDirectory = courses, Timeline = cleaned }).Finished ? cleaned : found;
    }

    /// <summary>The new inputs still work a few frames early and late.</summary>
    private static bool Robust(int level, string? courses, List<TimelineEvent> trial, int fixedCount, int goal, double from)
    {
        if (trial.Count == fixedCount)
            return true;
        foreach (double nudge in Nudges)
        {
            List<TimelineEvent> moved = [.. trial.Take(fixedCount), .. trial.Skip(fixedCount).Select(e => e with { Time = Math.Max(from, e.Time + nudge) })];
            SearchRide ride = SearchRide.Run(level, courses, moved, goal, from + StretchSeconds);
            if (ride.Crashed || (ride.Reached < goal && !ride.Finished))
                return false;
        }
        return true;
    }

    /// <summary>
    /// One to three of: a coast, a brake, a lean back or forward, a jump, a fresh grip on the throttle.
    /// Half of them fall in the few seconds around the moment the stretch first went wrong (a crash,
    /// or the bike coming to a stop), where a correction helps most and where a long lift or flight
    /// would otherwise leave no input after it.
    /// </summary>
    internal static IEnumerable<TimelineEvent> Mutate(Random random, double from, List<TimelineEvent> events, double? failedAt)
    {
        bool throttleHeld = Held(events, HudControlNames.Throttle, from);
        int count = 1 + random.Next(3);
        for (int i = 0; i < count; i++)
        {
            double a = failedAt is { } failed && random.Next(2) == 0
                ? Round(Math.Max(from, failed - 3.5 + random.NextDouble() * 4.5))
                : Round(from + random.NextDouble() * 8.0);
            double b = Round(a + 0.1 + random.NextDouble() * (random.Next(2) == 0 ? 0.6 : 2.0));
            switch (random.Next(7))
            {
                case 0:
                    yield return new(a, TimelineAction.Release, HudControlNames.Throttle);
                    yield return new(b, TimelineAction.Press, HudControlNames.Throttle);
                    break;
                case 1:
                    yield return new(a, TimelineAction.Release, HudControlNames.Throttle);
                    yield return new(a, TimelineAction.Press, HudControlNames.Brake);
                    yield return new(b, TimelineAction.Release, HudControlNames.Brake);
                    yield return new(b, TimelineAction.Press, HudControlNames.Throttle);
                    break;
                case 2:
                    yield return new(a, TimelineAction.Press, HudControlNames.LeanBack);
                    yield return new(Round(a + (b - a) / 2), TimelineAction.Release, HudControlNames.LeanBack);
                    break;
                case 3:
                    yield return new(a, TimelineAction.Press, HudControlNames.LeanForward);
                    yield return new(Round(a + (b - a) / 2), TimelineAction.Release, HudControlNames.LeanForward);
                    break;
                case 4:
                    yield return new(a, TimelineAction.Tap, HudControlNames.Jump);
                    break;
                default:
                    if (throttleHeld)
                        yield return new(a, TimelineAction.Release, HudControlNames.Throttle);
                    yield return new(Round(a + 0.05), TimelineAction.Press, HudControlNames.Throttle);
                    break;
            }
        }
    }

    private static bool Held(List<TimelineEvent> events, string control, double at)
    {
        bool held = false;
        foreach (TimelineEvent e in events.Where(e => e.Control == control && e.Time <= at))
            held = e.Action == TimelineAction.Press;
        return held;
    }

    private static double Round(double seconds) => Math.Round(seconds * 20.0) / 20.0;

    public static int Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int level))
        {
            Console.WriteLine("usage: bench timeline LEVEL [OUT.json] [SEED] [COURSE-DIR]");
            return 2;
        }
        string? output = args.Length > 2 ? args[2] : null;
        int seed = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : level;
        string? courses = args.Length > 4 ? args[4] : null;
        // KEEP_RIDE=1 starts from the shipped ride's stretches that still work.
        InputTimeline? keep = Environment.GetEnvironmentVariable("KEEP_RIDE") == "1" ? LevelTimelines.Load(level) : null;
        InputTimeline? found = Find(level, courses, seed, Console.Out, keep);
        if (found is null)
        {
            Console.WriteLine($"level {level}: no timeline found");
            return 1;
        }
        if (output is null)
            Console.Write(found.ToJson());
        else
            File.WriteAllText(output, found.ToJson());
        return 0;
    }
}
