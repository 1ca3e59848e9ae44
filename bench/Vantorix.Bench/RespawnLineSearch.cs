using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Finds a forgiving line from one checkpoint's respawn. Candidates start from throttle alone and
/// from the shipped line's inputs for the stretch, and grow by the ride search's mutations (coasts,
/// brakes, leans, jumps, a fresh grip on the throttle) and by moving or dropping an input. A candidate
/// must get through as given; then a few rides at σ 40 ms screen it, and the best are confirmed with
/// <see cref="HumanTiming.Rides"/>. A line with a frame-perfect input is passed over while another is
/// left. The best line found is kept even when it misses the target.
/// </summary>
internal sealed class RespawnLineSearch(RespawnProbe probe, int target, Random random)
{
    /// <summary>Noisy rides a candidate that gets through as given is screened with.</summary>
    public const int ScreenRides = 5;

    /// <summary>Rides spent on screening a stretch before the best are confirmed.</summary>
    public const int ScreenBudget = 60;

    /// <summary>Rides screening may go on to while no candidate has got through at all.</summary>
    public const int StuckBudget = 110;

    /// <summary>Candidates confirmed at most, best screened first.</summary>
    public const int Confirms = 2;

    /// <summary>A line grows no longer than this: a person does not learn thirty inputs for one stretch.</summary>
    public const int MostInputs = 16;

    private const double Sigma = 0.040;

    private readonly List<Candidate> _passing = [];
    private Candidate? _furthest;

    public RespawnFinding Find(IReadOnlyList<TimelineEvent> shipped, RideStretch entry)
    {
        foreach (List<TimelineEvent> seed in Seeds(shipped, entry))
            Try(seed);
        int rounds = 0;
        while (probe.Ridden < (_passing.Count > 0 ? ScreenBudget : StuckBudget) && rounds++ < 4 * ScreenBudget && !Screened())
        {
            Candidate? parent = Parent();
            if (parent is null)
                break;
            Try(Mutate(parent));
        }
        return Confirm();
    }

    /// <summary>The screening is over once a candidate passed every screening ride and nothing passing is much simpler.</summary>
    private bool Screened() => _passing.Any(c => c.Screen == ScreenRides + 1);

    private RespawnFinding Confirm()
    {
        RespawnFinding? best = null;
        foreach (Candidate candidate in _passing.OrderByDescending(c => c.Screen).ThenBy(c => c.Line.Count).Take(Confirms))
        {
            int mark = best is null || best.FramePerfect > 0 ? 0 : best.Passes[1] + 1;
            int passes = RespawnFigures.Passes(probe, candidate.Line, Sigma, random, giveUpUnder: mark);
            if (best is not null && passes < mark)
                continue;
            // Whether it has one decides; how many is counted for the line kept.
            int framePerfect = RespawnFigures.FramePerfect(probe, candidate.Line, stopAt: 1);
            var finding = new RespawnFinding(candidate.Line, [0, passes, 0], framePerfect);
            if (best is null || finding.Better(best))
                best = finding;
            if (best.Passes[1] >= target && best.FramePerfect == 0)
                break;
        }
        if (best is null)
            return new RespawnFinding(_furthest?.Line ?? [], [0, 0, 0], 0) { Passing = false };
        return best with
        {
            Passes = RespawnFigures.AllSpreads(probe, best.Line, random, [best.Passes[1]]),
            FramePerfect = best.FramePerfect == 0 ? 0 : RespawnFigures.FramePerfect(probe, best.Line),
        };
    }

    private void Try(List<TimelineEvent> line)
    {
        RespawnOutcome nominal = probe.Ride(line);
        if (!nominal.Passed)
        {
            if (nominal.Respawned && (_furthest is null || nominal.FailedAfter > _furthest.FailedAfter))
                _furthest = new Candidate(line, -1, nominal.FailedAfter);
            return;
        }
        int screen = 1 + RespawnFigures.Passes(probe, line, Sigma, random, ScreenRides);
        _passing.Add(new Candidate(line, screen, nominal.FailedAfter));
    }

    private Candidate? Parent()
    {
        if (_passing.Count > 0)
        {
            List<Candidate> top = _passing.OrderByDescending(c => c.Screen).ThenBy(c => c.Line.Count).Take(3).ToList();
            return top[random.Next(top.Count)];
        }
        return _furthest;
    }

    private List<TimelineEvent> Mutate(Candidate parent)
    {
        List<TimelineEvent> line = [.. parent.Line];
        int kinds = line.Count > 1 ? 4 : 2;
        switch (line.Count >= MostInputs ? 2 + random.Next(2) : random.Next(kinds))
        {
            case 0:
            case 1:
                line.AddRange(TimelineSearch.Mutate(random, 0, line, parent.Screen < 0 ? parent.FailedAfter : null));
                break;
            case 2:
            {
                int i = random.Next(line.Count);
                double shift = (random.Next(2) == 0 ? -1 : 1) * (0.05 + random.NextDouble() * 0.3);
                line[i] = line[i] with { Time = Math.Max(0, line[i].Time + shift) };
                break;
            }
            default:
                line.RemoveAt(1 + random.Next(line.Count - 1));
                break;
        }
        return Tidy(line);
    }

    /// <summary>
    /// Candidate lines from the shipped ride: throttle alone, taken at once or once the bike has settled, and the
    /// shipped inputs of the stretch in their own rhythm after the controls the ride held there are
    /// taken up again.
    /// </summary>
    private static IEnumerable<List<TimelineEvent>> Seeds(IReadOnlyList<TimelineEvent> shipped, RideStretch entry)
    {
        yield return [new TimelineEvent(0, TimelineAction.Press, HudControlNames.Throttle)];
        yield return [new TimelineEvent(0.5, TimelineAction.Press, HudControlNames.Throttle)];
        yield return [new TimelineEvent(1.0, TimelineAction.Press, HudControlNames.Throttle)];
        string[] held = ShippedLineFromRespawn.Held(shipped.Where(e => e.Time <= entry.From));
        if (!held.Contains(HudControlNames.Throttle))
            held = [HudControlNames.Throttle, .. held];
        foreach (double delay in new[] { 0.3, 1.0 })
        {
            yield return Tidy([
                .. held.Select(c => new TimelineEvent(0, TimelineAction.Press, c)),
                .. shipped.Where(e => e.Time > entry.From && e.Time <= entry.Until).Select(e => e with { Time = e.Time - entry.From + delay }),
            ]);
        }
    }

    /// <summary>In time order, on the millisecond (the file keeps three decimals, and the ride must be the one written).</summary>
    private static List<TimelineEvent> Tidy(List<TimelineEvent> line) =>
        [.. new InputTimeline(line.Select(e => e with { Time = Math.Round(e.Time * 1000) / 1000 })).Events];

    private sealed record Candidate(List<TimelineEvent> Line, int Screen, double FailedAfter);
}
