namespace Vantorix.Game.Content;

/// <summary>The ad network ids of this app: the application id, the unit id of every placement and the network's test unit ids.</summary>
public sealed record AdUnitSettings
{
    public string AppId { get; init; } = "house~vantorix";

    public string AppOpenId { get; init; } = "house/app-open";

    /// <summary>Shared by the small bottom-left, bottom-right and top-left banners and the large bottom-right one.</summary>
    public string BannerId { get; init; } = "house/banner-a";

    /// <summary>Shared by the small top and top-right banners and the large bottom-left one.</summary>
    public string BannerId2 { get; init; } = "house/banner-b";

    public string InterstitialId { get; init; } = "house/interstitial-1";

    public string InterstitialId1 { get; init; } = "house/interstitial-2";

    public string RewardedId { get; init; } = "house/rewarded";

    public string RewardedInterstitialId { get; init; } = "house/rewarded-interstitial";

    public string TestBannerId { get; init; } = "house-test/banner";

    public string TestInterstitialId { get; init; } = "house-test/interstitial";

    public string TestRewardedId { get; init; } = "house-test/rewarded";

    public string TestRewardedInterstitialId { get; init; } = "house-test/rewarded-interstitial";

    public string TestAppOpenId { get; init; } = "house-test/app-open";
}
