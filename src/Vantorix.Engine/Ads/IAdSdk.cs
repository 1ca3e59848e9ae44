namespace Vantorix.Engine.Ads;

/// <summary>
/// The ad network as the game sees it. Loads and shows are asynchronous; every event and callback is
/// delivered on the main loop, from <see cref="Pump"/>, never from inside the call that caused it.
/// </summary>
public interface IAdSdk
{
    /// <summary>The network's own application id, taken from the app's configuration.</summary>
    string ApplicationId { get; }

    /// <summary>The network's published test unit ids.</summary>
    AdTestUnitIds TestUnitIds { get; }

    IAppStateNotifier AppStateNotifier { get; }

    bool IsInitialized { get; }

    /// <summary>Starts the SDK; requests may be issued at once, before <paramref name="onComplete"/> runs.</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitialAd(string unitId);

    IRewardedAd CreateRewardedAd(string unitId);

    /// <summary>Loads a rewarded interstitial; the callback gets the ad or the load error.</summary>
    void LoadRewardedInterstitialAd(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded);

    /// <summary>Loads an app-open ad; the callback gets the ad or the load error.</summary>
    void LoadAppOpenAd(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    /// <summary>Called once a frame on the main loop: moves loads and shown ads along and delivers queued events.</summary>
    void Pump(float realDeltaSeconds);
}
