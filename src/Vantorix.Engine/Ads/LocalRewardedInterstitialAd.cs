/*
 * Presents one ad through the shared SDK and turns the outcome into events. An error from
 * TryPresent leads to FailedToPresent; otherwise ShowCount rises, and Presented then Paid are
 * raised from one posted callback. The reward and close callbacks passed in the same call lead to
 * userEarnedReward and Dismissed.
 */
namespace Vantorix.Engine.Ads;

/// <summary>A rewarded interstitial of the local network; it stays usable after it was dismissed.</summary>
public sealed class LocalRewardedInterstitialAd : IRewardedInterstitialAd
{
    private readonly LocalAdSdk _sdk;
    private readonly HouseAdCreative _creative;

    internal LocalRewardedInterstitialAd(LocalAdSdk sdk, string unitId, HouseAdCreative creative)
    {
        _sdk = sdk;
        UnitId = unitId;
        _creative = creative;
    }

    public event Action<AdError>? FailedToPresent;

    public event Action? Presented;

    public event Action? Dismissed;

    public event Action<AdValue>? Paid;

    public string UnitId { get; }

    public int ShowCount { get; private set; }

    public void Show(Action<Reward> userEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(userEarnedReward);
        // A repeated call while this ad is on screen raises no event, leaves ShowCount alone and
        // ignores the new reward callback.
        if (_sdk.IsOnScreen(this))
            return;
        AdError? error = _sdk.TryPresent(this, LocalAdFormat.RewardedInterstitial, UnitId, _creative,
            onRewardEarned: () => userEarnedReward(new Reward("reward", 1)),
            onClosed: () => Dismissed?.Invoke());
        if (error is not null)
        {
            _sdk.Post(() => FailedToPresent?.Invoke(error));
            return;
        }
        ShowCount++;
        _sdk.Post(() =>
        {
            Presented?.Invoke();
            Paid?.Invoke(new AdValue("USD", 0));
        });
    }
}
