using Vantorix.Engine.Diagnostics;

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

    /// <summary>Blank ids fall back to the built-in ones, each with a log line.</summary>
    internal AdUnitSettings Checked(ILog log)
    {
        var d = new AdUnitSettings();
        return new AdUnitSettings
        {
            AppId = Id(AppId, d.AppId, "appId", log),
            AppOpenId = Id(AppOpenId, d.AppOpenId, "appOpenId", log),
            BannerId = Id(BannerId, d.BannerId, "bannerId", log),
            BannerId2 = Id(BannerId2, d.BannerId2, "bannerId2", log),
            InterstitialId = Id(InterstitialId, d.InterstitialId, "interstitialId", log),
            InterstitialId1 = Id(InterstitialId1, d.InterstitialId1, "interstitialId1", log),
            RewardedId = Id(RewardedId, d.RewardedId, "rewardedId", log),
            RewardedInterstitialId = Id(RewardedInterstitialId, d.RewardedInterstitialId, "rewardedInterstitialId", log),
            TestBannerId = Id(TestBannerId, d.TestBannerId, "testBannerId", log),
            TestInterstitialId = Id(TestInterstitialId, d.TestInterstitialId, "testInterstitialId", log),
            TestRewardedId = Id(TestRewardedId, d.TestRewardedId, "testRewardedId", log),
            TestRewardedInterstitialId = Id(TestRewardedInterstitialId, d.TestRewardedInterstitialId, "testRewardedInterstitialId", log),
            TestAppOpenId = Id(TestAppOpenId, d.TestAppOpenId, "testAppOpenId", log),
        };
    }

    private static string Id(string? value, string builtIn, string name, ILog log)
    {
        if (!string.IsNullOrWhiteSpace(value))
            return value.Trim();
        log.Log($"Setting 'ads.{name}' is empty; using the built-in value.");
        return builtIn;
    }
}
