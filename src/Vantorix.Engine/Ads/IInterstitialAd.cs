namespace Vantorix.Engine.Ads;

/// <summary>A full-screen ad that pays nothing; each object is shown at most once.</summary>
public interface IInterstitialAd
{
    string UnitId { get; }

    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    event Action? Opened;

    event Action<AdError>? FailedToShow;

    /// <summary>Raised after the player dismissed the ad.</summary>
    event Action? Closed;

    event Action<AdValue>? Paid;

    void Load(AdRequest request);

    /// <summary>True once loaded and not yet shown.</summary>
    bool IsLoaded();

    void Show();
}
