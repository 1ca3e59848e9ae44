namespace Vantorix.Engine.Ads;

/// <summary>A banner of the local network: an overlay the game's ad layer draws while it is visible and holds an ad.</summary>
public sealed class LocalBannerView : IBannerView
{
    private readonly LocalAdSdk _sdk;
    /// <summary>
    /// The request still waiting for an answer, including a refresh sitting out its interval; null
    /// once answered.
    /// </summary>
    private PendingLoad? _load;

    internal LocalBannerView(LocalAdSdk sdk, string unitId, AdSize size, AdPosition position)
    {
        _sdk = sdk;
        UnitId = unitId ?? throw new ArgumentNullException(nameof(unitId));
        Size = size;
        Position = position;
        IsVisible = true;
    }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opened;

    public event Action<AdValue>? Paid;

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsVisible { get; private set; }

    public bool HasAd => Creative is not null;

    public bool IsTest => _sdk.IsTestUnit(UnitId);

    /// <summary>The house ad on show, or null before the first load.</summary>
    public HouseAdCreative? Creative { get; private set; }

    public LocalAdLoadState State { get; private set; } = LocalAdLoadState.NotRequested;

    /// <summary>How many ads have loaded into this view.</summary>
    public int LoadCount { get; private set; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        StartLoad(delayOverride: null);
    }

    public void Show()
    {
        IsVisible = true;
        ReplaceIfStale();
    }

    /// <summary>Swaps a house ad that no longer makes sense for the next one that does; no load event, as the slot stays filled.</summary>
    internal void ReplaceIfStale()
    {
        if (Creative is { } shown && !_sdk.IsRelevant(shown))
            Creative = _sdk.NextCreative();
    }

    public void Hide() => IsVisible = false;

    /// <summary>The player tapped the banner.</summary>
    public void Click()
    {
        if (IsVisible && HasAd)
            _sdk.Post(() => Opened?.Invoke());
    }

    private void StartLoad(float? delayOverride)
    {
        // Keeps one load per view: calling Load during the refresh wait replaces the scheduled
        // refresh.
        if (_load is not null)
            _load.Cancelled = true;
        // During a refresh the old ad stays on show, so the state remains Loaded.
        if (!HasAd)
            State = LocalAdLoadState.Loading;
        _load = _sdk.BeginLoad(LocalAdFormat.Banner, UnitId, OnFilled, OnFailed, delayOverride);
    }

    private void OnFilled(HouseAdCreative creative)
    {
        _load = null;
        Creative = creative;
        State = LocalAdLoadState.Loaded;
        LoadCount++;
        Loaded?.Invoke();
        Paid?.Invoke(new AdValue("USD", 0));
        ScheduleRefresh();
    }

    private void OnFailed(AdError error)
    {
        _load = null;
        if (!HasAd)
            State = LocalAdLoadState.FailedToLoad;
        FailedToLoad?.Invoke(error);
        // A failed refresh keeps the old ad and tries again after the interval. A failed first
        // load is not retried here; the caller must call Load again.
        if (HasAd)
            ScheduleRefresh();
    }

    private void ScheduleRefresh()
    {
        // The interval is passed as the load's delay, so 30 makes the next ad due 30 seconds of
        // Clock from now. Null, zero or less turns refreshing off.
        if (_sdk.Options.BannerRefreshSeconds is { } seconds && seconds > 0f)
            StartLoad(seconds);
    }
}
