/*
 * Drives a real level with keys and pointer moves and looks at whether the images of the riding
 * controls are drawn. Input is queued first and takes effect when the host runs a frame, so a
 * frame is run between an input and the check on it. The starting state, a rebound key or the hide
 * setting, is written through the prepare callback before the level is built.
 */
using System.Numerics;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>The on-screen controls make way for a keyboard rider and come back for the mouse or a finger.</summary>
public sealed class TouchControlsVisibilityTests
{
    /// <summary>
    /// Reads the image's Enabled flag, not whether the object is active: a hidden control stays in
    /// the scene and goes on taking its key.
    /// </summary>
    private static bool Drawn(RealLevel level, string control) =>
        level.Runtime.Find(control)!.GetComponent<Image>()!.Enabled;

    [Theory]
    [InlineData(Key.Up, true)]
    [InlineData(Key.A, true)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Enter, false)]
    [InlineData(Key.F11, false)]
    public void A_riding_key_hides_the_controls_and_they_keep_working(Key key, bool hides)
    {
        using var level = new RealLevel(2);
        level.PassIntro();

        level.Runtime.Input.PressKey(key);
        level.Host.RunFrames(1);

        Assert.Equal(!hides, Drawn(level, HudControlNames.Throttle));
        Assert.Equal(!hides, Drawn(level, HudControlNames.Jump));
        // Pause stays drawn in all five cases, since it is not one of the riding controls.
        Assert.True(Drawn(level, HudControlNames.Pause));
        // The first key is let go before W goes down, so the throttle below can only come from W.
        level.Runtime.Input.ReleaseKey(key);
        level.Runtime.Input.PressKey(Key.W);
        level.Host.RunFrames(1);
        Assert.True(level.Gui.isThrottleforward, "the hidden throttle still takes its key");
    }

    [Fact]
    public void A_riding_key_chosen_in_the_settings_hides_them_and_the_old_one_no_longer_does()
    {
        // Bind returns null when it accepts a key, so the assertion stops the test early if K were
        // refused.
        using var level = new RealLevel(2, prepare: prefs => Assert.Null(RidingKeys.Bind(prefs, HudControlNames.Throttle, Key.K)));
        level.PassIntro();

        level.Runtime.Input.PressKey(Key.W);
        level.Host.RunFrames(1);
        Assert.True(Drawn(level, HudControlNames.Throttle));

        // W is still held here, so K alone accounts for the change.
        level.Runtime.Input.PressKey(Key.K);
        level.Host.RunFrames(1);
        Assert.False(Drawn(level, HudControlNames.Throttle));
    }

    [Fact]
    public void The_mouse_brings_them_back()
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        level.Runtime.Input.PressKey(Key.Right);
        level.Host.RunFrames(1);
        Assert.False(Drawn(level, HudControlNames.LeanForward));

        level.Runtime.Ui.PointerMove(new Vector2(640f, 360f));
        level.Host.RunFrames(1);

        Assert.True(Drawn(level, HudControlNames.LeanForward));
        Assert.True(level.Runtime.Find("ThrottleIcon")!.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_setting_keeps_them_hidden_and_the_pause_panel_toggles_it()
    {
        using var level = new RealLevel(2, prepare: prefs => prefs.SetInt(PrefKeys.HideTouchControls, 1));
        level.PassIntro();
        TouchControlsVisibility touch = level.Gui.GetComponent<TouchControlsVisibility>()!;
        // A pointer move brings the controls back when the setting is off, as the mouse test
        // shows; here it must not.
        level.Runtime.Ui.PointerMove(new Vector2(10f, 10f));
        level.Host.RunFrames(1);
        Assert.False(Drawn(level, HudControlNames.Brake));

        level.Gui.OnButtonPress("Pause");
        level.Host.RunFrames(1);
        Assert.Equal("SCREEN CONTROLS: OFF", touch.toggleTxt!.Content);
        Assert.True(level.Runtime.Ui.ClickButton("TouchControlsToggle"));

        // The toggle writes the preference at once, while the game is still paused; the brake is
        // checked after resuming.
        Assert.Equal(0, level.Prefs.GetInt(PrefKeys.HideTouchControls));
        Assert.Equal("SCREEN CONTROLS: ON", touch.toggleTxt.Content);
        level.Gui.OnButtonPress("Resume");
        level.Host.RunFrames(1);
        Assert.True(Drawn(level, HudControlNames.Brake));
    }
}
