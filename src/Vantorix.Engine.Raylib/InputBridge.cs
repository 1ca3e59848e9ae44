using System.Numerics;
using Raylib_cs;
using Vantorix.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Hands the window's mouse and keys to the runtime each frame. The left mouse button is finger 0;
/// a key tapped faster than a frame still arrives as a press and a release, through raylib's key queue.
/// </summary>
internal sealed class InputBridge
{
    private readonly HashSet<KeyboardKey> _queued = new();
    private bool _mouseDown;
    private Vector2 _lastMouse = new(float.NaN);

    public void Poll(GameRuntime runtime)
    {
        PollMouse(runtime);
        PollKeys(runtime.Input);
    }

    private void PollMouse(GameRuntime runtime)
    {
        Vector2 mouse = RL.GetMousePosition();
        if (!RL.IsCursorOnScreen() && !_mouseDown)
            runtime.Ui.PointerLeave();
        else if (mouse != _lastMouse)
            runtime.Ui.PointerMove(mouse);
        _lastMouse = mouse;

        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        if (RL.IsMouseButtonPressed(MouseButton.Left) || (down && !_mouseDown))
        {
            _mouseDown = true;
            runtime.Ui.PointerDown(0, mouse);
        }
        if (_mouseDown && (RL.IsMouseButtonReleased(MouseButton.Left) || !down))
        {
            _mouseDown = false;
            runtime.Ui.PointerUp(0, mouse);
        }
    }

    private void PollKeys(InputState input)
    {
        _queued.Clear();
        for (int key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
            _queued.Add((KeyboardKey)key);
        foreach ((Key key, KeyboardKey raylibKey) in KeyMap.Pairs)
        {
            bool physicallyDown = RL.IsKeyDown(raylibKey);
            if ((physicallyDown || _queued.Contains(raylibKey)) && !input.IsKeyDown(key))
                input.PressKey(key);
            if (!physicallyDown && input.IsKeyDown(key))
                input.ReleaseKey(key);
        }
    }
}
