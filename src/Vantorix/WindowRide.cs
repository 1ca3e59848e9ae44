using Vantorix.Engine;
using Vantorix.Game.Automation;

namespace Vantorix;

/// <summary>
/// Feeds a scripted ride to the game's controls frame by frame, by the game's own clock counted
/// from the moment it is made (the level scene's first frame), as the headless runs do.
/// </summary>
internal sealed class WindowRide(GameRuntime runtime, InputTimeline timeline)
{
    private readonly double _start = runtime.Time.Time;
    private int _next;

    /// <summary>Presses, releases and taps whatever is due by now.</summary>
    public void ApplyDue()
    {
        double now = runtime.Time.Time - _start;
        IReadOnlyList<TimelineEvent> events = timeline.Events;
        for (; _next < events.Count && events[_next].Time <= now + 1e-9; _next++)
            events[_next].ApplyTo(runtime);
    }
}
