/*
 * Covers rebinding the riding keys at three levels: the RidingKeys rules on a bare store, a level
 * that rides on the stored keys, and the settings page that captures a key press. Bind returns
 * null on success or the refusal text the page shows to the player. The store keeps a key as its
 * integer value, and a missing or unusable entry reads as the default.
 */
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Menu;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class KeyRemapTests
{
    /// <summary>
    /// The last column is the expected refusal, null where the bind is accepted. Binding W to
    /// Throttle again is allowed, since a control does not clash with itself. Up is refused for
    /// Brake although Throttle's stored key is W, so the arrow keys count as taken too. 9999 is no
    /// defined key.
    /// </summary>
    public static TheoryData<string, Key, string?> Binds => new()
    {
        { HudControlNames.Throttle, Key.E, null },
        { HudControlNames.Throttle, Key.W, null },
        { HudControlNames.Jump, Key.Digit1, null },
        { HudControlNames.Throttle, Key.S, "S is already bound to Brake." },
        { HudControlNames.Brake, Key.Space, "Space is already bound to Jump." },
        { HudControlNames.Brake, Key.Up, "Up is already bound to Throttle." },
        { HudControlNames.Jump, Key.Escape, "Escape is already bound to Pause." },
        { HudControlNames.LeanBack, Key.R, "R is already bound to Back to checkpoint." },
        { HudControlNames.LeanBack, Key.None, "That key cannot be bound." },
        { HudControlNames.LeanBack, (Key)9999, "That key cannot be bound." },
        { HudControlNames.Pause, Key.E, "Pause is not a riding control." },
    };

    [Theory]
    [MemberData(nameof(Binds))]
    public void A_key_already_bound_is_refused_and_changes_nothing(string control, Key key, string? refusal)
    {
        var store = new InMemoryPreferenceStore();

        Assert.Equal(refusal, RidingKeys.Bind(store, control, key));

        // After a refusal the five defaults must all still read back, in the order of
        // RidingKeys.Controls.
        if (refusal is null)
            Assert.Equal(key, RidingKeys.Of(store, control));
        else
            Assert.Equal(["W", "S", "A", "D", "Space"], RidingKeys.Controls.Select(c => RidingKeys.Of(store, c).ToString()));
    }

    /// <summary>
    /// 9999 and -3 are not keys at all; Escape is a real one but belongs to Pause, so a stored
    /// value is checked for clashes too.
    /// </summary>
    [Theory]
    [InlineData(9999)]
    [InlineData(-3)]
    [InlineData((int)Key.Escape)]
    public void A_damaged_stored_key_reads_as_the_default(int stored)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(RidingKeys.PrefKeyOf(HudControlNames.Throttle), stored);

        Assert.Equal(Key.W, RidingKeys.Of(store, HudControlNames.Throttle));
    }

    [Fact]
    public void A_remapped_key_rides_in_the_level_in_place_of_the_old_one()
    {
        using var level = new RealLevel(2, prepare: store => RidingKeys.Bind(store, HudControlNames.Throttle, Key.E));
        level.PassIntro();

        level.Runtime.Ui.PressKey(Key.W);
        level.Host.RunFrame();
        Assert.False(level.Gui.isThrottleforward);
        // W is let go before E goes down, so the throttle below can only come from E.
        level.Runtime.Ui.ReleaseKey(Key.W);
        level.Runtime.Ui.PressKey(Key.E);
        level.Host.RunFrame();
        Assert.True(level.Gui.isThrottleforward);
        level.Runtime.Ui.ReleaseKey(Key.E);

        // Back to the default, the next load rides on W again and E does nothing.
        RidingKeys.Reset(level.Prefs);
        // Resetting changes only the preferences; the reload builds the level anew from them.
        level.Runtime.Scenes.ReloadActiveScene();
        level.PassIntro();
        level.Runtime.Ui.PressKey(Key.E);
        level.Host.RunFrame();
        Assert.False(level.Gui.isThrottleforward);
        level.Runtime.Ui.PressKey(Key.W);
        level.Host.RunFrame();
        Assert.True(level.Gui.isThrottleforward);
    }

    [Fact]
    public void The_settings_page_binds_the_next_key_refuses_a_taken_one_and_resets()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Menu.openSettingPanel();
        rig.Click("SettingsKeysButton");
        Assert.True(rig.Runtime.Find(MenuScene.KeysPanelName)!.ActiveSelf);
        Assert.Equal("W", rig.Runtime.Ui.ReadText("KeyThrottleText"));

        // The click puts the page into waiting, and the next key pressed goes to this control.
        rig.Click("KeyThrottleButton");
        Assert.Equal("PRESS A KEY", rig.Runtime.Ui.ReadText("KeyThrottleText"));
        rig.Host.TapKey(Key.E, frames: 1);
        Assert.Equal("E", rig.Runtime.Ui.ReadText("KeyThrottleText"));
        Assert.Equal((int)Key.E, rig.Store.GetInt("KeyThrottle"));

        rig.Click("KeyBrakeButton");
        // E now belongs to Throttle through the bind above, so the clash check sees rebound keys
        // and not just the defaults.
        rig.Host.TapKey(Key.E, frames: 1);
        Assert.Equal("E is already bound to Throttle.", rig.Runtime.Ui.ReadText("KeysMessage"));
        Assert.Equal("S", rig.Runtime.Ui.ReadText("KeyBrakeText"));

        rig.Click("KeyJumpButton");
        // Escape ends the waiting without a bind. Had the page still been waiting, the Q below
        // would have been stored for Jump.
        rig.Host.TapKey(Key.Escape, frames: 1);
        Assert.Equal("Space", rig.Runtime.Ui.ReadText("KeyJumpText"));
        // A key pressed while nothing waits binds nothing.
        rig.Host.TapKey(Key.Q, frames: 1);
        Assert.False(rig.Store.HasKey("KeyJump"));

        rig.Click("KeysResetButton");
        Assert.Equal("W", rig.Runtime.Ui.ReadText("KeyThrottleText"));
        // Reset removes the entry instead of storing W.
        Assert.False(rig.Store.HasKey("KeyThrottle"));
        Assert.Empty(rig.IssueLines);
    }
}
