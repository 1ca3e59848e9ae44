using Vantorix.Engine;

namespace Vantorix.Game.Automation;

/// <summary>
/// Works the level's HUD controls from an input timeline, each event at its seconds since the
/// scene opened, as a headless level run does; used to watch a replay in the window. Its clock is the
/// game's, so a replay slowed down, sped up or paused (the time scale) keeps its inputs in step with the ride.
/// </summary>
public sealed class TimelinePlayer : Component, IUpdate
{
    private int _next;

    public InputTimeline timeline = InputTimeline.Empty;

    /// <summary>Seconds of the ride played so far.</summary>
    public double Elapsed { get; private set; }

    public void Update()
    {
        // The first frame's step is the time since the scene opened at the end of the frame before.
        Elapsed += Time.DeltaTime;
        IReadOnlyList<TimelineEvent> events = timeline.Events;
        for (; _next < events.Count && events[_next].Time <= Elapsed + 1e-9; _next++)
            events[_next].ApplyTo(Runtime);
    }
}
