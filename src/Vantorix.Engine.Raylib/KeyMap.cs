/*
 * Holds the table InputBridge walks on each poll to turn raylib's keyboard state into presses and
 * releases of the game's own keys.
 */
using Raylib_cs;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.Raylib;

/// <summary>The raylib key behind each key the game knows.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Keys changing in the same frame are reported in this order. A key without an entry is not
    /// passed on by that loop.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs =
    [
        (Key.Space, KeyboardKey.Space),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.A, KeyboardKey.A),
        (Key.D, KeyboardKey.D),
        (Key.W, KeyboardKey.W),
        (Key.S, KeyboardKey.S),
        (Key.P, KeyboardKey.P),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.F11, KeyboardKey.F11),
        (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.R, KeyboardKey.R),
        (Key.Backspace, KeyboardKey.Backspace),
    ];
}
