namespace Vantorix.Game.LevelPlay;

/// <summary>The ad manager's operations that the level scene calls, by their names.</summary>
public interface ILevelAds
{
    void ShowInterstitial();

    void ShowLargeBanner();

    void ShowLargeBannerBL();

    void HideLargeBanner();

    void HideLargeBannerBL();

    void ShowSmallBanner();

    void HideSmallBanner();

    void ShowSmallBannerTR();

    void ShowSmallBannerGP();

    /// <summary>Shows a rewarded video for the reward flag the caller has just set.</summary>
    void ShowRewardedVideoAd();
}
