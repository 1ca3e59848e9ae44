namespace Vantorix.Engine.Ads;

/// <summary>
/// What the local network's loadable full-screen formats share: one load at a time, shown once,
/// used up when the player closes it. The formats differ only in what opening raises and in
/// whether watching to the end earns a reward.
/// </summary>
public abstract class LocalLoadableAd
{
    private readonly LocalAdSdk _sdk;
    private readonly LocalAdFormat _format;
    private PendingLoad? _load;
    private HouseAdCreative? _creative;

    private protected LocalLoadableAd(LocalAdSdk sdk, string unitId, LocalAdFormat format)
    {
        _sdk = sdk;
        _format = format;
        UnitId = unitId ?? throw new ArgumentNullException(nameof(unitId));
    }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action<AdError>? FailedToShow;

    public event Action? Closed;

    public event Action<AdValue>? Paid;

    public string UnitId { get; }

    public LocalAdLoadState State { get; private set; } = LocalAdLoadState.NotRequested;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_load is not null)
            _load.Cancelled = true;
        State = LocalAdLoadState.Loading;
        _load = _sdk.BeginLoad(_format, UnitId,
            creative =>
            {
                _load = null;
                _creative = creative;
                State = LocalAdLoadState.Loaded;
                Loaded?.Invoke();
            },
            error =>
            {
                _load = null;
                State = LocalAdLoadState.FailedToLoad;
                FailedToLoad?.Invoke(error);
            });
    }

    /// <summary>True from the load until the ad is dismissed, also while it is on screen.</summary>
    public bool IsLoaded() => State is LocalAdLoadState.Loaded or LocalAdLoadState.Showing;

    public void Show()
    {
        if (State == LocalAdLoadState.Showing)
            return;
        if (State != LocalAdLoadState.Loaded || _creative is null)
        {
            _sdk.Post(() => FailedToShow?.Invoke(new AdError(LocalAdSdk.ShowErrorCode, "The ad is not ready to be shown.")));
            return;
        }
        AdError? error = _sdk.TryPresent(this, _format, UnitId, _creative, RewardEarnedHandler(), onClosed: () =>
            {
                State = LocalAdLoadState.Used;
                Closed?.Invoke();
            });
        if (error is not null)
        {
            if (!LocalAdSdk.LeavesAdLoaded(error))
                State = LocalAdLoadState.Used;
            _sdk.Post(() => FailedToShow?.Invoke(error));
            return;
        }
        State = LocalAdLoadState.Showing;
        _sdk.Post(() =>
        {
            RaiseOpened();
            Paid?.Invoke(new AdValue("USD", 0));
        });
    }

    /// <summary>Raises the format's own "on screen now" event.</summary>
    private protected abstract void RaiseOpened();

    /// <summary>What to call when the ad was watched to its end; null for formats that pay nothing.</summary>
    private protected virtual Action? RewardEarnedHandler() => null;
}
