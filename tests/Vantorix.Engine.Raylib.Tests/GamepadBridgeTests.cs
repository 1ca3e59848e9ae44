/*
 * Drives InputBridge with a scripted pad and reads the result from the runtime's input state. Each
 * test sets up the fake device, polls once or twice and then asks which of GamepadMap.Keys are
 * down. No frame is run, so what is checked is the work of the poll alone.
 */
using Raylib_cs;
using Vantorix.Engine.Input;
using Vantorix.Engine.Raylib;
using Vantorix.Engine.Tests.UI;

namespace Vantorix.Engine.Raylib.Tests;

/// <summary>The first gamepad reaches the game through the input bridge as the pad keys.</summary>
public sealed class GamepadBridgeTests
{
    /// <summary>
    /// A row holds the buttons down, the axis values and the pad keys expected. A negative LeftY is
    /// up, so -0.8 gives PadUp and 0.9 gives PadDown. A stick at 0.6 counts and one at 0.3 does
    /// not, while a trigger at 0.4 counts because it rests at -1. NaN must press nothing.
    /// </summary>
    public static TheoryData<GamepadButton[], (GamepadAxis, float)[], Key[]> Pads => new()
    {
        { [GamepadButton.LeftFaceUp], [], [Key.PadUp] },
        { [GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft], [], [Key.PadDown, Key.PadLeft] },
        { [GamepadButton.RightFaceDown], [], [Key.PadA] },
        { [GamepadButton.RightFaceRight], [], [Key.PadB] },
        { [GamepadButton.RightFaceUp, GamepadButton.MiddleLeft, GamepadButton.MiddleRight], [], [Key.PadY, Key.PadBack, Key.PadStart] },
        { [], [(GamepadAxis.LeftY, -0.8f)], [Key.PadUp] },
        { [], [(GamepadAxis.LeftY, 0.9f), (GamepadAxis.LeftX, 0.6f)], [Key.PadDown, Key.PadRight] },
        // A stick resting a little off centre is not a press.
        { [], [(GamepadAxis.LeftX, -0.3f), (GamepadAxis.LeftY, 0.2f)], [] },
        { [], [(GamepadAxis.RightTrigger, 0.4f)], [Key.PadUp] },
        { [], [(GamepadAxis.LeftTrigger, 1f)], [Key.PadDown] },
        { [], [(GamepadAxis.LeftX, float.NaN), (GamepadAxis.RightTrigger, float.NaN)], [] },
        // Up on the d-pad and on the stick at once is one press.
        { [GamepadButton.LeftFaceUp], [(GamepadAxis.LeftY, -1f)], [Key.PadUp] },
    };

    [Theory]
    [MemberData(nameof(Pads))]
    public void The_pad_holds_its_keys_while_held(GamepadButton[] buttons, (GamepadAxis, float)[] axes, Key[] expected)
    {
        using var ui = new UiFixture();
        var device = new FakeInputDevice { PadConnected = true };
        var bridge = new InputBridge(device);
        device.PadButtons.UnionWith(buttons);
        foreach ((GamepadAxis axis, float value) in axes)
            device.PadAxes[axis] = value;

        bridge.Poll(ui.Runtime);

        // Both sides are sorted, so the order of keys in a row does not matter, but an extra or
        // missing pad key fails.
        Assert.Equal(expected.Order(), GamepadMap.Keys.Where(ui.Runtime.Input.IsKeyDown).Order());
        // Pad keys never stand in for keyboard keys.
        Assert.False(ui.Runtime.Input.IsKeyDown(Key.Up) || ui.Runtime.Input.IsKeyDown(Key.Space));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Letting_go_or_unplugging_the_pad_releases_its_keys(bool unplug)
    {
        using var ui = new UiFixture();
        var device = new FakeInputDevice { PadConnected = true };
        var bridge = new InputBridge(device);
        device.PadButtons.Add(GamepadButton.LeftFaceRight);
        // The trigger adds PadUp to the button's PadRight, so both a button and an axis must be
        // released later.
        device.PadAxes[GamepadAxis.RightTrigger] = 1f;
        bridge.Poll(ui.Runtime);
        Assert.True(ui.Runtime.Input.IsKeyDown(Key.PadRight) && ui.Runtime.Input.IsKeyDown(Key.PadUp));

        // Unplugging leaves the fake's buttons and axes set, trigger at 1 included, so the keys
        // can only come up because the bridge heeds the missing pad.
        if (unplug)
            device.PadConnected = false;
        else
        {
            device.PadButtons.Clear();
            device.PadAxes.Clear();
        }
        bridge.Poll(ui.Runtime);

        Assert.DoesNotContain(GamepadMap.Keys, ui.Runtime.Input.IsKeyDown);
    }

    [Fact]
    public void Without_a_pad_nothing_is_held()
    {
        using var ui = new UiFixture();
        var device = new FakeInputDevice { PadConnected = false };
        // The button is in the set, but the fake reports it as up while the pad is not connected.
        device.PadButtons.Add(GamepadButton.RightFaceDown);
        new InputBridge(device).Poll(ui.Runtime);

        Assert.DoesNotContain(GamepadMap.Keys, ui.Runtime.Input.IsKeyDown);
    }
}
