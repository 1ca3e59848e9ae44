namespace Vantorix.Engine.Ads;

/// <summary>The five kinds of ad the local network serves.</summary>
public enum LocalAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
