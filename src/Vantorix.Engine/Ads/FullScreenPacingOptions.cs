namespace Vantorix.Engine.Ads;

/// <summary>
/// How often the local network lets a full-screen ad that pays nothing (interstitial, app-open) come on screen.
/// Time is play time: real seconds while the app is in the foreground. Rewarded videos, which the player asks
/// for, are never held back, but their close starts the interval as any full-screen ad's does.
/// </summary>
public sealed class FullScreenPacingOptions
{
    /// <summary>Frequency cap: at most this many interstitial and app-open ads ...</summary>
    public int CapAds { get; set; } = 3;

    /// <summary>... in any stretch of this many seconds of play.</summary>
    public float CapWindowSeconds { get; set; } = 900f;

    /// <summary>
    /// Least seconds of play between the close of a full-screen ad and the next interstitial or app-open ad. A run
    /// starts as if an ad had just closed, so none comes in its first stretch of play (the first launch included).
    /// </summary>
    public float MinIntervalSeconds { get; set; } = 180f;

    /// <summary>
    /// The app-open ad greets a returning player only: after at least this long away, counted from the end of the
    /// previous run or from the moment the app went to the background. Never on the first launch.
    /// </summary>
    public float AppOpenAfterAwaySeconds { get; set; } = 1800f;

    /// <summary>Seconds of play after a return during which the app-open ad may still greet it.</summary>
    public float WelcomeWindowSeconds { get; set; } = 30f;
}
