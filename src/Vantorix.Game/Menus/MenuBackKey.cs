using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Menus;

/// <summary>
/// Escape on the keyboard, or B on a gamepad, goes back one step in the menu: it presses the close or
/// back button of the panel on top, and only that one. While a riding key is being chosen, Escape
/// belongs to that page (it keeps the old key).
/// </summary>
public sealed class MenuBackKey : Component, IOnEnable, IOnDisable
{
    /// <summary>The back and close buttons, the panel drawn on top first.</summary>
    public static readonly IReadOnlyList<string> BackButtons =
    [
        "KeysCloseButton", "NoCoinsOkButton", "UnlockAllModesCloseButton", "StoreClose", "RateCloseButton", "QuitNoButton",
        "SettingsCloseButton", "LevelBackButton", "ModeBackButton", "DifficultyBackButton", "GarageBackButton",
    ];

    public void OnEnable() => Runtime.Input.KeyWentDown += OnKey;

    public void OnDisable() => Runtime.Input.KeyWentDown -= OnKey;

    private void OnKey(Key key)
    {
        if (key is not (Key.Escape or Key.PadB))
            return;
        if (KeyRemapPanel.IsWaiting(Runtime))
            return;
        foreach (string name in BackButtons)
        {
            if (Runtime.Ui.FindActiveControl<Button>(name) is { IsUsable: true })
            {
                Runtime.Ui.ClickButton(name);
                return;
            }
        }
    }
}
