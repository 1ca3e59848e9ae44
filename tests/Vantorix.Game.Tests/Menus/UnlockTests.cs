/*
 * Checks how the menu turns stored progress into open level tiles and lifted locks. The tests seed
 * or inspect an in-memory store, start a menu rig on it, let the unlock code run and read back the
 * store and the menu's lists. Those lists are offset: the tile of level n is levels[n - 1], but
 * locks begins with level 2, so its lock is locks[n - 2]. A finished level n opens the one after
 * it, hence levels[n] and locks[n - 1].
 */
using Vantorix.Engine.Storage;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class UnlockTests
{
    [Fact]
    public void UnlockLevels_RevealsExactlyTheLevelsAfterFinishedOnes()
    {
        var store = new InMemoryPreferenceStore();
        // Finished levels 1, 2, 37 and 119 open 2, 3, 38 and 120; level 1 is open as well, with no
        // finished level before it.
        foreach (int n in new[] { 1, 2, 37, 119 })
            store.SetInt("Level" + n, 1);
        // Only a stored 1 counts as finished, so this 5 must leave level 51 closed.
        store.SetInt("Level50", 5);
        using MenuRig rig = new MenuRig(store).Start();

        rig.Menu.unlockLevels();

        int[] open = Enumerable.Range(1, 120).Where(level => rig.Menu.levels[level - 1].ActiveSelf).ToArray();
        Assert.Equal([1, 2, 3, 38, 120], open);
        int[] unlockedLocks = Enumerable.Range(2, 119).Where(level => !rig.Menu.locks[level - 2].ActiveSelf).ToArray();
        Assert.Equal([2, 3, 38, 120], unlockedLocks);
    }

    [Fact]
    public void UnlockLevels_StopsAtTheFirstBrokenEntry_AndLogsIt()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("Level1", 1);
        store.SetInt("Level5", 1);
        store.SetInt("Level7", 1);
        using MenuRig rig = new MenuRig(store).Start();
        // Three tiles remain, enough for Level1 to open levels[1]. Level5 still lifts locks[4],
        // but its tile levels[5] is gone, so the pass ends there with one logged issue and the
        // lock for Level7, locks[6], stays.
        rig.Menu.levels.RemoveRange(3, rig.Menu.levels.Count - 3);

        rig.Menu.unlockLevels();

        Assert.True(rig.Menu.levels[1].ActiveSelf);
        Assert.False(rig.Menu.locks[4].ActiveSelf);
        Assert.True(rig.Menu.locks[6].ActiveSelf);
        Assert.Single(rig.IssueLines);
    }

    [Fact]
    public void OpenMode6_WritesLevel60_OpensLevel61_AndLiftsTheTierLock()
    {
        using MenuRig rig = new MenuRig().Start();
        // Raised by hand, so that the check below proves openMode closes it.
        rig.Menu.lockedModesPanel[5].SetActive(true);

        rig.Menu.openMode(6);

        Assert.Equal(1, rig.Store.GetInt("Level60"));
        Assert.True(rig.Menu.levels[60].ActiveSelf);
        Assert.False(rig.Menu.locks[59].ActiveSelf);
        Assert.False(rig.Menu.modeLocks[5].ActiveSelf);
        Assert.False(rig.Menu.difficultyLock.ActiveSelf);
        Assert.False(rig.Menu.lockedModesPanel[5].ActiveSelf);
        Assert.False(rig.Store.HasKey("Challenge"));
    }

    [Fact]
    public void UnlockAllModes_OpensTheFirstLevelOfEveryModeAndTheDifficultTier()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.unlockAllModesPanel.SetActive(true);

        rig.Menu.unlockAllModes();

        // The last level of a mode is written, 10 up to 110, which opens the mode after it; 120 is
        // left out because no mode follows.
        for (int n = 1; n <= 120; n++)
            Assert.Equal(n % 10 == 0 && n <= 110, rig.Store.GetInt("Level" + n) == 1);
        Assert.Equal(1, rig.Store.GetInt("Challenge"));
        Assert.All(rig.Menu.modeLocks, l => Assert.False(l.ActiveSelf));
        Assert.False(rig.Menu.unlockAllModesPanel.ActiveSelf);
        Assert.False(rig.Menu.difficultyLock.ActiveSelf);
        int[] open = Enumerable.Range(1, 120).Where(level => rig.Menu.levels[level - 1].ActiveSelf).ToArray();
        Assert.Equal(Enumerable.Range(0, 12).Select(i => 10 * i + 1), open);
    }

    [Fact]
    public void UnlockAllLevels_WritesLevel1To120_ButNotChallenge()
    {
        using MenuRig rig = new MenuRig().Start();

        rig.Menu.unlockAllLevels();

        Assert.All(Enumerable.Range(1, 120), n => Assert.Equal(1, rig.Store.GetInt("Level" + n)));
        Assert.False(rig.Store.HasKey("Level121"));
        Assert.False(rig.Store.HasKey("Challenge"));
        Assert.All(rig.Menu.levels, l => Assert.True(l.ActiveSelf));
        Assert.All(rig.Menu.locks, l => Assert.False(l.ActiveSelf));
        Assert.All(rig.Menu.modeLocks, l => Assert.False(l.ActiveSelf));
        Assert.False(rig.Menu.difficultyLock.ActiveSelf);
    }

    [Fact]
    public void AStoredChallenge_IsReappliedAtMenuStart()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("Challenge", 1);
        using MenuRig rig = new MenuRig(store).Start();

        // The test stored only Challenge, so this entry must come from the menu's start.
        Assert.Equal(1, store.GetInt("Level60"));
        Assert.False(rig.Menu.difficultyLock.ActiveSelf);
        Assert.True(rig.Menu.levels[60].ActiveSelf);
    }

    [Fact]
    public void ProgressKeysAreOnlyEverWrittenAsOne()
    {
        var store = new InMemoryPreferenceStore();
        using MenuRig rig = new MenuRig(store).Start();
        rig.Menu.openMode(3);
        rig.Menu.unlockAllModes();
        rig.Menu.unlockAllLevels();

        // Counting from 0 takes in Level0, which the three calls together also leave at 1.
        Assert.All(Enumerable.Range(0, 121), n => Assert.Equal(1, store.GetInt("Level" + n)));
    }
}
