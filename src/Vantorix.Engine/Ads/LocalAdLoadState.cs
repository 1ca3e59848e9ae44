namespace Vantorix.Engine.Ads;

/// <summary>Where one ad object of the local network is in its life.</summary>
public enum LocalAdLoadState
{
    NotRequested,
    Loading,
    Loaded,
    FailedToLoad,

    /// <summary>On screen; it still counts as loaded, and showing it again does nothing.</summary>
    Showing,

    /// <summary>Shown once (or failed to show): a used object cannot be shown again.</summary>
    Used,
}
