/*
 * Adapts the Ads_Manager to the ILevelAds interface, so level code can ask for ads without
 * depending on the manager's type. Each call goes straight through, with no state, timing or
 * checks added here, so any pacing or failure handling has to come from the manager or the caller.
 */
using Vantorix.Game.Ads;

namespace Vantorix.Game.LevelPlay;

/// <summary>The level's ad calls, passed on to the run-long ad manager.</summary>
internal sealed class AdsManagerCalls : ILevelAds
{
    private readonly Ads_Manager _manager;

    public AdsManagerCalls(Ads_Manager manager) => _manager = manager;

    public void ShowInterstitial() => _manager.ShowInterstitial();

    public void ShowLargeBanner() => _manager.ShowLargeBanner();

    public void ShowLargeBannerBL() => _manager.ShowLargeBannerBL();

    public void HideLargeBanner() => _manager.HideLargeBanner();

    public void HideLargeBannerBL() => _manager.HideLargeBannerBL();

    public void ShowSmallBanner() => _manager.ShowSmallBanner();

    public void HideSmallBanner() => _manager.HideSmallBanner();

    public void ShowSmallBannerTR() => _manager.ShowSmallBannerTR();

    public void ShowSmallBannerGP() => _manager.ShowSmallBannerGP();

    public void ShowRewardedVideoAd() => _manager.ShowRewardedVideoAd();
}
