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
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.Tests.Support;

/// <summary>
/// The game's own scenes on a headless host, with the services the executable would give them
/// replaced by fakes: the house-ad network (quick, full-screen ads close by themselves), a network
/// switch, a recording link opener and an in-memory analytics log. Where the level scene is not in
/// the scene list, a stand-in "Main" does what the level set-up does with the music.
/// </summary>
public sealed class GameRig : IDisposable
{
    /// <param name="pacedAds">True paces the full-screen ads as the shipped settings do (remembering runs in the store).</param>
    public GameRig(IPreferenceStore? store = null, bool online = false, bool pacedAds = false)
    {
        Store = store ?? new InMemoryPreferenceStore();
        Host = new HeadlessHost(Store, Log);
        Network = new FixedNetworkReachability(online);
        var options = new LocalAdSdkOptions
        {
            RewardedVideoSeconds = 1f,
            CloseDelaySeconds = 0.2f,
            AutoCloseSeconds = 0.5f,
            BannerRefreshSeconds = null,
            Creatives = HouseAdCatalog.Creatives,
        }.WithAll(0.2f, 1.0, LocalAdFailure.None);
        if (pacedAds)
        {
            options.Pacing = Settings.AdPacing.ToOptions();
            options.PacingMemory = new PrefsAdPacingMemory(Store, Log);
        }
        Sdk = new LocalAdSdk(options, Log);
        Runtime.Services.Register(Settings);
        Runtime.Services.Register<IAdSdk>(Sdk);
        Runtime.Services.Register<INetworkReachability>(Network);
        Runtime.Services.Register<IUrlOpener>(Urls);
        Runtime.Services.Register<IAnalyticsLogger>(Analytics);
        GameScenes.RegisterAll(Runtime.Scenes);
        if (Runtime.Scenes.FindDefinition(GameScenes.LevelIndex) is null)
            Host.Register(new DelegateSceneDefinition(GameScenes.LevelName, GameScenes.LevelIndex, BuildStandInLevel));
        AdPlatform.EnsureInstalled(Runtime);
        Host.FrameEnded += NoteFullScreenAds;
    }

    /// <summary>Full-screen ads that came on screen, by format, in order.</summary>
    public List<LocalAdFormat> FullScreenAdsShown { get; } = new();

    private FullScreenAd? _lastFullScreen;

    private void NoteFullScreenAds()
    {
        FullScreenAd? current = Sdk.FullScreen;
        if (current is not null && !ReferenceEquals(current, _lastFullScreen))
            FullScreenAdsShown.Add(current.Format);
        _lastFullScreen = current;
    }

    public IPreferenceStore Store { get; }

    public MemoryLog Log { get; } = new();

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public GameSettings Settings { get; } = new();

    public LocalAdSdk Sdk { get; }

    public FixedNetworkReachability Network { get; }

    public RecordingUrlOpener Urls { get; } = new();

    public MemoryAnalyticsLogger Analytics { get; } = new();

    /// <summary>How many times the stand-in level scene was built.</summary>
    public int StandInLevelBuilds { get; private set; }

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    public MainMenu Menu => MainMenu.instance ?? throw new InvalidOperationException("The menu is not loaded.");

    public IEnumerable<string> IssueLines => Log.Lines.Where(l => l.StartsWith("Issue", StringComparison.Ordinal));

    /// <summary>Builds the scene and runs its first frame.</summary>
    public GameRig StartAt(int buildIndex)
    {
        Host.Start(buildIndex);
        Host.RunFrame();
        return this;
    }

    /// <summary>Taps a button by its object name; fails the test when it is hidden or disabled.</summary>
    public void Click(string buttonName)
    {
        if (!Runtime.Ui.ClickButton(buttonName))
            throw new InvalidOperationException($"Button '{buttonName}' could not be pressed.");
        Host.RunFrame();
    }

    public bool RunUntilScene(string name, double maxSeconds) => Host.RunUntil(() => ActiveScene == name, maxSeconds);

    public void Dispose() => Host.Dispose();

    private void BuildStandInLevel(GameRuntime runtime)
    {
        StandInLevelBuilds++;
        GameBootstrap.EnsurePersistentObjects(runtime);
        if (runtime.Prefs.GetString(PrefKeys.Sound) == PrefKeys.SoundOn)
            soundManager.instance?.gamePlaySoundVloume();
    }
}
