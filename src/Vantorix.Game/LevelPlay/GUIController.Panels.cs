using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>The complete, fail and pause panels, and the one dispatcher all their buttons call.</summary>
public sealed partial class GUIController
{
    /// <summary>Seconds between a leaving press and the scene change.</summary>
    public const float LeaveDelay = 2f;

    /// <summary>Seconds after a panel opens (or a leaving press) before its ads and cover follow.</summary>
    public const float PanelAdsDelay = 0.2f;

    /// <summary>Runs the button with this exact name; any other name, or none, does nothing.</summary>
    public void OnButtonPress(string? Button)
    {
        try
        {
            if (Button is "Next" or "Home" or "Restart")
                KeepOfferedBike();
            switch (Button)
            {
                case "Pause":
                    Pause();
                    break;
                case "Resume":
                    Resume();
                    break;
                case "Restart":
                    Restart();
                    break;
                case "Home":
                    Show(dummyPanel, true);
                    hideCustomAds();
                    Invoke(nameof(NextSceneHome), LeaveDelay);
                    Invoke(nameof(LoadAds), PanelAdsDelay);
                    break;
                case "Next":
                    Show(dummyPanel, true);
                    Invoke(nameof(LoadAds), PanelAdsDelay);
                    hideCustomAds();
                    MoveOnOrHome();
                    break;
                case "Claim":
                    Show(Nextbtn, true);
                    Show(Claimbtn, false);
                    break;
                case "Respawn":
                    Bike1!.GetComponentInChildren<BodyTrigger>()!.CheckRe();
                    break;
            }
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>The level is done: the bike and camera make way for the prize and the balance.</summary>
    public void showCompletePanel()
    {
        // A replay pays nothing and offers nothing: its viewer stays up at the finish.
        if (Automation.ReplayWatch.IsWatching(Runtime))
            return;
        Show(Bike1, false);
        Show(LevelCompletePanel, true);
        Show(MainCam, false);
        Show(hidePanel, true);
        WinAmount!.Content = (Prefs.GetInt(PrefKeys.Prize) + BodyTrigger.FinishCoins).ToString(CultureInfo.InvariantCulture);
        totalCoinsTxt!.Content = CoinBalance.Read(Prefs, Log).ToString(CultureInfo.InvariantCulture);
        Show(RewardVideoPanel, false);
        Invoke(nameof(hidePannel), PanelAdsDelay);
        Ads.ShowInterstitial();
        try
        {
            LevelSeams.Analytics(Runtime)?.levelCompleteAnalytics();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        try
        {
            Invoke(nameof(adsCall), PanelAdsDelay);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>The level is lost; does nothing once the finish was reached.</summary>
    public void showFailPanel()
    {
        // The level timer and a delayed call from showAdWarning can both arrive here after the
        // finish; without this test the fail panel would open over a completed level.
        if (BodyTrigger.finish)
            return;
        try
        {
            Show(RewardVideoPanel, false);
            Show(LevelFailPanel, true);
            Show(MainCam, false);
            Show(hidePanel, true);
            showCustomAds();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        // Kept apart from the panel steps, so the loss is still reported when a panel is missing.
        // Within this block a failing analytics call skips the ads.
        try
        {
            LevelSeams.Analytics(Runtime)?.levelFailAnalytics();
            ILevelAds ads = Ads;
            ads.ShowSmallBanner();
            ads.ShowLargeBanner();
            ads.ShowInterstitial();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>Lowers the cover raised when a panel opened.</summary>
    public void hidePannel() => hidePanel?.SetActive(false);

    /// <summary>
    /// Runs PanelAdsDelay after the complete or pause panel opens. The first call that throws ends
    /// the sequence.
    /// </summary>
    public void adsCall()
    {
        try
        {
            ILevelAds ads = Ads;
            ads.ShowInterstitial();
            ads.ShowLargeBanner();
            ads.HideSmallBanner();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void LoadAds()
    {
        try
        {
            ILevelAds ads = Ads;
            ads.ShowLargeBanner();
            ads.ShowLargeBannerBL();
            ads.ShowInterstitial();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>
    /// Catches its own error so that a missing adsPanel does not stop the caller; Pause still goes
    /// on to its animator and delayed steps.
    /// </summary>
    public void showCustomAds()
    {
        try
        {
            Show(adsPanel, true);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>
    /// Catches its own error for the same reason: Home and Next call this before they schedule the
    /// scene change, which must still happen without an adsPanel.
    /// </summary>
    public void hideCustomAds()
    {
        try
        {
            Show(adsPanel, false);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>The free bike of levels 1, 3 and 5, selected for the next ride.</summary>
    public void UseBike()
    {
        Show(unlockBikesPanel, false);
        Show(nextbtn, true);
        // On any other level nothing is stored and only the panels change. On level 3 bike 2
        // becomes both selected and owned.
        if (FreeBikeOfLevel() is int bike)
        {
            Prefs.SetInt(PrefKeys.SelectedBike, bike);
            Prefs.SetInt(PrefKeys.Bike(bike), PrefKeys.Yes);
        }
    }

    /// <summary>The free bike of levels 1, 3 and 5, only added to the garage.</summary>
    public void IgnoreBike()
    {
        // Ownership is stored before the panels are touched, so a missing panel cannot lose the
        // bike. The selected bike stays as it was.
        if (FreeBikeOfLevel() is int bike)
            Prefs.SetInt(PrefKeys.Bike(bike), PrefKeys.Yes);
        Show(unlockBikesPanel, false);
        Show(nextbtn, true);
    }

    /// <summary>The free bike stays the player's when the complete panel is left without an answer to its offer.</summary>
    private void KeepOfferedBike()
    {
        if (unlockBikesPanel is { } offer && offer && offer.ActiveInHierarchy)
            IgnoreBike();
    }

    /// <summary>
    /// Null means the level gives no bike, and the callers' "is int" test then skips the store.
    /// </summary>
    private int? FreeBikeOfLevel() => currentLevel switch
    {
        1 => 1,
        3 => 2,
        5 => 3,
        _ => null,
    };

    private void Pause()
    {
        // The bike comes first: if it is missing, this throws before any panel has changed.
        Bike1!.GetComponent<Motorcycle_Controller>()!.pauseBike();
        Show(PausePanel, true);
        Show(MainCam, false);
        Show(dashBoard_Panel, false);
        Show(hidePanel, true);
        showCustomAds();
        // Relies on the panel's layout: the second child of its first child must carry the
        // animator. The two delayed calls below are reached only if it does.
        PausePanel!.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Animator>()!.Enabled = true;
        Invoke(nameof(adsCall), PanelAdsDelay);
        Invoke(nameof(hidePannel), PanelAdsDelay);
    }

    private void Resume()
    {
        // Set before anything that can throw, so a missing bike or panel cannot leave time
        // standing still.
        Time.TimeScale = 1f;
        Bike1!.GetComponent<Motorcycle_Controller>()!.unPauseBike();
        Show(dashBoard_Panel, true);
        Show(PausePanel, false);
        Show(MainCam, true);
        hideCustomAds();
        ILevelAds ads = Ads;
        // Takes down the large banner that adsCall put up after the pause.
        ads.HideLargeBanner();
        ads.HideSmallBanner();
    }

    /// <summary>
    /// A fresh try at once: the level is built again at the end of this frame (no loading cover, no
    /// hold) and opens with the short intro, since riders who restart do it over and over.
    /// </summary>
    private void Restart()
    {
        Motorcycle_Controller.score = 0;
        Invoke(nameof(LoadAds), PanelAdsDelay);
        try
        {
            Ads.ShowLargeBanner();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        hideCustomAds();
        QuickRestart.Ask(Runtime);
        Scenes.LoadScene(Scenes.ActiveScene.BuildIndex);
    }

    /// <summary>After a finished or skipped level: the next level 2 s from now, or the menu at once after the last one.</summary>
    private void MoveOnOrHome()
    {
        // With 10 levels, level 9 schedules NextScene, which stores 10; level 10 goes to the menu.
        if (currentLevel < LevelSeams.TotalLevels())
            Invoke(nameof(NextScene), LeaveDelay);
        else
            Scenes.LoadSceneAsync(MenuSceneName);
    }
}
