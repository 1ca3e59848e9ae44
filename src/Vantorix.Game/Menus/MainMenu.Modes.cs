using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The tier choice (difficulty panel) and the mode choice with its easy and difficult lists.
public sealed partial class MainMenu
{
    public const float LoadingCoverSeconds = 3f;
    public const float TierAdDelaySeconds = 0.2f;

    public GameObject difficultyPanel = null!;

    /// <summary>An overlay switched on with the difficulty panel; the scene hides it again.</summary>
    public GameObject diffiucltyDummyPanel = null!;

    /// <summary>The lock drawn over the difficult tier's button; gone once level 60 is finished.</summary>
    public GameObject difficultyLock = null!;

    /// <summary>Shown when the difficult tier is chosen while it is locked.</summary>
    public GameObject unlockAllModesPanel = null!;

    public GameObject modePanel = null!;

    public GameObject modePanelEasy = null!;

    public GameObject modePanelDifficult = null!;

    public GameObject modeDummyPanel = null!;

    public List<GameObject> easyModeAnimated = new();

    public List<GameObject> difficultModeAnimated = new();

    /// <summary>Entry j is the lock over the button of mode j+1.</summary>
    public List<GameObject> modeLocks = new();

    /// <summary>An effect on the mode panel, removed once mode 1 is open.</summary>
    public GameObject modeEffect = null!;

    /// <summary>Entry i − 1 is the locked-mode panel of mode i.</summary>
    public List<GameObject> lockedModesPanel = new();

    public void openDifficultyPanel() => Guarded(() =>
    {
        unlockDifficultyPanel();
        Show(bikePanel, false);
        Show(camera, false);
        Show(bikeEnvironment, false);
        Show(difficultyPanel, true);
        Show(diffiucltyDummyPanel, true);
    });

    public void unlockDifficultyPanel() => Guarded(() =>
    {
        if (IsYes(Prefs.GetInt(PrefKeys.Level(LevelLayout.LastEasyLevel))))
            Show(difficultyLock, false);
    });

    /// <summary>Tier buttons: 0 easy, 1 difficult (only with `Challenge` = 1; otherwise the unlock panel).</summary>
    public void selectDifficultyMode(int index)
    {
        // The cover, the banners and the two timers come first and happen for every tier button.
        Show(LoadingPanel, true);
        AdCalls.HideSmallBannerBL(this);
        AdCalls.ShowSmallBannerBR(this);
        Invoke(nameof(StartLoadingad), LoadingCoverSeconds);
        Invoke(nameof(ShowInternew), TierAdDelaySeconds);
        Guarded(() =>
        {
            if (index == 0)
                difficultyModeSelected(0);
            else if (IsYes(Prefs.GetInt(PrefKeys.Challenge)))
                difficultyModeSelected(index);
            else
                Show(unlockAllModesPanel, true);
        });
    }

    public void difficultyModeSelected(int index) => Guarded(() =>
    {
        Prefs.SetInt(PrefKeys.Controls, index);
        Show(difficultyPanel, false);
        openModePanel();
    });

    public void backDifficultyMode()
    {
        Show(bikePanel, true);
        Show(bikeEnvironment, true);
        Show(difficultyPanel, false);
        Show(camera, true);
    }

    /// <summary>Lifts the loading cover 3 s after a tier button.</summary>
    public void StartLoadingad() => Show(LoadingPanel, false);

    /// <summary>The full-screen ad 0.2 s after a tier button.</summary>
    public void ShowInternew() => AdCalls.ShowInterstitial1(this);

    public void openModePanel() => Guarded(() =>
    {
        unlockMode();
        Show(modePanel, true);
        int tier = Prefs.GetInt(PrefKeys.Controls);
        if (tier == 0)
        {
            Show(modePanelEasy, true);
            Show(modePanelDifficult, false);
            Show(modeDummyPanel, true);
            foreach (GameObject animated in easyModeAnimated)
                animated.RestartTweens();
        }
        else if (tier == 1)
        {
            Show(modePanelEasy, false);
            Show(modePanelDifficult, true);
            Show(modeDummyPanel, true);
            foreach (GameObject animated in difficultModeAnimated)
                animated.RestartTweens();
        }
    });

    /// <summary>Lifts the lock of every open mode; locks only ever go, since progress only grows.</summary>
    public void unlockMode() => Guarded(() =>
    {
        foreach (GameObject modeLock in modeLocks)
            Show(modeLock, true);
        for (int j = 0; j < modeLocks.Count; j++)
        {
            if (IsYes(Prefs.GetInt(PrefKeys.Level(ModeOpenCondition(j + 1)))))
                Show(modeLocks[j], false);
        }
        if (IsYes(Prefs.GetInt(PrefKeys.Level(ModeOpenCondition(1)))))
        {
            Show(modeEffect, false);
            Show(lockedModesPanel[0], false);
        }
    });

    public void closeModePanel()
    {
        Show(LoadingPanel, false);
        Show(difficultyPanel, true);
        Show(modePanel, false);
        AdCalls.ShowSmallBannerBL(this);
        AdCalls.HideSmallBannerBR(this);
    }

    /// <summary>Mode buttons, with the mode number 0 to 11: an open mode shows its level page, a locked one its locked panel.</summary>
    public void selectMode(int modeIndex)
    {
        Guarded(() =>
        {
            Prefs.SetInt(PrefKeys.Mode, modeIndex);
            if (IsYes(Prefs.GetInt(PrefKeys.Level(ModeOpenCondition(modeIndex)))))
                modeSelected(modeIndex);
            else
                Show(lockedModesPanel[modeIndex - 1], true);
        });
        AdCalls.HideSmallBannerBR(this);
        AdCalls.ShowSmallBannerBL(this);
    }

    public void modeSelected(int levelPanelNum) => Guarded(() =>
    {
        currentLevelPanel = levelPanelNum;
        openLevelPanel();
    });

    /// <summary>The n of the `Level&lt;n&gt;` key that opens a mode; 0 for an index outside 0 to 11.</summary>
    private static int ModeOpenCondition(int modeIndex) => LevelLayout.ModeOpenKeyIndex(modeIndex);
}
