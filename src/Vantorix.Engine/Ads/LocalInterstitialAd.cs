namespace Vantorix.Engine.Ads;

/// <summary>An interstitial of the local network: a house ad over the whole screen with a close control.</summary>
public sealed class LocalInterstitialAd : LocalLoadableAd, IInterstitialAd
{
    internal LocalInterstitialAd(LocalAdSdk sdk, string unitId)
        : base(sdk, unitId, LocalAdFormat.Interstitial)
    {
    }

    public event Action? Opened;

    private protected override void RaiseOpened() => Opened?.Invoke();
}
