using System.Numerics;
using Raylib_cs;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The window's mouse, keyboard and gamepad as the input bridge reads them once a frame. Behind an interface
/// so the bridge's rules (edges kept, taps shorter than a frame counted) are tested without a window.
/// </summary>
internal interface IInputDevice
{
    Vector2 MousePosition { get; }

    bool IsCursorOnScreen { get; }

    /// <summary>The left button (or a finger on a touch screen) is down now.</summary>
    bool IsMouseButtonDown { get; }

    /// <summary>How far the mouse wheel turned since the last frame (positive away from the player).</summary>
    float WheelMove { get; }

    /// <summary>
    /// Moves the left button's presses (true) and releases (false) since the last call into
    /// <paramref name="edges"/>, in the order they happened, so a click shorter than a frame is seen.
    /// </summary>
    void TakeMouseEdges(List<bool> edges);

    /// <summary>The next key pressed since the last frame from the window's queue, or 0 when it is empty.</summary>
    int NextQueuedKey();

    bool IsKeyDown(KeyboardKey key);

    bool IsGamepadAvailable(int pad);

    bool IsGamepadButtonDown(int pad, GamepadButton button);

    /// <summary>Sticks from -1 to 1; triggers from -1 (released) to 1 (pulled).</summary>
    float GetGamepadAxisMovement(int pad, GamepadAxis axis);
}
