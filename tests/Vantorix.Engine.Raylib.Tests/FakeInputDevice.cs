/*
 * Plays the window's part for InputBridge, with state that a test sets before each poll. Mouse
 * edges and queued keys are used up by reading, so they show in one poll only. Button, held key
 * and pad state stays until the test changes it.
 */
using System.Numerics;
using Raylib_cs;
using Vantorix.Engine.Raylib;

namespace Vantorix.Engine.Raylib.Tests;

/// <summary>What a window would report for one frame: the pointer, the button's edges and state, the key queue and held keys.</summary>
internal sealed class FakeInputDevice : IInputDevice
{
    public Vector2 MousePosition { get; set; }

    public bool IsCursorOnScreen { get; set; } = true;

    public bool IsMouseButtonDown { get; set; }

    public List<bool> Edges { get; } = new();

    public Queue<KeyboardKey> KeyQueue { get; } = new();

    public HashSet<KeyboardKey> Held { get; } = new();

    /// <summary>
    /// Appends to the caller's list without clearing it.
    /// </summary>
    public void TakeMouseEdges(List<bool> edges)
    {
        edges.AddRange(Edges);
        Edges.Clear();
    }

    /// <summary>
    /// An empty queue gives 0, which is raylib's value for no key.
    /// </summary>
    public int NextQueuedKey() => KeyQueue.TryDequeue(out KeyboardKey key) ? (int)key : 0;

    public bool IsKeyDown(KeyboardKey key) => Held.Contains(key);

    /// <summary>The first gamepad, when plugged in.</summary>
    public bool PadConnected { get; set; }

    public HashSet<GamepadButton> PadButtons { get; } = new();

    public Dictionary<GamepadAxis, float> PadAxes { get; } = new();

    public bool IsGamepadAvailable(int pad) => pad == 0 && PadConnected;

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => IsGamepadAvailable(pad) && PadButtons.Contains(button);

    /// <summary>
    /// An axis that was not set reads as at rest, which is -1 for a trigger and 0 for a stick.
    /// </summary>
    public float GetGamepadAxisMovement(int pad, GamepadAxis axis) =>
        PadAxes.TryGetValue(axis, out float value) ? value : axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1f : 0f;
}
