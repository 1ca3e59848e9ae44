using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

/// <summary>
/// The riding keys page of the settings: a button per control showing its key; after a press the
/// next key pressed is bound to it, unless that key is already bound (the message says to what).
/// Escape keeps the old key. Reset brings back W, S, A, D and Space.
/// </summary>
public sealed class KeyRemapPanel : Component, IOnEnable, IOnDisable
{
    private string? _waitingFor;

    /// <summary>The caption of each control's key button, by control name.</summary>
    public Dictionary<string, Text> keyTexts = new();

    public Text? message;

    public string? WaitingFor => _waitingFor;

    /// <summary>Whether a riding key is being chosen in this runtime; the menu's own keys stand aside meanwhile.</summary>
    public static bool IsWaiting(GameRuntime runtime) =>
        runtime.AllObjects().Any(o => o.ActiveInHierarchy && o.GetComponent<KeyRemapPanel>() is { WaitingFor: not null });

    public void OnEnable()
    {
        Runtime.Input.KeyWentDown += OnKey;
        _waitingFor = null;
        Say("");
        Refresh();
    }

    public void OnDisable() => Runtime.Input.KeyWentDown -= OnKey;

    /// <summary>The control's button: wait for the key to bind to it.</summary>
    public void beginRebind(string control)
    {
        Refresh();
        _waitingFor = control;
        if (keyTexts.TryGetValue(control, out Text? text) && text)
            text.Content = "PRESS A KEY";
        Say($"Press a key for {RidingKeys.Caption(control)} (Escape keeps the old one).");
    }

    public void resetKeys()
    {
        _waitingFor = null;
        RidingKeys.Reset(Prefs);
        Refresh();
        Say("Keys back to W, S, A, D and Space.");
    }

    public void Refresh()
    {
        RidingKeys.RepairClashes(Prefs, Log);
        foreach ((string control, Text text) in keyTexts)
        {
            if (text)
                text.Content = RidingKeys.NameOf(RidingKeys.Of(Prefs, control));
        }
    }

    private void OnKey(Key key)
    {
        if (_waitingFor is not { } control)
            return;
        _waitingFor = null;
        if (key == Key.Escape)
        {
            Say("");
            Refresh();
            return;
        }
        string? refused = RidingKeys.Bind(Prefs, control, key);
        Say(refused ?? $"{RidingKeys.Caption(control)}: {RidingKeys.NameOf(key)}.");
        Refresh();
    }

    private void Say(string text)
    {
        if (message is not null && message)
            message.Content = text;
    }
}
