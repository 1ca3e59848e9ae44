namespace Vantorix.Engine.Ads;

/// <summary>A rewarded video of the local network: a countdown that earns the reward only when it runs to its end.</summary>
public sealed class LocalRewardedAd : IRewardedAd
{
    private readonly LocalAdSdk _sdk;
    private PendingLoad? _load;
    private HouseAdCreative? _creative;

    internal LocalRewardedAd(LocalAdSdk sdk, string unitId)
    {
        _sdk = sdk;
        UnitId = unitId ?? throw new ArgumentNullException(nameof(unitId));
    }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opening;

    public event Action<AdError>? FailedToShow;

    public event Action<Reward>? UserEarnedReward;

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
        _load = _sdk.BeginLoad(LocalAdFormat.Rewarded, UnitId,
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
        AdError? error = _sdk.TryPresent(this, LocalAdFormat.Rewarded, UnitId, _creative,
            onRewardEarned: () => UserEarnedReward?.Invoke(new Reward("reward", 1)),
            onClosed: () =>
            {
                State = LocalAdLoadState.Used;
                Closed?.Invoke();
            });
        if (error is not null)
        {
            if (error.Code != LocalAdSdk.AlreadyShowingCode)
                State = LocalAdLoadState.Used;
            _sdk.Post(() => FailedToShow?.Invoke(error));
            return;
        }
        State = LocalAdLoadState.Showing;
        _sdk.Post(() =>
        {
            Opening?.Invoke();
            Paid?.Invoke(new AdValue("USD", 0));
        });
    }
}
