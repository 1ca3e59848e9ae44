namespace Vantorix.Engine.Ads;

/// <summary>
/// One banner overlay at an anchored position. It is visible from its creation unless hidden, and shows
/// its ad as soon as one has loaded. Events arrive on the main loop.
/// </summary>
public interface IBannerView
{
    string UnitId { get; }

    AdSize Size { get; }

    AdPosition Position { get; }

    /// <summary>Shown or hidden by the game; a view without an ad draws nothing either way.</summary>
    bool IsVisible { get; }

    /// <summary>True once an ad has loaded into the view.</summary>
    bool HasAd { get; }

    /// <summary>Raised each time the view has loaded an ad (first load and every refresh).</summary>
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    /// <summary>Raised when the player opens the banner's ad.</summary>
    event Action? Opened;

    event Action<AdValue>? Paid;

    void Load(AdRequest request);

    void Show();

    void Hide();
}
