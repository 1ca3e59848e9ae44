using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;

namespace Vantorix.Game.Tests.Ads;

/// <summary>
/// A headless runtime with the local house-ad network, a network switch, a recording link opener and an
/// in-memory analytics logger; two empty scenes to move between.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const float LoadDelay = 0.5f;
    public const float VideoSeconds = 3f;
    public const float CloseDelay = 1f;

    public AdsRig(bool online = true, Action<LocalAdSdkOptions>? configure = null, IPreferenceStore? prefs = null)
    {
        var options = new LocalAdSdkOptions
        {
            RewardedVideoSeconds = VideoSeconds,
            CloseDelaySeconds = CloseDelay,
            BannerRefreshSeconds = null,
            Creatives = HouseAdCatalog.Creatives,
        }.WithAll(LoadDelay, 1.0, LocalAdFailure.None);
        configure?.Invoke(options);
        Prefs = prefs ?? new InMemoryPreferenceStore();
        Host = new HeadlessHost(Prefs, Log);
        Sdk = new LocalAdSdk(options, Log);
        Network = new FixedNetworkReachability(online);
        Runtime.Services.Register(new GameSettings());
        Runtime.Services.Register<IAdSdk>(Sdk);
        Runtime.Services.Register<INetworkReachability>(Network);
        Runtime.Services.Register<IUrlOpener>(Urls);
        Runtime.Services.Register<IAnalyticsLogger>(Analytics);
        Host.Register(new DelegateSceneDefinition("First", 0, _ => { }));
        Host.Register(new DelegateSceneDefinition("Second", 1, _ => { }));
        Host.Start("First");
        AdPlatform.EnsureInstalled(Runtime);
    }

    public MemoryLog Log { get; } = new();

    public IPreferenceStore Prefs { get; }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public LocalAdSdk Sdk { get; }

    public FixedNetworkReachability Network { get; }

    public RecordingUrlOpener Urls { get; } = new();

    public MemoryAnalyticsLogger Analytics { get; } = new();

    /// <summary>Creates the ad manager's object, live, and runs its first frame.</summary>
    public Ads_Manager StartManager(bool enableTestMode = false)
    {
        GameObject ads = AdsManagerObject.Create(Runtime, active: true, enableTestMode);
        Host.RunFrame();
        return ads.GetComponent<Ads_Manager>()!;
    }

    /// <summary>A manager whose every ad has loaded.</summary>
    public Ads_Manager StartManagerLoaded()
    {
        Ads_Manager manager = StartManager();
        RunSeconds(LoadDelay + 0.1);
        return manager;
    }

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public void RunFrame() => Host.RunFrame();

    /// <summary>Plays the full-screen ad on screen until it can be closed (the rewarded video to its end) and closes it.</summary>
    public void WatchAndClose()
    {
        FullScreenAd shown = Sdk.FullScreen ?? throw new InvalidOperationException("No full-screen ad on screen.");
        RunSeconds((shown.IsRewarded ? shown.VideoSeconds : shown.CloseDelaySeconds) + 0.05);
        Assert.True(Sdk.CloseFullScreen());
        RunFrame();
    }

    public int LogCount(string line) => Log.Lines.Count(l => l == line);

    public void Dispose() => Host.Dispose();
}
