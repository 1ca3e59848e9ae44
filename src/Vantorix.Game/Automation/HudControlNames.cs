namespace Vantorix.Game.Automation;

/// <summary>
/// The names of the level HUD's controls, as the scene names their objects and as input timelines
/// and key bindings refer to them.
/// </summary>
public static class HudControlNames
{
    public const string Throttle = "Throttle";
    public const string Brake = "Brake";
    public const string LeanBack = "LeanBack";
    public const string LeanForward = "LeanForward";
    public const string Jump = "Jump";
    public const string Pause = "Pause";
    public const string BackToCheckpoint = "BackToCheckpoint";
    public const string RestartLevel = "RestartLevel";

    /// <summary>Controls that stay on while held: pressed and released separately.</summary>
    public static readonly IReadOnlyList<string> Held = [Throttle, Brake, LeanBack, LeanForward];

    /// <summary>Controls that act once per tap.</summary>
    public static readonly IReadOnlyList<string> Tapped = [Jump, Pause, BackToCheckpoint, RestartLevel];

    public static bool IsHeld(string name) => Held.Contains(name);

    public static bool IsKnown(string name) => Held.Contains(name) || Tapped.Contains(name);
}
