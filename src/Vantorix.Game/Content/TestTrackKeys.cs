using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Content;

/// <summary>Arrow keys as the four HUD controls, for riding the test track by hand: a press sets a flag, a release clears it.</summary>
public sealed class TestTrackKeys : Component, IUpdate
{
    public void Update()
    {
        if (GetComponent<GUIController>() is not { } gui)
            return;
        InputState input = Runtime.Input;
        Follow(input, Key.Up, ref gui.isThrottleforward);
        Follow(input, Key.Down, ref gui.isBrakebackward);
        Follow(input, Key.Left, ref gui.isleftside);
        Follow(input, Key.Right, ref gui.isRightside);
    }

    private static void Follow(InputState input, Key key, ref bool flag)
    {
        if (input.WasKeyPressed(key))
            flag = true;
        else if (input.WasKeyReleased(key))
            flag = false;
    }
}
