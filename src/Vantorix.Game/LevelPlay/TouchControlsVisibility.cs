using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The on-screen riding controls get out of the way of a player on the keyboard: a riding key hides
/// them, the mouse or a touch brings them back, and the setting <see cref="PrefKeys.HideTouchControls"/>
/// keeps them hidden. Hidden means not drawn: the controls stay in place and working, so the keys
/// (which press them) and the panels that show and hide the HUD are not affected.
/// </summary>
public sealed class TouchControlsVisibility : Component, IStart, IOnDestroy
{
    /// <summary>The controls that hide, with everything drawn under them.</summary>
    public GameObject[] controls = [];

    /// <summary>The caption of the setting's toggle on the pause panel.</summary>
    public Text? toggleTxt;

    private readonly List<Graphic> _hidden = new();
    private bool _keyboardRiding;
    private bool _listening;

    /// <summary>The controls are drawn now.</summary>
    public bool Shown => _hidden.Count == 0;

    public bool TurnedOff => Prefs.GetInt(PrefKeys.HideTouchControls) == PrefKeys.Yes;

    public void Start()
    {
        Runtime.Input.KeyWentDown += OnKey;
        Runtime.Ui.PointerUsed += OnPointer;
        _listening = true;
        Apply();
    }

    public void OnDestroy()
    {
        if (!_listening)
            return;
        Runtime.Input.KeyWentDown -= OnKey;
        Runtime.Ui.PointerUsed -= OnPointer;
        _listening = false;
    }

    /// <summary>The pause panel's toggle: turns the on-screen controls off for good, or on again.</summary>
    public void toggleTouchControls()
    {
        Prefs.SetInt(PrefKeys.HideTouchControls, TurnedOff ? 0 : PrefKeys.Yes);
        Apply();
    }

    private void OnKey(Key key)
    {
        if (_keyboardRiding || !RidesAControl(key))
            return;
        _keyboardRiding = true;
        Apply();
    }

    // A riding key is one bound to a control that hides (the arrows, or the keys chosen in the settings).
    private bool RidesAControl(Key key)
    {
        foreach (KeyBinding binding in Runtime.Ui.KeyBindings)
        {
            if (binding.Key != key)
                continue;
            foreach (GameObject control in controls)
            {
                if (control is not null && control && control.Name == binding.ControlName)
                    return true;
            }
        }
        return false;
    }

    private void OnPointer()
    {
        if (!_keyboardRiding)
            return;
        _keyboardRiding = false;
        Apply();
    }

    private void Apply()
    {
        bool off = TurnedOff;
        if (toggleTxt is not null)
            toggleTxt.Content = off ? "SCREEN CONTROLS: OFF" : "SCREEN CONTROLS: ON";
        bool hide = off || _keyboardRiding;
        if (hide == !Shown)
            return;
        if (!hide)
        {
            foreach (Graphic graphic in _hidden)
            {
                if (graphic is not null && graphic)
                    graphic.Enabled = true;
            }
            _hidden.Clear();
            return;
        }
        foreach (GameObject control in controls)
        {
            if (control is null || !control)
                continue;
            foreach (Graphic graphic in control.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                if (!graphic.Enabled)
                    continue;
                graphic.Enabled = false;
                _hidden.Add(graphic);
            }
        }
    }
}
