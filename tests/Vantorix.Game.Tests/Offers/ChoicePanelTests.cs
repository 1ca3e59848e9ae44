/*
 * Drives the panel that unlocks a mode, or the difficult tier, after two watched videos. A test
 * picks a choice, clicks ChoiceWatch and lets OfferRig play and close the video, then reads the
 * counter, the pending flag and the stored keys. Choice 0 is the tier; the other valid choices are
 * mode numbers. The view counts are static on MainMenu, so they outlive the scene, and building a
 * new OfferRig resets them.
 */
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.Tests.Offers;

public class ChoicePanelTests
{
    /// <summary>
    /// Mode 6 is left out because it has no unlock of its own; it opens together with the tier.
    /// </summary>
    public static TheoryData<int> Modes => new() { 1, 2, 3, 4, 5, 7, 8, 9, 10, 11 };

    [Theory]
    [MemberData(nameof(Modes))]
    public void AModeUnlock_TakesTwoViews_ThenOpensTheModeAndClosesThePanel(int mode)
    {
        using var rig = new OfferRig();

        rig.Menu.unlockButtonClicked(mode);
        Assert.True(rig.Menu.economySetterPanel.ActiveSelf);
        // Pairing each entry with its index shows that exactly one entry is visible, the one at
        // the mode's own position.
        Assert.Equal(new[] { mode }, rig.Menu.economyEntities.Select((e, i) => (e, i)).Where(p => p.e.ActiveSelf).Select(p => p.i));
        rig.Click("ChoiceWatch");
        rig.WatchToTheEnd();
        Assert.Equal("1", rig.TextOf("ChoiceCounter" + mode));
        // One view stores nothing. The second marks the level before the mode as finished, for
        // mode 3 Level30, which opens level 31.
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.Level(mode * 10)));
        Assert.True(rig.Menu.economySetterPanel.ActiveSelf);

        rig.Click("ChoiceWatch");
        rig.WatchToTheEnd();

        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Level(mode * 10)));
        // The label still shows the 2 views reached, although the unlock's own Counter is already
        // back at 0.
        Assert.Equal("2", rig.TextOf("ChoiceCounter" + mode));
        Assert.False(rig.Menu.economySetterPanel.ActiveSelf);
        Assert.False(rig.Menu.ModeUnlocks.Single(s => s.ChoiceIndex == mode).Pending);
        Assert.Equal(0, rig.Menu.ModeUnlocks.Single(s => s.ChoiceIndex == mode).Counter);
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.Challenge));
    }

    [Fact]
    public void TheTierUnlock_StoresChallengeFirst_SoTheTierAndMode6Open()
    {
        using var rig = new OfferRig();

        rig.Menu.unlockButtonClicked(0);
        rig.Click("ChoiceWatch");
        rig.WatchToTheEnd();
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.Challenge));
        rig.Click("ChoiceWatch");
        rig.WatchToTheEnd();

        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Challenge));
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Level(60)));
        Assert.False(rig.Menu.difficultyLock.ActiveSelf);
        Assert.False(rig.Menu.challenge_mode);
        Assert.False(rig.Menu.economySetterPanel.ActiveSelf);
    }

    /// <summary>
    /// 6 lies inside the range but has no offer, while -1 and 12 lie just outside it.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(12)]
    public void ChoicesWithoutAnUnlock_DoNothing(int choice)
    {
        using var rig = new OfferRig();

        rig.Menu.OpenChoicePanel(choice);

        Assert.False(rig.Menu.economySetterPanel.ActiveSelf);
        Assert.DoesNotContain(rig.Menu.ModeUnlocks, s => s.Pending);
    }

    [Fact]
    public void LeavingThePanel_KeepsTheUnlockPending_AndItsCountSurvivesAMenuVisit()
    {
        using var rig = new OfferRig();
        rig.Menu.unlockButtonClicked(3);
        rig.Click("ChoiceWatch");
        rig.WatchToTheEnd();
        rig.Click("ChoiceBack");
        Assert.True(rig.Menu.island_mode);

        // Leaving the scene and coming back drops the pending flag but not the static count, so
        // the unlock must be chosen again and then needs only one more video.
        rig.Runtime.Scenes.LoadScene("Main");
        rig.RunSeconds(0.1);
        rig.Runtime.Scenes.LoadScene("LevelSelection");
        rig.RunSeconds(0.1);

        Assert.Equal(1, MainMenu.islandCounter);
        Assert.False(rig.Menu.island_mode);
        Assert.Equal("1", rig.TextOf("ChoiceCounter3"));
        rig.Menu.unlockButtonClicked(3);
        rig.Click("ChoiceWatch");
        rig.WatchToTheEnd();
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Level(30)));
    }

    [Fact]
    public void ModeCounters_StartAtZero_InANewRunOfTheApp()
    {
        var store = new Vantorix.Engine.Storage.InMemoryPreferenceStore();
        using (var rig = new OfferRig(store: store))
        {
            rig.Menu.unlockButtonClicked(5);
            rig.Click("ChoiceWatch");
            rig.WatchToTheEnd();
            Assert.Equal(1, MainMenu.campaignCounter);
        }

        // The same store with reset static state acts as an app restart: the zero shows that the
        // count is not saved.
        using var restarted = new OfferRig(store: store);
        Assert.Equal(0, MainMenu.campaignCounter);
        Assert.Equal("0", restarted.TextOf("ChoiceCounter5"));
    }

    [Fact]
    public void ACoinOfferStartedBetweenTwoUnlockViews_TakesTheReward()
    {
        using var rig = new OfferRig();
        rig.Menu.unlockButtonClicked(2);
        rig.Click("ChoiceWatch");
        rig.WatchToTheEnd();
        rig.Click("ChoiceBack");

        rig.OpenStore();
        rig.Click("WatchCoins0");
        rig.WatchToTheEnd();

        // The mode unlock was still pending, yet the video paid the 500 coins and left its count
        // at 1.
        Assert.Equal(500, rig.Balance);
        Assert.Equal(1, MainMenu.impossibleCounter);
        Assert.True(rig.Menu.impossible_mode);
    }
}
