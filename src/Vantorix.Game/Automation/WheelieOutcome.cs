namespace Vantorix.Game.Automation;

/// <summary>
/// What a <see cref="WheelieRide"/> saw, in seconds from the throttle press (NaN for never): when the
/// wheelie showed (the nose ten degrees above its resting pitch), when the LEAN FORWARD sign came up,
/// and when the bike went over or fell, and how ("back", "nose", or "crash" with its pitch).
/// </summary>
public readonly record struct WheelieOutcome(double SeenAt, double SignAt, double OverAt, string Way);
