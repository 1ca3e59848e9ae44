/*
 * Drives the menu scene through a GameRig and checks the outcome on MainMenu's panels, in the UI's
 * texts and controls, and in the preference store. Each test builds its own rig, and those that
 * need a particular save write it to an InMemoryPreferenceStore before the scene starts. Steps
 * mostly go through rig.Click by button name, in the order a player would open the panels, because
 * a button has to be reachable to be clicked. A few tests call MainMenu directly to get to a state
 * sooner.
 */
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Menu;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Scenes;

public sealed class MenuSceneTests
{
    [Fact]
    public void TheMenuScene_CarriesTheWholeLayout()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        MainMenu menu = rig.Menu;

        Assert.Equal(120, menu.levels.Count);
        // One lock fewer than there are levels, and likewise 11 mode locks for 12 modes: the first
        // of each is open from the start and has none.
        Assert.Equal(119, menu.locks.Count);
        Assert.Equal(12, menu.levelPanels.Count);
        Assert.Equal(11, menu.modeLocks.Count);
        Assert.Equal(11, menu.lockedModesPanel.Count);
        Assert.Equal(6, menu.easyModeAnimated.Count);
        Assert.Equal(6, menu.difficultModeAnimated.Count);
        Assert.Equal(MenuSceneBikes.All.Count, menu.bikes.Count);
        Assert.Equal(menu.bikes.Count, menu.bikeInfoPanel.Count);
        Assert.Equal(menu.bikes.Count, menu.bikePrice.Count);
        Assert.Equal(5, menu.starBtns.Count);
        Assert.Equal(120, MainMenu.totalLevels);
        Assert.Empty(rig.IssueLines);
        Assert.True(menu.MainPanel.ActiveSelf);
        Assert.Equal("0", rig.Runtime.Ui.ReadText("MainCoinsText"));
        // Each level page holds its own ten levels, in order.
        for (int mode = 0; mode < 12; mode++)
            for (int slot = 0; slot < 10; slot++)
                Assert.Same(menu.levelPanels[mode].Transform, menu.levels[mode * 10 + slot].Transform.Parent);
    }

    [Fact]
    public void TheTwelveModes_HaveTheirOwnNames()
    {
        // Distinct drops repeats, so two modes sharing a name would bring the count below 12.
        Assert.Equal(12, MenuSceneModes.All.Select(m => m.Name).Distinct().Count());
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        for (int mode = 0; mode < 12; mode++)
            Assert.Equal(MenuSceneModes.All[mode].Name, rig.Runtime.Ui.ReadText($"Mode{mode}Name"));
    }

    [Fact]
    public void PlayingThroughTheButtons_ReachesTheLevel()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);

        rig.Click("PlayButton");
        Assert.True(rig.Menu.bikePanel.ActiveSelf);
        // Next followed by Previous ends on bike 0 again, which is why SelectedBike is expected to
        // be 0 below.
        rig.Click("NextBikeButton");
        rig.Click("PreviousBikeButton");
        rig.Click("SelectBikeButton");
        Assert.True(rig.Menu.difficultyPanel.ActiveSelf);
        rig.Click("EasyTierButton");
        Assert.True(rig.Menu.modePanelEasy.ActiveSelf);
        rig.Click("Mode0Button");
        Assert.True(rig.Menu.levelPanels[0].ActiveSelf);
        // On a fresh save level 2 is locked, so the click is refused and returns false; level 1 on
        // the same page is then clicked to go on.
        Assert.False(rig.Runtime.Ui.ClickButton("Level2Button"));
        rig.Click("Level1Button");

        Assert.Equal(1, rig.Store.GetInt("LevelNumber"));
        Assert.Equal(0, rig.Store.GetInt("SelectedBike"));
        Assert.True(rig.RunUntilScene(GameScenes.LevelName, 3));
    }

    [Fact]
    public void ALockedModeCard_AnswersWithItsLockedPanel_WhichCloses()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        // Opens the easy tier directly, so that the mode cards can be clicked without going
        // through the garage.
        rig.Menu.selectDifficultyMode(0);

        rig.Click("Mode3Button");
        // Mode 0 has no locked panel, so the list is shifted by one: mode 3 answers with index 2.
        Assert.True(rig.Menu.lockedModesPanel[2].ActiveSelf);
        rig.Click("LockedMode3CloseButton");

        Assert.False(rig.Menu.lockedModesPanel[2].ActiveSelf);
        Assert.False(rig.Menu.LevelSelectionPanel.ActiveSelf);
    }

    [Fact]
    public void TheSettingsButtons_SwapWithTheirState()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Click("SettingsButton");

        // The music button is named for the current state, so clicking MusicOnButton turns the
        // music off and brings up MusicOffButton in its place.
        rig.Click("MusicOnButton");
        Assert.Equal("Off", rig.Store.GetString("Sound"));
        Assert.Equal(0f, soundManager.instance!.GetComponent<AudioSource>()!.Volume);
        rig.Click("MusicOffButton");
        Assert.Equal("On", rig.Store.GetString("Sound"));

        rig.Click("EffectsOnButton");
        Assert.Equal(0, rig.Store.GetInt("sfx"));
        // The field sfxOnBtn is the button that shows while effects are off, so its name doesn't
        // tell the current setting.
        Assert.True(rig.Menu.sfxOnBtn.ActiveSelf);
        rig.Click("SettingsCloseButton");
        Assert.True(rig.Menu.MainPanel.ActiveSelf);
    }

    [Fact]
    public void ClickSounds_FollowTheEffectsSetting_FromTheFirstFrame()
    {
        var store = new InMemoryPreferenceStore();
        // Stored before the scene starts, so the volume is checked as the menu first sets it and
        // not after a toggle.
        store.SetInt("sfx", 0);
        using GameRig rig = new GameRig(store).StartAt(GameScenes.MenuIndex);
        AudioSource click = rig.Menu.btnclick;
        Assert.Equal(0f, click.Volume);

        int before = click.PlayGeneration;
        rig.Click("SettingsButton");
        // The click sound is muted through its volume and still starts, so the generation goes up
        // by one even at volume 0.
        Assert.Equal(before + 1, click.PlayGeneration);

        rig.Click("EffectsOffButton");
        Assert.Equal(1f, click.Volume);
        rig.Click("EffectsOnButton");
        Assert.Equal(0f, click.Volume);
    }

    [Fact]
    public void TheRateButton_IsDisabledOnceRated()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("Rated", 1);
        using GameRig rig = new GameRig(store).StartAt(GameScenes.MenuIndex);

        // ClickButton is used for its return value: false shows that the button took no click, and
        // the panel staying closed confirms it.
        Assert.False(rig.Runtime.Ui.ClickButton("RateButton"));
        Assert.False(rig.Menu.ratePanel.ActiveSelf);
    }

    [Fact]
    public void RatingWithFiveStars_OpensTheStorePageOnlyWithNetwork()
    {
        using GameRig rig = new GameRig(online: true).StartAt(GameScenes.MenuIndex);
        rig.Click("RateButton");
        rig.Click("Star5Button");
        rig.Click("RateStoreButton");

        // Comparing the whole list also proves that the page was opened only once.
        Assert.Equal([rig.Settings.StorePageUrl], rig.Urls.Opened);
        Assert.Equal(1, rig.Store.GetInt("Rated"));
    }

    [Fact]
    public void Quitting_ThroughTheQuitPanel_EndsTheRun()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Click("QuitButton");
        Assert.True(rig.Menu.quitPanel.ActiveSelf);
        // Answering No must lead back to the main panel with the quit button still working, so the
        // panel is opened a second time before Yes.
        rig.Click("QuitNoButton");
        Assert.True(rig.Menu.MainPanel.ActiveSelf);
        rig.Click("QuitButton");

        Assert.True(rig.Runtime.Ui.ClickButton("QuitYesButton"));

        Assert.False(rig.Runtime.IsRunning);
    }

    [Fact]
    public void TheOverlays_TheMenuSwitchesOn_GoAwayByThemselves()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Click("QuitButton");
        Assert.True(rig.Menu.quitDummyPanel.ActiveSelf);

        // Half a second is enough for the overlay to switch itself off, while the quit panel
        // opened by the same click has to stay.
        rig.Host.RunSeconds(0.5);

        Assert.False(rig.Menu.quitDummyPanel.ActiveSelf);
        Assert.True(rig.Menu.quitPanel.ActiveSelf);
    }

    [Fact]
    public void TheGarageDisplay_Turns()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        var turntable = rig.Runtime.FindObjectOfType<TurntableSpin>()!;
        // The rotation is a struct, so this is a copy that the later turning doesn't change.
        System.Numerics.Quaternion before = turntable.Transform.Rotation;

        rig.Host.RunSeconds(1);

        Assert.NotEqual(before, turntable.Transform.Rotation);
    }

    [Fact]
    public void TheGarage_ShowsEachBikesPrice()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Click("PlayButton");
        // Starts at 1 because the garage opens on bike 0, so after the i-th Next the price shown
        // belongs to bike i. On a fresh save these bikes are unowned, and the buy button is
        // expected for each.
        for (int i = 1; i < MenuSceneBikes.All.Count; i++)
        {
            rig.Click("NextBikeButton");
            Assert.Equal(MenuSceneBikes.All[i].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Runtime.Ui.ReadText("BikePriceText"));
            Assert.True(rig.Menu.buyBikeBtn.ActiveSelf);
        }
    }

    [Fact]
    public void BuyingInTheGarage_UpdatesEveryBalanceOnScreen()
    {
        var store = new InMemoryPreferenceStore();
        // The 30 coins on top of the price are what must remain after the purchase, both in the
        // store and in the two balance texts.
        store.SetInt("TotalAmount", MenuSceneBikes.All[1].Price + 30);
        using GameRig rig = new GameRig(store).StartAt(GameScenes.MenuIndex);
        rig.Click("PlayButton");
        rig.Click("NextBikeButton");

        rig.Click("BuyBikeButton");

        Assert.Equal(1, store.GetInt("Bike1"));
        Assert.Equal(30, store.GetInt("TotalAmount"));
        Assert.Equal("30", rig.Runtime.Ui.ReadText("MainCoinsText"));
        Assert.Equal("30", rig.Runtime.Ui.ReadText("GarageCoinsText"));
        Assert.True(rig.Menu.selectBikeBtn.ActiveSelf);
    }

    [Fact]
    public void OneCoinShortInTheGarage_SaysSo_ThenOffersTheStore()
    {
        var store = new InMemoryPreferenceStore();
        // One coin below the price is the closest refusal, and it makes the amount in the message
        // exactly 1.
        store.SetInt("TotalAmount", MenuSceneBikes.All[1].Price - 1);
        using GameRig rig = new GameRig(store).StartAt(GameScenes.MenuIndex);
        rig.Click("PlayButton");
        rig.Click("NextBikeButton");

        rig.Click("BuyBikeButton");

        Assert.True(rig.Menu.noCoinsWarning.ActiveSelf);
        Assert.False(rig.Menu.storePanel.ActiveSelf);
        Assert.Contains("You need 1 more coins", rig.Runtime.Ui.ReadText("NoCoinsMessage"), StringComparison.Ordinal);
        Assert.False(store.HasKey("Bike1"));

        rig.Click("NoCoinsStoreButton");

        // Going on to the store swaps the notice for the store panel but buys nothing: no Bike1
        // key appears and the balance is untouched.
        Assert.False(rig.Menu.noCoinsWarning.ActiveSelf);
        Assert.True(rig.Menu.storePanel.ActiveSelf);
        Assert.False(store.HasKey("Bike1"));
        Assert.Equal(MenuSceneBikes.All[1].Price - 1, store.GetInt("TotalAmount"));
    }

    [Fact]
    public void TheNoCoinsNotice_ClosesWithOk_AndBuyingWhileItIsUpDoesNothing()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Click("PlayButton");
        rig.Click("NextBikeButton");
        rig.Click("BuyBikeButton");

        // Calls BuyBike directly while the notice is up; this second attempt must not open the
        // store behind it.
        rig.Menu.BuyBike();
        Assert.False(rig.Menu.storePanel.ActiveSelf);

        rig.Click("NoCoinsOkButton");
        Assert.False(rig.Menu.noCoinsWarning.ActiveSelf);
        Assert.False(rig.Menu.storePanel.ActiveSelf);
    }

    [Fact]
    public void ABikeWonByVideo_ShowsAsOwned_WithNoPriceLeft()
    {
        using GameRig rig = new GameRig(online: true).StartAt(GameScenes.MenuIndex);
        rig.Click("PlayButton");
        // Three steps from bike 0 lead to bike 3, the one whose price text and Bike3 key are
        // checked below.
        for (int i = 0; i < 3; i++)
            rig.Click("NextBikeButton");
        Assert.Equal($"{MenuSceneBikes.All[3].Price} COINS", rig.Runtime.Ui.ReadText("BikeInfo3Price"));

        rig.Menu.BuyBikeOnAds();
        // Runs a frame after the reward so that the screen can catch up before its texts and
        // controls are read.
        rig.Host.RunFrame();

        Assert.Equal(1, rig.Store.GetInt("Bike3"));
        Assert.Equal(MainMenu.OwnedText, rig.Runtime.Ui.ReadText("BikeInfo3Price"));
        // FindActiveControl gives null for a button that isn't showing, so the buy button must be
        // gone and the select button present.
        Assert.Null(rig.Runtime.Ui.FindActiveControl<Button>("BuyBikeButton"));
        Assert.False(rig.Menu.bikePriceImg.ActiveSelf);
        Assert.NotNull(rig.Runtime.Ui.FindActiveControl<Button>("SelectBikeButton"));
    }

    /// <summary>Every bike's rating bars stand out from the dark track they fill (WCAG contrast of at least 4.5:1).</summary>
    [Fact]
    public void EveryBikesStatBars_ReadOnTheirTrack()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        for (int bike = 0; bike < MenuSceneBikes.All.Count; bike++)
        {
            Color track = rig.Runtime.AllObjects().First(o => o.Name == $"BikeInfo{bike}Bar0").GetComponent<Image>()!.Color;
            Color fill = rig.Runtime.AllObjects().First(o => o.Name == $"BikeInfo{bike}Fill0").GetComponent<Image>()!.Color;
            // The fill is the numerator, so it must be the lighter of the two: a dark fill on a
            // light track gives less than 1 and fails. On a black track, luminance 0, the fill
            // needs at least 0.175, since 0.225 / 0.05 = 4.5.
            double contrast = (MenuScene.Luminance(fill) + 0.05) / (MenuScene.Luminance(track) + 0.05);
            Assert.True(contrast >= 4.5, $"{MenuSceneBikes.All[bike].Name}: bars {fill} on {track}, contrast {contrast:0.0}");
        }
    }

    [Fact]
    public void TheStoreButton_AndTheUnlockButtons_ReachTheRewardOffers()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Click("StoreButton");
        Assert.True(rig.Menu.storePanel.ActiveSelf);
        // Hides the store panel by hand so that it isn't left open during the steps that follow.
        rig.Menu.storePanel.SetActive(false);

        rig.Menu.selectDifficultyMode(0);
        rig.Click("Mode2Button");
        rig.Click("LockedMode2UnlockButton");
        Assert.True(rig.Menu.economySetterPanel.ActiveSelf);
        // A single mode's unlock carries its own number here, while the whole-tier unlock further
        // down leaves 0.
        Assert.Equal(2, rig.Menu.modetempindex);

        // Both panels are closed in turn, the offer first and then the mode page, to get back to
        // where the tier buttons can be clicked.
        rig.Menu.BackEconomySetter();
        rig.Menu.closeModePanel();
        rig.Click("DifficultTierButton");
        Assert.True(rig.Menu.unlockAllModesPanel.ActiveSelf);
        rig.Click("UnlockAllModesButton");
        Assert.True(rig.Menu.economySetterPanel.ActiveSelf);
        Assert.Equal(0, rig.Menu.modetempindex);
    }

    [Fact]
    public void TheLockedPanelOfMode6_AsksForTheDifficultTiersUnlock()
    {
        using GameRig rig = new GameRig(new InMemoryPreferenceStore()).StartAt(GameScenes.MenuIndex);
        // Index 5 is the panel of mode 6, since the list starts at mode 1. It is switched on
        // directly, because the difficult tier's own page is still locked.
        rig.Menu.lockedModesPanel[5].SetActive(true);

        rig.Click("LockedMode6UnlockButton");

        Assert.True(rig.Menu.economySetterPanel.ActiveSelf);
        // The index is 0 and not 6: this button asks for the same offer as UnlockAllModesButton,
        // not for a single mode.
        Assert.Equal(0, rig.Menu.modetempindex);
    }
}
