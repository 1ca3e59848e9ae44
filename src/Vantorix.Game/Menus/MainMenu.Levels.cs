using System.Collections;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Timing;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The level pages (one per mode) and loading the chosen level.
public sealed partial class MainMenu
{
    public const string LevelSceneName = "Main";

    /// <summary>The level scene is held back this long after a level button, so the loading cover and its ad show.</summary>
    public const float LevelLoadHoldSeconds = 2f;

    public GameObject LevelSelectionPanel = null!;

    public GameObject levelDummyPanel = null!;

    /// <summary>Entry i is the level page of mode i.</summary>
    public List<GameObject> levelPanels = new();

    /// <summary>Entry k is the open-state button of level k+1.</summary>
    public List<GameObject> levels = new();

    /// <summary>Entry k is the lock image over level k+2 (level 1 has none).</summary>
    public List<GameObject> locks = new();

    /// <summary>The mode whose level page is open.</summary>
    public int currentLevelPanel;

    /// <summary>Full-screen loading cover.</summary>
    public GameObject LoadingPanel = null!;

    /// <summary>The level scene being loaded.</summary>
    public SceneLoadOperation? sync;

    public void openLevelPanel() => Guarded(() =>
    {
        Show(modePanel, false);
        Show(LevelSelectionPanel, true);
        Show(levelDummyPanel, true);
        activateCurrentLevelPanel();
        unlockLevels();
    });

    public void activateCurrentLevelPanel() => Guarded(() =>
    {
        foreach (GameObject page in levelPanels)
            Show(page, false);
        Show(levelPanels[currentLevelPanel], true);
        levelPanels[currentLevelPanel].RestartTweens();
    });

    /// <summary>Reveals every level whose predecessor is finished; each pass is guarded and an error ends the loop.</summary>
    public void unlockLevels() => Guarded(() =>
    {
        for (int a = 1; a < totalLevels; a++)
        {
            try
            {
                if (IsYes(Prefs.GetInt(PrefKeys.Level(a))))
                {
                    Show(locks[a - 1], false);
                    Show(levels[a], true);
                }
            }
            catch (Exception error)
            {
                IssueLog.Write(Log, error);
                break;
            }
        }
    });

    public void closeLevelPanel() => Guarded(() =>
    {
        Show(LevelSelectionPanel, false);
        Show(modePanel, true);
        AdCalls.HideSmallBannerBL(this);
        AdCalls.ShowSmallBannerBR(this);
    });

    /// <summary>Level buttons, with the level number 1 to 120.</summary>
    public void selectLevel(int levelNumber) => Guarded(() =>
    {
        Prefs.SetInt(PrefKeys.LevelNumber, levelNumber);
        loadLevel();
    });

    public void loadLevel() => Guarded(() =>
    {
        Show(LoadingPanel, true);
        Show(LevelSelectionPanel, false);
        StartCoroutine(LoadLevelScene());
        AdCalls.HideSmallBanner(this);
        AdCalls.HideSmallBannerBL(this);
        AdCalls.HideSmallBannerBR(this);
        AdCalls.ShowInterstitial(this);
        AdCalls.ShowLargeBanner(this);
        AdCalls.ShowLargeBannerBL(this);
        AdCalls.ShowSmallBannerTR(this);
        AdCalls.ShowSmallBannerGP(this);
    });

    private IEnumerator LoadLevelScene()
    {
        sync = Scenes.LoadSceneAsync(LevelSceneName);
        sync.AllowSceneActivation = false;
        yield return new WaitForSeconds(LevelLoadHoldSeconds);
        sync.AllowSceneActivation = true;
    }
}
