using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Storage;
using Vantorix.Game.Content;

namespace Vantorix.Game.Ads;

/// <summary>
/// Puts the ad network and the device services the ads rely on into a runtime: the house-ad network built
/// from the settings, network reachability, the link opener, the analytics logger, and one object, kept
/// across scene loads, that pumps the network every frame and draws its ads. Services already registered
/// are kept, so tests and the executable can hand in their own.
/// </summary>
public static class AdPlatform
{
    public const string ObjectName = "AdNetwork";

    /// <summary>The network's options from the settings; the pacing remembers runs in <paramref name="pacingMemory"/>.</summary>
    public static LocalAdSdkOptions OptionsFrom(GameSettings settings, IAdPacingMemory? pacingMemory = null)
    {
        HouseAdSettings house = settings.HouseAds;
        AdUnitSettings ids = settings.Ads;
        var options = new LocalAdSdkOptions
        {
            ApplicationId = ids.AppId,
            TestUnitIds = new AdTestUnitIds(ids.TestBannerId, ids.TestInterstitialId, ids.TestRewardedId, ids.TestRewardedInterstitialId, ids.TestAppOpenId),
            RewardedVideoSeconds = house.RewardedVideoSeconds,
            CloseDelaySeconds = house.CloseDelaySeconds,
            BannerRefreshSeconds = house.BannerRefreshSeconds > 0f ? house.BannerRefreshSeconds : null,
            Seed = house.Seed,
            Creatives = HouseAdCatalog.Creatives,
            Pacing = settings.AdPacing.ToOptions(),
            PacingMemory = pacingMemory,
        };
        return options.WithAll(house.LoadDelaySeconds, house.FillRate, LocalAdFailure.None);
    }

    /// <summary>The settings the runtime was given, or the built-in ones.</summary>
    public static GameSettings SettingsOf(GameRuntime runtime) => runtime.Services.Find<GameSettings>() ?? new GameSettings();

    /// <summary>
    /// Registers what is missing and creates the network's object once; returns the network in use. The
    /// analytics file goes to <paramref name="stateDirectory"/> (the platform's state directory when null). With
    /// <paramref name="rememberRuns"/> false the ad pacing keeps no mark of the run in the save (a simulated run).
    /// </summary>
    public static IAdSdk EnsureInstalled(GameRuntime runtime, string? stateDirectory = null, bool rememberRuns = true)
    {
        GameSettings settings = SettingsOf(runtime);
        var owned = new List<IDisposable>();
        IAdSdk? sdk = runtime.Services.Find<IAdSdk>();
        if (sdk is null)
        {
            sdk = new LocalAdSdk(OptionsFrom(settings, rememberRuns ? new PrefsAdPacingMemory(runtime.Prefs, runtime.Log) : null), runtime.Log);
            runtime.Services.Register(sdk);
        }
        // House ads never offer what the player has or is riding.
        if (sdk is LocalAdSdk house && house.Options.IsCreativeRelevant is null)
            house.Options.IsCreativeRelevant = new HouseAdRelevance(runtime).IsRelevant;
        if (!runtime.Services.Has<INetworkReachability>())
            runtime.Services.Register<INetworkReachability>(new SystemNetworkReachability(settings.Offline));
        if (!runtime.Services.Has<IUrlOpener>())
            runtime.Services.Register<IUrlOpener>(new SystemUrlOpener(runtime.Log));
        if (!runtime.Services.Has<IAnalyticsLogger>())
        {
            string directory = stateDirectory ?? AppPaths.FromSystem().StateDirectory;
            var logger = new JsonLinesAnalyticsLogger(Path.Combine(directory, JsonLinesAnalyticsLogger.FileName), runtime.Log);
            runtime.Services.Register<IAnalyticsLogger>(logger);
            owned.Add(logger);
        }
        if (runtime.FindObjectOfType<AdSdkDriver>() is null)
        {
            GameObject network = runtime.CreateGameObject(ObjectName);
            network.AddComponent<AdSdkDriver>().Sdk = sdk;
            network.AddComponent<AdPlatformLifetime>().Owned.AddRange(owned);
            if (sdk is LocalAdSdk local)
                HouseAdOverlay.Create(network, local, settings.HouseAds.BannerScale);
            runtime.Scenes.DontDestroyOnLoad(network);
        }
        return sdk;
    }
}
