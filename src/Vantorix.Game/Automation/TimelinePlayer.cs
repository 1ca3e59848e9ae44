using Vantorix.Engine;

namespace Vantorix.Game.Automation;

/// <summary>
/// Works the level's HUD controls from an input timeline, each event at its seconds since the
/// scene opened, as a headless level run does; used to watch a replay in the window. Events are applied
/// as a frame starts, before its physics, where a headless run applies them between frames and where a
/// window's keys arrive, so a replay rides frame for frame as the ride it recorded. Its clock is the
/// game's, so a paused replay keeps its inputs in step with the ride.
/// </summary>
public sealed class TimelinePlayer : Component, IFrameStart
{
    private int _next;

    public InputTimeline timeline = InputTimeline.Empty;

    /// <summary>Seconds of the ride played so far.</summary>
    public double Elapsed { get; private set; }

    public void FrameStart()
    {
        IReadOnlyList<TimelineEvent> events = timeline.Events;
        for (; _next < events.Count && events[_next].Time <= Elapsed + 1e-9; _next++)
            events[_next].ApplyTo(Runtime);
        Elapsed += Time.DeltaTime;
    }
}
