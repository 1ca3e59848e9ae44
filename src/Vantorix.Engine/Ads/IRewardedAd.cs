namespace Vantorix.Engine.Ads;

/// <summary>A full-screen video that earns a reward when watched to the end; each object is shown at most once.</summary>
public interface IRewardedAd
{
    string UnitId { get; }

    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    event Action? Opening;

    event Action<AdError>? FailedToShow;

    event Action<Reward>? UserEarnedReward;

    event Action? Closed;

    event Action<AdValue>? Paid;

    void Load(AdRequest request);

    bool IsLoaded();

    void Show();
}
