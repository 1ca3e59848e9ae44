/*
 * Drives pad and keyboard keys through a real level and through the menu, and checks the state
 * they leave behind. The level tests pass the intro first, then send keys through the runtime's UI
 * or the host and read the GUIController and the bike. The menu tests start a GameRig at the menu
 * scene, open the settings and keys panels, and check which of them a key closes.
 */
using System.Reflection;
using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Menu;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

/// <summary>The pad keys the input bridge reports ride the level and walk back through the menu.</summary>
public sealed class GamepadPlayTests
{
    /// <summary>
    /// Pairs each pad key with the name of the GUIController flag it must hold; the test looks the
    /// flag up by that name.
    /// </summary>
    public static TheoryData<Key, string> HeldPadKeys => new()
    {
        { Key.PadUp, nameof(GUIController.isThrottleforward) },
        { Key.PadDown, nameof(GUIController.isBrakebackward) },
        { Key.PadLeft, nameof(GUIController.isleftside) },
        { Key.PadRight, nameof(GUIController.isRightside) },
    };

    [Theory]
    [MemberData(nameof(HeldPadKeys))]
    public void The_pad_holds_the_riding_controls_even_with_the_keys_changed(Key key, string flag)
    {
        // Throttle is bound to E before the level starts, so the PadUp case shows that rebinding
        // the keyboard leaves the pad working.
        using var level = new RealLevel(2, prepare: store => RidingKeys.Bind(store, Automation.HudControlNames.Throttle, Key.E));
        level.PassIntro();
        FieldInfo field = typeof(GUIController).GetField(flag)!;

        level.Runtime.Ui.PressKey(key);
        // The flag is read only after a frame has run, both for the press and for the release.
        level.Host.RunFrame();
        Assert.True((bool)field.GetValue(level.Gui)!);
        level.Runtime.Ui.ReleaseKey(key);
        level.Host.RunFrame();
        Assert.False((bool)field.GetValue(level.Gui)!);
    }

    [Fact]
    public void A_jumps_B_pauses_and_resumes_and_Y_goes_back_to_the_checkpoint()
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        // The jump is tapped only once the bike is on the ground, which must happen within 2
        // seconds.
        Assert.True(level.Host.RunUntil(() => Motorcycle_Controller.instance!.onGround, 2.0));
        float before = level.Gui.Bike1!.GetComponent<Motorcycle_Controller>()!.body!.Velocity.Y;
        level.Host.TapKey(Key.PadA);
        Assert.True(level.Gui.Bike1.GetComponent<Motorcycle_Controller>()!.body!.Velocity.Y > before + 1f);

        level.Host.TapKey(Key.PadB);
        Assert.True(level.Gui.PausePanel!.ActiveSelf);
        level.Host.TapKey(Key.PadB);
        Assert.False(level.Gui.PausePanel!.ActiveSelf);

        // The bike is remembered before the tap because going back to the checkpoint puts a
        // different object in Bike1, which is what NotSame checks.
        GameObject bike = level.Gui.Bike1!;
        level.Host.TapKey(Key.PadY);
        Assert.NotSame(bike, level.Gui.Bike1);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadB)]
    public void Back_in_the_menu_closes_only_the_panel_on_top(Key back)
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Menu.openSettingPanel();
        rig.Click("SettingsKeysButton");
        GameObject keys = rig.Runtime.Find(MenuScene.KeysPanelName)!;

        rig.Host.TapKey(back);
        // Panels close one per tap: the first takes only the keys page, the second the settings,
        // leaving the main panel.
        Assert.False(keys.ActiveSelf);
        Assert.True(rig.Menu.SettingsPanel.ActiveSelf);
        rig.Host.TapKey(back);
        Assert.False(rig.Menu.SettingsPanel.ActiveSelf);
        Assert.True(rig.Menu.MainPanel.ActiveSelf);
    }

    [Fact]
    public void Escape_while_a_key_is_being_chosen_keeps_the_old_key_and_the_page_open()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Menu.openSettingPanel();
        rig.Click("SettingsKeysButton");
        rig.Click("KeyThrottleButton");

        rig.Host.TapKey(Key.Escape);

        Assert.True(rig.Runtime.Find(MenuScene.KeysPanelName)!.ActiveSelf);
        // W is still shown, so Escape was neither bound as the throttle key nor taken as a step
        // back.
        Assert.Equal("W", rig.Runtime.Ui.ReadText("KeyThrottleText"));
    }
}
