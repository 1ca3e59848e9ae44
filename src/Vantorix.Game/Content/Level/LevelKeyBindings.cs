using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The desktop keys of the level HUD: arrows or WASD hold the four riding controls, Space taps jump,
/// Escape or P taps pause, and on the pause panel taps resume. A key presses and releases its
/// control as a finger would; a binding whose control is hidden does nothing.
/// </summary>
public static class LevelKeyBindings
{
    public static readonly IReadOnlyList<KeyBinding> All =
    [
        new(Key.Up, HudControlNames.Throttle),
        new(Key.W, HudControlNames.Throttle),
        new(Key.Down, HudControlNames.Brake),
        new(Key.S, HudControlNames.Brake),
        new(Key.Left, HudControlNames.LeanBack),
        new(Key.A, HudControlNames.LeanBack),
        new(Key.Right, HudControlNames.LeanForward),
        new(Key.D, HudControlNames.LeanForward),
        new(Key.Space, HudControlNames.Jump),
        new(Key.Escape, HudControlNames.Pause),
        new(Key.P, HudControlNames.Pause),
        new(Key.Escape, LevelPanels.ResumeButton),
        new(Key.P, LevelPanels.ResumeButton),
    ];

    /// <summary>Adds the bindings once; loading the level again does not add them twice.</summary>
    public static void Apply(UiSystem ui)
    {
        foreach (KeyBinding binding in All)
        {
            if (!ui.KeyBindings.Contains(binding))
                ui.KeyBindings.Add(binding);
        }
    }
}
