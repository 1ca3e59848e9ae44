using Vantorix.Engine;

namespace Vantorix.Game.Automation;

/// <summary>One input at a moment of the run: seconds since the level scene opened, and the control.</summary>
public readonly record struct TimelineEvent(double Time, TimelineAction Action, string Control)
{
    /// <summary>Works the control on the running game; false when no visible control of that name took it.</summary>
    public bool ApplyTo(GameRuntime runtime) => Action switch
    {
        TimelineAction.Press => runtime.Ui.PressControl(Control),
        TimelineAction.Release => runtime.Ui.ReleaseControl(Control),
        _ => runtime.Ui.ClickButton(Control),
    };

    public override string ToString() => $"{Time:0.###} s {Action.ToString().ToLowerInvariant()} {Control}";
}
