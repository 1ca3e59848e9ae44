/*
 * Checks the menu's settings, quit and rate panels together with the links that leave the game.
 * The tests press the menu's handlers directly and then read the store, the widgets, the log and
 * the list of opened pages. Several first bring the menu into the opposite state, so that a
 * handler doing nothing cannot pass. Panel animations are judged by how often their tween was
 * restarted.
 */
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class SettingsAndRateTests
{
    [Theory]
    [InlineData(0, "Off", 0f, true, false)]
    [InlineData(1, "On", 1f, false, true)]
    public void MusicButtons_StoreTheSetting_AndSetTheVolume(int index, string stored, float volume, bool onShown, bool offShown)
    {
        using MenuRig rig = new MenuRig().Start();
        // Starting from "Off" makes the "On" row a real change, since a fresh store already begins
        // with music on. For the "Off" row it means pressing the same button twice, which must be
        // harmless.
        rig.Menu.soundBtnClicked(0);

        rig.Menu.soundBtnClicked(index);

        Assert.Equal(stored, rig.Store.GetString("Sound"));
        Assert.Equal(volume, rig.MusicSource.Volume);
        Assert.Equal(onShown, rig.Menu.soundOnBtn.ActiveSelf);
        Assert.Equal(offShown, rig.Menu.soundOffBtn.ActiveSelf);
    }

    [Fact]
    public void MusicButton_WithAnUnknownIndex_StoresNothingAndReappliesTheSettings()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.soundBtnClicked(0);
        // Moves the volume away from the stored setting, so its return to 0 shows that the
        // settings were applied again even though index 2 matches no button.
        rig.MusicSource.Volume = 0.5f;

        rig.Menu.soundBtnClicked(2);

        Assert.Equal("Off", rig.Store.GetString("Sound"));
        Assert.Equal(0f, rig.MusicSource.Volume);
    }

    [Theory]
    [InlineData(0, 0, 0f, true, false)]
    [InlineData(1, 1, 1f, false, true)]
    public void EffectsButtons_StoreTheSetting_AndTheClickSoundFollows(int index, int stored, float volume, bool onShown, bool offShown)
    {
        using MenuRig rig = new MenuRig().Start();
        // Presses the other button first: for index 0 this is 1, for index 1 it is 0, so both rows
        // have to switch.
        rig.Menu.sfxBtnClicked(1 - index);

        rig.Menu.sfxBtnClicked(index);

        Assert.Equal(stored, rig.Store.GetInt("sfx"));
        Assert.Equal(volume, rig.Menu.btnclick.Volume);
        Assert.Equal(onShown, rig.Menu.sfxOnBtn.ActiveSelf);
        Assert.Equal(offShown, rig.Menu.sfxOffBtn.ActiveSelf);
    }

    [Fact]
    public void EffectsButton_WithAnUnknownIndex_ChangesNothing()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.sfxBtnClicked(0);

        // Effects are off at this point, so an unknown index that was treated as "on" would show
        // in both checks.
        rig.Menu.sfxBtnClicked(7);

        Assert.Equal(0, rig.Store.GetInt("sfx"));
        Assert.Equal(0f, rig.Menu.btnclick.Volume);
    }

    [Fact]
    public void SettingsAndQuitPanels_CoverTheMainPanelAndTheView_AndGiveThemBack()
    {
        using MenuRig rig = new MenuRig().Start();
        MainMenu menu = rig.Menu;

        menu.openSettingPanel();
        Assert.True(menu.SettingsPanel.ActiveSelf);
        Assert.False(menu.MainPanel.ActiveSelf);
        Assert.False(menu.camera.ActiveSelf);
        menu.closeSettingPanel();
        Assert.False(menu.SettingsPanel.ActiveSelf);
        Assert.True(menu.MainPanel.ActiveSelf);
        Assert.True(menu.camera.ActiveSelf);

        menu.openQuitPanel();
        Assert.True(menu.quitPanel.ActiveSelf);
        Assert.True(menu.quitDummyPanel.ActiveSelf);
        Assert.False(menu.MainPanel.ActiveSelf);
        // A single restart for each animated part: opening the panel plays its animations once.
        Assert.All(menu.quitAnimated, a => Assert.Equal(1, Restarts(a)));
        menu.closeQuitPanel();
        Assert.False(menu.quitPanel.ActiveSelf);
        Assert.True(menu.MainPanel.ActiveSelf);
    }

    [Fact]
    public void QuitGame_EndsTheRun()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.quitGame();
        Assert.False(rig.Runtime.IsRunning);
    }

    [Fact]
    public void OpeningAPanel_SwapsTheBannersOnlyAfterTwoTenthsOfASecond_AndNotWhilePaused()
    {
        using MenuRig rig = new MenuRig().Start();
        // Drops the lines written while the menu started, so a banner logged earlier cannot
        // satisfy or spoil the checks.
        rig.Log.Clear();
        rig.Menu.openSettingPanel();
        rig.Runtime.Time.TimeScale = 0f;
        // With a time scale of 0 the delay does not run down, so a full second of frames still
        // brings no banner.
        rig.Host.RunSeconds(1);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Contains("ShowLargeBanner", StringComparison.Ordinal));

        rig.Runtime.Time.TimeScale = 1f;
        // A little more than the delay of 0.2 seconds, now that game time is moving again.
        rig.Host.RunSeconds(0.25);
        Assert.Contains(rig.Log.Lines, l => l.Contains("ShowLargeBanner", StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers both sides of the change from thanks to the store button, between 3 and 4, and both
    /// ends of the range: 0 lights nothing and offers neither button, while 9 lights no more than
    /// the five stars there are.
    /// </summary>
    public static TheoryData<int, int, bool, bool> StarCases => new()
    {
        // index, yellow stars, thank-you shown, store button shown
        { 0, 0, false, false },
        { 1, 1, true, false },
        { 3, 3, true, false },
        { 4, 4, false, true },
        { 5, 5, false, true },
        { 9, 5, false, true },
    };

    [Theory]
    [MemberData(nameof(StarCases))]
    public void Stars_LightUpToThePressedOne_AndChooseTheButton(int index, int yellow, bool thanks, bool store)
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.rateUS();

        rig.Menu.starClicked(index);

        // The index counts stars from 1 and the list from 0, so index 3 lights entries 0, 1 and 2
        // and leaves 3 and 4 off.
        for (int i = 0; i < 5; i++)
            Assert.Equal(i < yellow ? MainMenu.StarOn : MainMenu.StarOff, rig.Menu.starBtns[i].Color);
        Assert.Equal(thanks, rig.Menu.thankuBtn.ActiveSelf);
        Assert.Equal(store, rig.Menu.rateBtn.ActiveSelf);
    }

    [Fact]
    public void ThirdThenFourthStar_SwitchesFromThanksToTheStoreButton()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.rateUS();
        rig.Menu.starClicked(3);
        Assert.True(rig.Menu.thankuBtn.ActiveSelf);

        rig.Menu.starClicked(4);

        Assert.False(rig.Menu.thankuBtn.ActiveSelf);
        Assert.True(rig.Menu.rateBtn.ActiveSelf);
        // Entry 3 is the fourth star, the last one lit; entry 4 is the fifth and stays off.
        Assert.Equal(MainMenu.StarOn, rig.Menu.starBtns[3].Color);
        Assert.Equal(MainMenu.StarOff, rig.Menu.starBtns[4].Color);
    }

    [Fact]
    public void OpeningTheRatePanel_ClearsTheStars()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.rateUS();
        rig.Menu.starClicked(5);

        // Opened again without closing, so the five stars and the store button from before must be
        // cleared by the opening itself.
        rig.Menu.rateUS();

        Assert.True(rig.Menu.ratePanel.ActiveSelf);
        Assert.All(rig.Menu.starBtns, s => Assert.Equal(MainMenu.StarOff, s.Color));
        Assert.False(rig.Menu.rateBtn.ActiveSelf);
        // One restart for each of the two openings.
        Assert.Equal(2, Restarts(rig.Menu.rateAnimated));
    }

    [Fact]
    public void ThankYou_ClosesThePanel_AndLeavesTheRateButtonEnabled()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.rateUS();
        rig.Menu.starClicked(2);

        rig.Menu.thankuClicked();

        Assert.False(rig.Menu.ratePanel.ActiveSelf);
        // Thanking is not rating: without the stored mark the button can still be used afterwards.
        Assert.False(rig.Store.HasKey("Rated"));
        Assert.True(rig.Menu.rateEnabled.Interactable);
    }

    [Fact]
    public void Rate_WithoutNetwork_ClosesThePanel_OpensNothing_AndStoresNothing()
    {
        using MenuRig rig = new MenuRig(online: false).Start();
        rig.Menu.rateUS();
        rig.Menu.starClicked(5);

        rig.Menu.rateClicked();

        Assert.False(rig.Menu.ratePanel.ActiveSelf);
        Assert.False(rig.Store.HasKey("Rated"));
        // The offline press must leave no trace, so the player can rate later when a network is
        // there.
        Assert.Empty(rig.Opener.Opened);
        Assert.True(rig.Menu.rateEnabled.Interactable);
    }

    [Fact]
    public void Rate_WithNetwork_OpensTheStorePage_AndDisablesTheRateButtonForGood()
    {
        using (MenuRig rig = new MenuRig(online: true).Start())
        {
            rig.Menu.rateUS();
            rig.Menu.starClicked(4);

            rig.Menu.rateClicked();

            // Nothing registers other settings here, so the page opened is the one a default
            // GameSettings carries.
            Assert.Equal([new GameSettings().StorePageUrl], rig.Opener.Opened);
            Assert.Equal(1, rig.Store.GetInt("Rated"));
            Assert.False(rig.Menu.rateEnabled.Interactable);
            Assert.False(rig.Menu.ratePanel.ActiveSelf);

            using MenuRig again = new MenuRig(rig.Store).Start();
            // The second menu shares only the store with the first, so its disabled button must
            // come from the stored "Rated" value.
            Assert.False(again.Menu.rateEnabled.Interactable);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MoreGamesAndPrivacy_OpenTheirPagesOnlyWithNetwork(bool online)
    {
        using MenuRig rig = new MenuRig(online: online).Start();
        var settings = new GameSettings { DeveloperPageUrl = "https://dev.example/games", PrivacyPolicyUrl = "https://dev.example/privacy" };
        // Registered after the menu has started, so the handlers must look the settings up when
        // pressed and not keep those from the start.
        rig.Runtime.Services.Register(settings);

        rig.Menu.moreGames();
        rig.Menu.privacyPolicy();

        // The order counts as well: the games page was asked for first. Offline, both presses must
        // open nothing.
        Assert.Equal(online ? ["https://dev.example/games", "https://dev.example/privacy"] : Array.Empty<string>(), rig.Opener.Opened);
    }

    /// <summary>
    /// An object without a TweenAnimation makes this throw, so a missing animation fails the test
    /// and does not count as zero restarts.
    /// </summary>
    private static int Restarts(GameObject animated) => animated.GetComponent<TweenAnimation>()!.RestartCount;
}
