/*
 * Checks the way from the difficulty tiers through the mode list to the level page, and which
 * stored keys open which step. The tests seed finished levels or the "Challenge" key, start the
 * menu and call its handlers in the order a player would reach them, though some skip the
 * difficulty panel. Locks, panels and the "Controls" and "Mode" keys then show what was decided.
 */
using Vantorix.Engine.Storage;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class TierAndModeTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheTierLock_GoesOnlyOnceLevel60IsFinished(bool level60, bool lockShown)
    {
        var store = new InMemoryPreferenceStore();
        // When false the key stays absent, as in a save that never reached the level.
        if (level60)
            store.SetInt("Level60", 1);
        using MenuRig rig = new MenuRig(store).Start();

        rig.Menu.openDifficultyPanel();

        Assert.Equal(lockShown, rig.Menu.difficultyLock.ActiveSelf);
    }

    /// <summary>
    /// Runs with and without level 60 finished, because finishing it removes the lock picture but
    /// does not open the tier; only the "Challenge" key is seen to do that.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDifficultTier_WithoutChallenge_ShowsTheUnlockPanel_ButTheCoverStillComesAndGoes(bool level60)
    {
        var store = new InMemoryPreferenceStore();
        if (level60)
            store.SetInt("Level60", 1);
        using MenuRig rig = new MenuRig(store).Start();
        rig.Menu.openDifficultyPanel();

        rig.Menu.selectDifficultyMode(1);

        Assert.True(rig.Menu.unlockAllModesPanel.ActiveSelf);
        Assert.False(rig.Menu.modePanel.ActiveSelf);
        Assert.True(rig.Menu.difficultyPanel.ActiveSelf);
        // The refused choice must not be stored, or the menu would hold a tier the player cannot
        // enter.
        Assert.False(store.HasKey("Controls"));
        Assert.True(rig.Menu.LoadingPanel.ActiveSelf);
        rig.Host.RunSeconds(0.25);
        Assert.Contains(rig.Log.Lines, l => l.Contains("ShowInterstitial1", StringComparison.Ordinal));
        // That makes 2.75 seconds since the press, with the cover still up. The next half second
        // takes it to 3.25, so the cover has to go somewhere between the two.
        rig.Host.RunSeconds(2.5);
        Assert.True(rig.Menu.LoadingPanel.ActiveSelf);
        rig.Host.RunSeconds(0.5);
        Assert.False(rig.Menu.LoadingPanel.ActiveSelf);
    }

    [Fact]
    public void TheDifficultTier_WithChallenge_OpensTheDifficultList()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("Challenge", 1);
        using MenuRig rig = new MenuRig(store).Start();
        rig.Menu.openDifficultyPanel();

        rig.Menu.selectDifficultyMode(1);

        Assert.Equal(1, store.GetInt("Controls"));
        Assert.False(rig.Menu.difficultyPanel.ActiveSelf);
        Assert.True(rig.Menu.modePanel.ActiveSelf);
        Assert.True(rig.Menu.modePanelDifficult.ActiveSelf);
        Assert.False(rig.Menu.modePanelEasy.ActiveSelf);
        Assert.True(rig.Menu.modeDummyPanel.ActiveSelf);
        Assert.False(rig.Menu.unlockAllModesPanel.ActiveSelf);
    }

    [Fact]
    public void TheEasyTier_IsAlwaysOpen()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.openDifficultyPanel();

        rig.Menu.selectDifficultyMode(0);

        Assert.Equal(0, rig.Store.GetInt("Controls"));
        // The value 0 alone proves little, since a key that was never stored can read as 0 too.
        Assert.True(rig.Store.HasKey("Controls"));
        Assert.True(rig.Menu.modePanelEasy.ActiveSelf);
        Assert.False(rig.Menu.modePanelDifficult.ActiveSelf);
        Assert.All(rig.Menu.easyModeAnimated, a => Assert.Equal(1, a.GetComponent<Vantorix.Engine.Animation.TweenAnimation>()!.RestartCount));
    }

    [Fact]
    public void AFreshStore_OpensOnlyModeZero()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.selectDifficultyMode(0);

        Assert.All(rig.Menu.modeLocks, l => Assert.True(l.ActiveSelf));
        Assert.True(rig.Menu.modeEffect.ActiveSelf);

        rig.Menu.selectMode(1);
        Assert.True(rig.Menu.lockedModesPanel[0].ActiveSelf);
        Assert.False(rig.Menu.LevelSelectionPanel.ActiveSelf);
        // The chosen mode is stored even though it is locked and only its locked panel opened.
        Assert.Equal(1, rig.Store.GetInt("Mode"));

        rig.Menu.selectMode(0);
        Assert.True(rig.Menu.LevelSelectionPanel.ActiveSelf);
        Assert.True(rig.Menu.levelPanels[0].ActiveSelf);
        Assert.True(rig.Menu.levels[0].ActiveSelf);
        for (int level = 2; level <= 10; level++)
        {
            // Level n sits at n - 1 in the level list but at n - 2 in the lock list, because level
            // 1 has no lock: level 2 is levels[1] and locks[0].
            Assert.False(rig.Menu.levels[level - 1].ActiveSelf);
            Assert.True(rig.Menu.locks[level - 2].ActiveSelf);
        }
    }

    [Fact]
    public void FinishingLevel10_OpensLevel11AndMode1_AndClearsTheFirstLockedPanel()
    {
        var store = new InMemoryPreferenceStore();
        // Starts at 0 because Level0 is a key of its own, which a first start stores as well.
        for (int n = 0; n <= 10; n++)
            store.SetInt("Level" + n, 1);
        using MenuRig rig = new MenuRig(store).Start();
        // Shown by hand, as if the player had been turned away earlier, so that its disappearance
        // below can be seen.
        rig.Menu.lockedModesPanel[0].SetActive(true);

        // Choosing the tier is what works out the mode locks again from the stored levels.
        rig.Menu.selectDifficultyMode(0);

        Assert.False(rig.Menu.modeLocks[0].ActiveSelf);
        // Level 10 opens the first lock and no further one.
        Assert.All(rig.Menu.modeLocks.Skip(1), l => Assert.True(l.ActiveSelf));
        Assert.False(rig.Menu.modeEffect.ActiveSelf);
        Assert.False(rig.Menu.lockedModesPanel[0].ActiveSelf);

        rig.Menu.selectMode(1);
        Assert.Equal(1, rig.Menu.currentLevelPanel);
        Assert.True(rig.Menu.levelPanels[1].ActiveSelf);
        Assert.False(rig.Menu.levelPanels[0].ActiveSelf);
        // Entry 10 is level 11, whose lock is entry 9. Level 12, at entry 11, must remain closed.
        Assert.True(rig.Menu.levels[10].ActiveSelf);
        Assert.False(rig.Menu.locks[9].ActiveSelf);
        Assert.False(rig.Menu.levels[11].ActiveSelf);
    }

    [Fact]
    public void BackButtons_ReturnThroughThePanels()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.selectDifficultyMode(0);
        rig.Menu.selectMode(0);

        rig.Menu.closeLevelPanel();
        Assert.False(rig.Menu.LevelSelectionPanel.ActiveSelf);
        Assert.True(rig.Menu.modePanel.ActiveSelf);

        rig.Menu.closeModePanel();
        Assert.False(rig.Menu.modePanel.ActiveSelf);
        Assert.True(rig.Menu.difficultyPanel.ActiveSelf);
        // Going back must not leave the loading cover over the difficulty panel.
        Assert.False(rig.Menu.LoadingPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void AModeIndexOutsideTheList_IsDecidedByLevel0(int modeIndex)
    {
        using MenuRig rig = new MenuRig().Start();
        MainMenu menu = rig.Menu;
        // A 13th page lets the out-of-range index be shown instead of failing on the page list.
        menu.levelPanels.Add(menu.levelPanels[0]);

        // The first start has stored Level0 as 1, so an index whose mode is decided by that key
        // counts as open and becomes the current page.
        menu.selectMode(modeIndex);

        Assert.Equal(modeIndex, menu.currentLevelPanel);
    }
}
