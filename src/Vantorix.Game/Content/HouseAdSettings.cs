using Vantorix.Engine.Diagnostics;

namespace Vantorix.Game.Content;

/// <summary>How the built-in house-ad network behaves: load delay, fill rate and the length of its full-screen ads.</summary>
public sealed record HouseAdSettings
{
    public float LoadDelaySeconds { get; init; } = 1.5f;

    /// <summary>Share of loads that get an ad, 0 to 1.</summary>
    public double FillRate { get; init; } = 1.0;

    public float RewardedVideoSeconds { get; init; } = 8f;

    /// <summary>Seconds before an interstitial or app-open ad can be closed.</summary>
    public float CloseDelaySeconds { get; init; } = 2f;

    /// <summary>Seconds between banner refreshes; 0 keeps the first ad.</summary>
    public float BannerRefreshSeconds { get; init; } = 30f;

    /// <summary>How many pixels of the 1280 by 720 reference canvas one banner pixel takes.</summary>
    public float BannerScale { get; init; } = 1.3f;

    public int Seed { get; init; } = 1;

    /// <summary>Out-of-range numbers fall back to the built-in ones, each with a log line.</summary>
    internal HouseAdSettings Checked(ILog log)
    {
        var d = new HouseAdSettings();
        return this with
        {
            LoadDelaySeconds = Seconds(LoadDelaySeconds, d.LoadDelaySeconds, "loadDelaySeconds", log),
            FillRate = InRange(FillRate, 0.0, 1.0, d.FillRate, "fillRate", log),
            RewardedVideoSeconds = Seconds(RewardedVideoSeconds, d.RewardedVideoSeconds, "rewardedVideoSeconds", log),
            CloseDelaySeconds = Seconds(CloseDelaySeconds, d.CloseDelaySeconds, "closeDelaySeconds", log),
            BannerRefreshSeconds = Seconds(BannerRefreshSeconds, d.BannerRefreshSeconds, "bannerRefreshSeconds", log),
            BannerScale = BannerScale is > 0f and <= 10f ? BannerScale : OutOfRange(BannerScale, "above 0, up to 10", d.BannerScale, "bannerScale", log),
        };
    }

    private static double InRange(double value, double low, double high, double builtIn, string name, ILog log) =>
        double.IsFinite(value) && value >= low && value <= high
            ? value
            : OutOfRange(value, $"{low} to {high}", builtIn, name, log);

    private static T OutOfRange<T>(T value, string range, T builtIn, string name, ILog log)
    {
        log.Log($"Setting 'houseAds.{name}' = {value} is out of range ({range}); using the built-in value.");
        return builtIn;
    }

    private static float Seconds(float value, float builtIn, string name, ILog log)
    {
        if (float.IsFinite(value) && value >= 0f && value <= 3600f)
            return value;
        log.Log($"Setting 'houseAds.{name}' = {value} is out of range; using the built-in value.");
        return builtIn;
    }
}
