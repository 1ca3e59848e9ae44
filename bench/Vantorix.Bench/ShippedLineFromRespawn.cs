using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// The shipped line ridden as a player who crashed in a stretch rides it again: the bike put back at
/// the checkpoint the stretch starts from (the HUD's back-to-checkpoint button), left to settle, and
/// then the shipped ride's inputs from that checkpoint on, the controls it held there pressed afresh
/// (a respawn lets go of every control). The old bike still stands on the checkpoint when the button
/// is pressed, so the fresh one often lands on it and crashes; the crash's own respawn follows two
/// seconds later, props put back as after any crash, and the ride goes on from there.
/// </summary>
internal static class ShippedLineFromRespawn
{
    /// <summary>From the button to the ride going on: a crash's respawn delay, and a second for the bike to drop onto its wheels and come to rest.</summary>
    public const double Resume = 3.0;

    public static List<TimelineEvent> Timeline(IReadOnlyList<TimelineEvent> shipped, RideStretch stretch)
    {
        double frame = StretchProbe.FrameSeconds;
        List<TimelineEvent> before = shipped.Where(e => e.Time <= stretch.From).ToList();
        string[] held = Held(before);
        double letGo = stretch.From + frame, respawn = letGo + frame, resume = respawn + Resume;
        return
        [
            .. before,
            .. held.Select(c => new TimelineEvent(letGo, TimelineAction.Release, c)),
            new TimelineEvent(respawn, TimelineAction.Tap, HudControlNames.BackToCheckpoint),
            .. held.Select(c => new TimelineEvent(resume, TimelineAction.Press, c)),
            .. shipped.Where(e => e.Time > stretch.From).Select(e => e with { Time = e.Time + resume - stretch.From }),
        ];
    }

    /// <summary>Whether the shipped line gets through the stretch from the respawn.</summary>
    public static bool Passes(StretchProbe probe, IReadOnlyList<TimelineEvent> shipped)
    {
        RideStretch stretch = probe.Stretch;
        double resume = stretch.From + 2 * StretchProbe.FrameSeconds + Resume;
        return probe.Passes(Timeline(shipped, stretch), stretch.Limit + resume - stretch.From, crashesFrom: resume);
    }

    /// <summary>The held controls pressed and not released by the end of the list.</summary>
    public static string[] Held(IEnumerable<TimelineEvent> events)
    {
        var held = new List<string>();
        foreach (TimelineEvent e in events)
        {
            if (e.Action == TimelineAction.Press && !held.Contains(e.Control))
                held.Add(e.Control);
            else if (e.Action == TimelineAction.Release)
                held.Remove(e.Control);
        }
        return [.. held];
    }
}
