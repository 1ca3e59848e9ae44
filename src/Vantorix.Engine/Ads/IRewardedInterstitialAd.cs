namespace Vantorix.Engine.Ads;

/// <summary>
/// A rewarded full-screen ad obtained already loaded from <see cref="IAdSdk.LoadRewardedInterstitialAd"/>.
/// Unlike the other formats it can be shown again after it was dismissed.
/// </summary>
public interface IRewardedInterstitialAd
{
    string UnitId { get; }

    event Action<AdError>? FailedToPresent;

    event Action? Presented;

    event Action? Dismissed;

    event Action<AdValue>? Paid;

    /// <summary>Shows the ad; <paramref name="userEarnedReward"/> is called on the main loop when the reward is earned.</summary>
    void Show(Action<Reward> userEarnedReward);
}
