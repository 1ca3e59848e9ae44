namespace Vantorix.Engine.Ads;

/// <summary>A rewarded video of the local network: a countdown that earns the reward only when it runs to its end.</summary>
public sealed class LocalRewardedAd : LocalLoadableAd, IRewardedAd
{
    internal LocalRewardedAd(LocalAdSdk sdk, string unitId)
        : base(sdk, unitId, LocalAdFormat.Rewarded)
    {
    }

    public event Action? Opening;

    public event Action<Reward>? UserEarnedReward;

    private protected override void RaiseOpened() => Opening?.Invoke();

    private protected override Action? RewardEarnedHandler() => () => UserEarnedReward?.Invoke(new Reward("reward", 1));
}
