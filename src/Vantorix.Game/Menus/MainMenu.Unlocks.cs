using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// Opening modes, levels and the difficult tier: what the rewarded unlocks and the start-up call.
public sealed partial class MainMenu
{
    /// <summary>With `Challenge` = 1: closes the choice panel, lifts the tier lock and opens mode 6.</summary>
    public void UnlockChallenge_Mode()
    {
        if (!IsYes(Prefs.GetInt(PrefKeys.Challenge)))
            return;
        closeChoicePanel();
        Show(difficultyLock, false);
        openMode(LevelLayout.FirstDifficultMode);
        clearChallengeUnlockFlag();
    }

    /// <summary>Opens a mode's first level (and so the mode), then refreshes the locks.</summary>
    public void openMode(int index) => Guarded(() =>
    {
        Prefs.SetInt(PrefKeys.Level(ModeOpenCondition(index)), PrefKeys.Yes);
        unlockLevels();
        unlockMode();
        unlockDifficultyPanel();
        Show(lockedModesPanel[index - 1], false);
    });

    /// <summary>Opens the first level of every mode and the difficult tier.</summary>
    public void unlockAllModes() => Guarded(() =>
    {
        for (int index = 1; index < LevelLayout.ModeCount; index++)
            Prefs.SetInt(PrefKeys.Level(ModeOpenCondition(index)), PrefKeys.Yes);
        unlockLevels();
        unlockMode();
        unlockDifficultyPanel();
        Show(unlockAllModesPanel, false);
        Prefs.SetInt(PrefKeys.Challenge, PrefKeys.Yes);
    });

    /// <summary>Opens every level; the difficult tier still needs its own unlock.</summary>
    public void unlockAllLevels() => Guarded(() =>
    {
        for (int n = 1; n <= totalLevels; n++)
            Prefs.SetInt(PrefKeys.Level(n), PrefKeys.Yes);
        unlockLevels();
        unlockDifficultyPanel();
        unlockMode();
    });
}
