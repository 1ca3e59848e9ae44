using System.Globalization;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Automation;

/// <summary>
/// Throttle from a standstill, as the wheelie measures and tests ride it: pressed at <c>control</c>,
/// lean forward held as well if asked; at <c>recoverAt</c> seconds after the press the throttle is let
/// go, and with <c>leanToRecover</c> lean forward pressed until the front wheel is back down, as a
/// rider catching a wheelie does (held on, the ground lean would tip the bike over its front wheel).
/// The ride ends when the bike goes over or falls, or after <c>seconds</c>.
/// </summary>
public static class WheelieRide
{
    /// <summary>How far above its resting pitch the nose must be for the wheelie to show.</summary>
    public const double VisibleLift = 10;

    public static WheelieOutcome Run(int level, string courses, int bike, double control, double seconds,
        bool leanForward = false, double? recoverAt = null, bool leanToRecover = false)
    {
        List<TimelineEvent> events = [new(control, TimelineAction.Press, HudControlNames.Throttle)];
        if (leanForward)
            events.Add(new(control, TimelineAction.Press, HudControlNames.LeanForward));
        if (recoverAt is { } at)
        {
            events.Add(new(control + at, TimelineAction.Release, HudControlNames.Throttle));
            if (leanToRecover)
                events.Add(new(control + at, TimelineAction.Press, HudControlNames.LeanForward));
        }
        double rest = double.NaN, seen = double.NaN, sign = double.NaN, over = double.NaN;
        var turn = new BikeTurn();
        string way = "";
        LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Bike = bike,
            CourseDirectory = courses,
            Timeline = new InputTimeline(events),
            Seconds = control + seconds,
            StopWhen = (runtime, time) =>
            {
                if (Motorcycle_Controller.instance?.body is not { } chassis)
                    return false;
                double nose = BikeTurn.Nose(chassis);
                if (time <= control)
                {
                    rest = nose;
                    return false;
                }
                if (leanToRecover && recoverAt is { } back && time > control + back && nose <= rest + 1.0)
                    GUIController.instance!.isRightside = false;
                if (double.IsNaN(seen) && nose - rest >= VisibleLift)
                    seen = time - control;
                if (double.IsNaN(sign) && runtime.FindObjectOfType<WheelieWarning>() is { Showing: true })
                    sign = time - control;
                turn.Observe(nose);
                if (!turn.IsOver && !Motorcycle_Controller.crash)
                    return false;
                over = time - control;
                way = turn.IsOver ? turn.Way : string.Create(CultureInfo.InvariantCulture, $"crash {nose:0}°");
                return true;
            },
        });
        return new WheelieOutcome(seen, sign, over, way);
    }
}
