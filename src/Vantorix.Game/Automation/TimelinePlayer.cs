using Vantorix.Engine;

namespace Vantorix.Game.Automation;

/// <summary>
/// Works the level's HUD controls from an input timeline, each event at its seconds since the
/// scene opened, as a headless level run does; used to watch a replay in the window.
/// </summary>
public sealed class TimelinePlayer : Component, IStart, IUpdate
{
    private double _openedAt;
    private int _next;

    public InputTimeline timeline = InputTimeline.Empty;

    public void Start() => _openedAt = Time.UnscaledTime - Time.UnscaledDeltaTime;

    public void Update()
    {
        double now = Time.UnscaledTime - _openedAt;
        IReadOnlyList<TimelineEvent> events = timeline.Events;
        for (; _next < events.Count && events[_next].Time <= now + 1e-9; _next++)
            events[_next].ApplyTo(Runtime);
    }
}
