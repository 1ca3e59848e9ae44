using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The desktop keys of the level HUD: arrows or WASD (or the keys chosen in the settings) hold the four
/// riding controls, Space (or its chosen key) taps jump,
/// Escape or P taps pause, and on the pause panel taps resume; R goes back to the last checkpoint and
/// Backspace restarts the level, while riding and on the panels. A key presses and releases its
/// control as a finger would; a binding whose control is hidden does nothing.
/// </summary>
public static class LevelKeyBindings
{
    /// <summary>The keys that do the same whatever the player binds.</summary>
    public static readonly IReadOnlyList<KeyBinding> Fixed =
    [
        new(Key.Up, HudControlNames.Throttle),
        new(Key.Down, HudControlNames.Brake),
        new(Key.Left, HudControlNames.LeanBack),
        new(Key.Right, HudControlNames.LeanForward),
        new(Key.Escape, HudControlNames.Pause),
        new(Key.P, HudControlNames.Pause),
        new(Key.Escape, LevelPanels.ResumeButton),
        new(Key.P, LevelPanels.ResumeButton),
        new(Key.R, HudControlNames.BackToCheckpoint),
        new(Key.Backspace, HudControlNames.RestartLevel),
        new(Key.R, LevelPanels.RespawnButton),
        new(Key.Backspace, LevelPanels.RestartButton),
        // The gamepad: d-pad or stick for the four riding controls, A jumps, B or Start pauses and
        // resumes, Y goes back to the last checkpoint, Back restarts.
        new(Key.PadUp, HudControlNames.Throttle),
        new(Key.PadDown, HudControlNames.Brake),
        new(Key.PadLeft, HudControlNames.LeanBack),
        new(Key.PadRight, HudControlNames.LeanForward),
        new(Key.PadA, HudControlNames.Jump),
        new(Key.PadB, HudControlNames.Pause),
        new(Key.PadStart, HudControlNames.Pause),
        new(Key.PadB, LevelPanels.ResumeButton),
        new(Key.PadStart, LevelPanels.ResumeButton),
        new(Key.PadY, HudControlNames.BackToCheckpoint),
        new(Key.PadY, LevelPanels.RespawnButton),
        new(Key.PadBack, HudControlNames.RestartLevel),
        new(Key.PadBack, LevelPanels.RestartButton),
    ];

    /// <summary>
    /// The replay viewer's keys: Escape (or the pad's B) back to the level page, Space or P (the pad's A)
    /// pause, R or Backspace the ride from its start, 1, 2 and 3 the speeds.
    /// </summary>
    public static readonly IReadOnlyList<KeyBinding> Replay =
    [
        new(Key.Escape, ReplayViewerHud.Back),
        new(Key.PadB, ReplayViewerHud.Back),
        new(Key.Space, ReplayViewerHud.Pause),
        new(Key.P, ReplayViewerHud.Pause),
        new(Key.PadA, ReplayViewerHud.Pause),
        new(Key.R, ReplayViewerHud.Restart),
        new(Key.Backspace, ReplayViewerHud.Restart),
        new(Key.Digit1, ReplayViewerHud.SpeedButtons[0]),
        new(Key.Digit2, ReplayViewerHud.SpeedButtons[1]),
        new(Key.Digit3, ReplayViewerHud.SpeedButtons[2]),
    ];

    /// <summary>
    /// While a replay plays, the player's keys work the viewer alone: none of them reaches the riding
    /// controls the ride's inputs are working.
    /// </summary>
    public static void ApplyForReplay(UiSystem ui, IPreferenceStore prefs, ILog log)
    {
        Apply(ui, prefs, log);
        ui.KeyBindings.RemoveAll(b => Fixed.Contains(b) || RidingKeys.Controls.Contains(b.ControlName));
        foreach (KeyBinding binding in Replay)
            ui.Bind(binding.Key, binding.ControlName);
    }

    /// <summary>
    /// The fixed keys once, and the riding keys as the settings have them now: a key changed since
    /// the last level replaces the old one rather than joining it.
    /// </summary>
    public static void Apply(UiSystem ui, IPreferenceStore prefs, ILog log)
    {
        RidingKeys.RepairClashes(prefs, log);
        ui.KeyBindings.RemoveAll(b => (RidingKeys.Controls.Contains(b.ControlName) && !Fixed.Contains(b)) || Replay.Contains(b));
        foreach (KeyBinding binding in Fixed)
            ui.Bind(binding.Key, binding.ControlName);
        foreach (string control in RidingKeys.Controls)
            ui.Bind(RidingKeys.Of(prefs, control), control);
    }
}
