namespace Vantorix.Game.LevelPlay;

/// <summary>The level's ad calls while a replay is watched: a look back at a ride shows no ads at all.</summary>
internal sealed class NoAdsWhileWatching : ILevelAds
{
    public static readonly NoAdsWhileWatching Instance = new();

    public void ShowInterstitial()
    {
    }

    public void ShowLargeBanner()
    {
    }

    public void ShowLargeBannerBL()
    {
    }

    public void HideLargeBanner()
    {
    }

    public void HideLargeBannerBL()
    {
    }

    public void ShowSmallBanner()
    {
    }

    public void HideSmallBanner()
    {
    }

    public void ShowSmallBannerTR()
    {
    }

    public void ShowSmallBannerGP()
    {
    }

    public void ShowRewardedVideoAd()
    {
    }
}
