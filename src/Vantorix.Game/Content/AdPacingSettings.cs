using Vantorix.Engine.Ads;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Game.Content;

/// <summary>
/// How often the house-ad network lets an interstitial or app-open ad interrupt play: a frequency cap, a least
/// interval after every full-screen ad and after the start of a run, and how long a player must have been away
/// before the app-open ad greets their return. Rewarded videos, which the player asks for, are never held back.
/// </summary>
public sealed record AdPacingSettings
{
    /// <summary>False serves every show the game asks for (no caps at all).</summary>
    public bool Enabled { get; init; } = true;

    public int FrequencyCapAds { get; init; } = 3;

    public float FrequencyCapSeconds { get; init; } = 900f;

    public float MinIntervalSeconds { get; init; } = 180f;

    public float AppOpenAfterAwaySeconds { get; init; } = 1800f;

    public FullScreenPacingOptions? ToOptions() => Enabled
        ? new FullScreenPacingOptions
        {
            CapAds = FrequencyCapAds,
            CapWindowSeconds = FrequencyCapSeconds,
            MinIntervalSeconds = MinIntervalSeconds,
            AppOpenAfterAwaySeconds = AppOpenAfterAwaySeconds,
        }
        : null;

    /// <summary>Out-of-range numbers fall back to the built-in ones, each with a log line.</summary>
    internal AdPacingSettings Checked(ILog log)
    {
        var d = new AdPacingSettings();
        int capAds = FrequencyCapAds;
        if (capAds is < 1 or > 100)
        {
            log.Log($"Setting 'adPacing.frequencyCapAds' = {capAds} is out of range (1 to 100); using the built-in value.");
            capAds = d.FrequencyCapAds;
        }
        return this with
        {
            FrequencyCapAds = capAds,
            FrequencyCapSeconds = Seconds(FrequencyCapSeconds, d.FrequencyCapSeconds, "frequencyCapSeconds", log),
            MinIntervalSeconds = Seconds(MinIntervalSeconds, d.MinIntervalSeconds, "minIntervalSeconds", log),
            AppOpenAfterAwaySeconds = Seconds(AppOpenAfterAwaySeconds, d.AppOpenAfterAwaySeconds, "appOpenAfterAwaySeconds", log),
        };
    }

    private static float Seconds(float value, float builtIn, string name, ILog log)
    {
        if (float.IsFinite(value) && value >= 0f && value <= 7 * 24 * 3600f)
            return value;
        log.Log($"Setting 'adPacing.{name}' = {value} is out of range; using the built-in value.");
        return builtIn;
    }
}
