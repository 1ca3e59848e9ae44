using Raylib_cs;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// What the first gamepad holds, as the game's pad keys: the d-pad or the left stick (and the right
/// trigger for up, the left one for down), and the A, B, Y, Start and Back buttons. The game binds
/// them to its controls as it binds keyboard keys.
/// </summary>
internal static class GamepadMap
{
    public const int Pad = 0;

    /// <summary>How far a stick or trigger must go before it counts as pressed.</summary>
    public const float Threshold = 0.5f;

    private static readonly (GamepadButton Button, Key Key)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.RightFaceDown, Key.PadA),
        (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.MiddleLeft, Key.PadBack),
    ];

    /// <summary>Every pad key, for releasing them when the pad lets go (or is unplugged).</summary>
    public static readonly Key[] Keys = Buttons.Select(b => b.Key).ToArray();

    /// <summary>Adds the keys the pad holds now to <paramref name="held"/>; nothing without a pad.</summary>
    public static void Read(IInputDevice device, HashSet<Key> held)
    {
        if (!device.IsGamepadAvailable(Pad))
            return;
        foreach ((GamepadButton button, Key key) in Buttons)
        {
            if (device.IsGamepadButtonDown(Pad, button))
                held.Add(key);
        }
        float x = Axis(device, GamepadAxis.LeftX);
        float y = Axis(device, GamepadAxis.LeftY);
        if (y <= -Threshold)
            held.Add(Key.PadUp);
        if (y >= Threshold)
            held.Add(Key.PadDown);
        if (x <= -Threshold)
            held.Add(Key.PadLeft);
        if (x >= Threshold)
            held.Add(Key.PadRight);
        // Triggers rest at -1 and go to 1 when pulled all the way.
        if (Axis(device, GamepadAxis.RightTrigger) >= 0f)
            held.Add(Key.PadUp);
        if (Axis(device, GamepadAxis.LeftTrigger) >= 0f)
            held.Add(Key.PadDown);
    }

    // A pad that reports nonsense (NaN) counts as centred.
    private static float Axis(IInputDevice device, GamepadAxis axis)
    {
        float value = device.GetGamepadAxisMovement(Pad, axis);
        return float.IsFinite(value) ? value : axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1f : 0f;
    }
}
