using Raylib_cs;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Hands the window's mouse and keys to the runtime each frame. The left mouse button is finger 0.
/// Edges are kept, not only the held state: a click or a key tapped faster than a frame still
/// arrives as a press and then a release, in the frame it happened. F11 and Alt+Enter ask for the
/// full-screen switch through <see cref="FullscreenToggles"/>, taps included. The first gamepad
/// holds keys too (<see cref="GamepadMap"/>), so it rides and works the panels as the keyboard does.
/// </summary>
internal sealed class InputBridge
{
    private readonly IInputDevice _device;
    private readonly HashSet<KeyboardKey> _queued = new();
    private readonly HashSet<Key> _padHeld = new();
    private readonly List<bool> _edges = new();
    private bool _mouseDown;
    private System.Numerics.Vector2 _lastMouse = new(float.NaN);

    public InputBridge(IInputDevice device) => _device = device;

    /// <summary>How many times the last poll saw F11 or Alt+Enter go down.</summary>
    public int FullscreenToggles { get; private set; }

    public void Poll(GameRuntime runtime)
    {
        PollMouse(runtime.Ui);
        PollKeys(runtime.Input);
    }

    private void PollMouse(UI.UiSystem ui)
    {
        System.Numerics.Vector2 mouse = _device.MousePosition;
        if (!_device.IsCursorOnScreen && !_mouseDown)
            ui.PointerLeave();
        else if (mouse != _lastMouse)
            ui.PointerMove(mouse);
        _lastMouse = mouse;
        if (_device.WheelMove is float wheel and not 0f)
            ui.PointerWheel(wheel);

        _edges.Clear();
        _device.TakeMouseEdges(_edges);
        foreach (bool press in _edges)
        {
            if (press && !_mouseDown)
            {
                _mouseDown = true;
                ui.PointerDown(0, mouse);
            }
            else if (!press && _mouseDown)
            {
                _mouseDown = false;
                ui.PointerUp(0, mouse);
            }
        }
        // The held state has the last word, so a lost edge never leaves the button stuck either way.
        bool down = _device.IsMouseButtonDown;
        if (down && !_mouseDown)
        {
            _mouseDown = true;
            ui.PointerDown(0, mouse);
        }
        else if (!down && _mouseDown)
        {
            _mouseDown = false;
            ui.PointerUp(0, mouse);
        }
    }

    private void PollKeys(InputState input)
    {
        _queued.Clear();
        FullscreenToggles = 0;
        bool altSeen = _device.IsKeyDown(KeyboardKey.LeftAlt) || _device.IsKeyDown(KeyboardKey.RightAlt);
        for (int code = _device.NextQueuedKey(); code != 0; code = _device.NextQueuedKey())
        {
            var key = (KeyboardKey)code;
            _queued.Add(key);
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt)
                altSeen = true;
            if (key == KeyboardKey.F11 || (key is KeyboardKey.Enter or KeyboardKey.KpEnter && altSeen))
                FullscreenToggles++;
        }
        _padHeld.Clear();
        GamepadMap.Read(_device, _padHeld);
        foreach ((Key key, KeyboardKey raylibKey) in KeyMap.Pairs)
        {
            bool physicallyDown = _device.IsKeyDown(raylibKey);
            if ((physicallyDown || _queued.Contains(raylibKey)) && !input.IsKeyDown(key))
                input.PressKey(key);
            if (!physicallyDown && input.IsKeyDown(key))
                input.ReleaseKey(key);
        }
        foreach (Key key in GamepadMap.Keys)
        {
            bool held = _padHeld.Contains(key);
            if (held && !input.IsKeyDown(key))
                input.PressKey(key);
            else if (!held && input.IsKeyDown(key))
                input.ReleaseKey(key);
        }
    }
}
