namespace Vantorix.Game.Automation;

/// <summary>One input at a moment of the run: seconds since the level scene opened, and the control.</summary>
public readonly record struct TimelineEvent(double Time, TimelineAction Action, string Control)
{
    public override string ToString() => $"{Time:0.###} s {Action.ToString().ToLowerInvariant()} {Control}";
}
