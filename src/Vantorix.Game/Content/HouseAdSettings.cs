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

    /// <summary>How many screen pixels of the 1280 by 720 reference canvas one banner pixel takes.</summary>
    public float BannerScale { get; init; } = 1.6f;

    public int Seed { get; init; } = 1;
}
