using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Ads;

/// <summary>
/// An ad network that lives inside the game and serves house ads: the game's own bikes, modes and features.
/// Loads take a configurable delay and fill at a configurable rate; each format can be made to never load,
/// fail to load or fail to show. Time is the real time handed to <see cref="Pump"/>, so ads keep playing
/// while the game's time scale is 0. Every event is queued and delivered from <see cref="Pump"/> on the main loop.
/// </summary>
public sealed partial class LocalAdSdk : IAdSdk, IAppStateNotifier
{
    public const int InternalErrorCode = 0;
    public const int NoFillCode = 3;
    public const int ShowErrorCode = 4;
    public const int AlreadyShowingCode = 5;

    private static readonly HouseAdCreative PlainCreative = new("house", "Vantorix", "Ride every level.", "PLAY", 0xF2A900);

    private readonly MainLoopDispatcher _dispatcher = new();
    private readonly List<PendingLoad> _pending = new();
    private readonly List<PendingLoad> _due = new();
    private readonly List<LocalBannerView> _banners = new();
    private readonly List<AdLoadRecord> _loadHistory = new();
    private readonly ILog? _log;
    // Made once: a lambda written in the call would allocate a new delegate every frame.
    private Action<Exception>? _reportHandlerError;
    private readonly Random _random;
    private int _nextCreative;
    private AppState _appState = AppState.Foreground;
    private readonly FullScreenPacing? _pacing;

    public LocalAdSdk(LocalAdSdkOptions? options = null, ILog? log = null)
    {
        Options = options ?? new LocalAdSdkOptions();
        _log = log;
        _random = new Random(Options.Seed);
        if (Options.Pacing is { } pacing)
            _pacing = new FullScreenPacing(pacing, Options.PacingMemory, Options.WallClock, log);
    }

    public event Action<AppState>? AppStateChanged;

    public LocalAdSdkOptions Options { get; }

    public string ApplicationId => Options.ApplicationId;

    public AdTestUnitIds TestUnitIds => Options.TestUnitIds;

    public IAppStateNotifier AppStateNotifier => this;

    public bool IsInitialized { get; private set; }

    /// <summary>Real seconds spent in the foreground, as the pacing counts them; null without pacing.</summary>
    public double? PlaySeconds => _pacing?.PlayClock;

    /// <summary>Real seconds the network has been pumped for.</summary>
    public double Clock { get; private set; }

    /// <summary>Every banner view created, in creation order.</summary>
    public IReadOnlyList<LocalBannerView> Banners => _banners;

    /// <summary>Every load request made, in order.</summary>
    public IReadOnlyList<AdLoadRecord> LoadHistory => _loadHistory;

    /// <summary>Events and callbacks waiting for the next <see cref="Pump"/>.</summary>
    public int PendingEventCount => _dispatcher.PendingCount;

    /// <summary>The banners that draw right now: shown and holding an ad.</summary>
    public IEnumerable<LocalBannerView> VisibleBanners() => _banners.Where(b => b.IsVisible && b.HasAd);

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        IsInitialized = true;
        _dispatcher.Post(() => onComplete(new InitializationStatus(true, "House ads ready")));
    }

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position)
    {
        var view = new LocalBannerView(this, unitId, size, position);
        _banners.Add(view);
        return view;
    }

    public IInterstitialAd CreateInterstitialAd(string unitId) => new LocalInterstitialAd(this, unitId);

    public IRewardedAd CreateRewardedAd(string unitId) => new LocalRewardedAd(this, unitId);

    public void LoadRewardedInterstitialAd(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        BeginLoad(LocalAdFormat.RewardedInterstitial, unitId,
            creative => onLoaded(new LocalRewardedInterstitialAd(this, unitId, creative), null),
            error => onLoaded(null, error));
    }

    public void LoadAppOpenAd(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        BeginLoad(LocalAdFormat.AppOpen, unitId,
            creative => onLoaded(new LocalAppOpenAd(this, unitId, orientation, creative), null),
            error => onLoaded(null, error));
    }

    /// <summary>Tells the subscribers of the app-state notifier that the app went to the foreground or background.</summary>
    public void ReportAppState(AppState state)
    {
        if (state == _appState)
            return;
        _appState = state;
        if (state == AppState.Background)
            _pacing?.WentToBackground();
        else
            _pacing?.CameToForeground();
        Post(() => AppStateChanged?.Invoke(state));
    }

    public void Pump(float realDeltaSeconds)
    {
        float delta = float.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0f ? realDeltaSeconds : 0f;
        Clock += delta;
        _pacing?.Advance(delta, _appState == AppState.Foreground);
        AdvanceFullScreen(delta);
        ResolveDueLoads();
        _dispatcher.Drain(_reportHandlerError ??= error => _log?.Log($"Ad event handler failed: {error.GetType().Name}: {error.Message}"));
    }

    internal bool IsTestUnit(string unitId) =>
        unitId == TestUnitIds.Banner || unitId == TestUnitIds.Interstitial || unitId == TestUnitIds.Rewarded
        || unitId == TestUnitIds.RewardedInterstitial || unitId == TestUnitIds.AppOpen;

    internal void Post(Action work) => _dispatcher.Post(work);

    /// <summary>The next creative of the rotation that makes sense now; the plain one when none does.</summary>
    internal HouseAdCreative NextCreative()
    {
        IReadOnlyList<HouseAdCreative> creatives = Options.Creatives;
        for (int tried = 0; tried < creatives.Count; tried++)
        {
            HouseAdCreative creative = creatives[_nextCreative % creatives.Count];
            _nextCreative = (_nextCreative + 1) % creatives.Count;
            if (IsRelevant(creative))
                return creative;
        }
        return PlainCreative;
    }

    /// <summary>Whether the creative makes sense for the player now; a check that fails counts as yes, with a log line.</summary>
    public bool IsRelevant(HouseAdCreative creative)
    {
        if (Options.IsCreativeRelevant is not { } check || ReferenceEquals(creative, PlainCreative))
            return true;
        try
        {
            return check(creative);
        }
        catch (Exception error)
        {
            _log?.Log($"House ad '{creative.Id}' could not be checked, so it is shown: {error.Message}");
            return true;
        }
    }

    /// <summary>
    /// Every banner holding a house ad that no longer makes sense (the player has bought or opened what it
    /// offers, or is riding it) takes the next one that does. Shown or hidden stays as it was.
    /// </summary>
    public void ReplaceStaleCreatives()
    {
        for (int i = 0; i < _banners.Count; i++)
            _banners[i].ReplaceIfStale();
    }
}
