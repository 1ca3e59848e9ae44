using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The real window's input. Raylib only keeps the mouse button's state at the end of each frame, so a
/// click whose press and release land in one frame leaves no trace there; the button hook records
/// every change as it happens. Without the hook the edges are read from raylib's frame state.
/// </summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    private readonly bool _hooked;

    public RaylibInputDevice(bool hooked) => _hooked = hooked;

    public Vector2 MousePosition => RL.GetMousePosition();

    public bool IsCursorOnScreen => RL.IsCursorOnScreen();

    public bool IsMouseButtonDown => RL.IsMouseButtonDown(MouseButton.Left);

    public float WheelMove => RL.GetMouseWheelMove();

    public void TakeMouseEdges(List<bool> edges)
    {
        if (_hooked)
        {
            MouseButtonHook.TakeEdges(edges);
            return;
        }
        if (RL.IsMouseButtonPressed(MouseButton.Left))
            edges.Add(true);
        if (RL.IsMouseButtonReleased(MouseButton.Left))
            edges.Add(false);
    }

    public int NextQueuedKey() => RL.GetKeyPressed();

    public bool IsKeyDown(KeyboardKey key) => RL.IsKeyDown(key);

    public bool IsGamepadAvailable(int pad) => RL.IsGamepadAvailable(pad);

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => RL.IsGamepadButtonDown(pad, button);

    public float GetGamepadAxisMovement(int pad, GamepadAxis axis) => RL.GetGamepadAxisMovement(pad, axis);
}
