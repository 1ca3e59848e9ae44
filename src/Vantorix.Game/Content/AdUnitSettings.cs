using Vantorix.Engine.Diagnostics;

namespace Vantorix.Game.Content;

// Values with a default have setters, not init: the build-time JSON reader would reset a value
// missing from the file to null or zero instead of keeping its default.
/// <summary>The ad network ids of this app: the application id, the unit id of every placement and the network's test unit ids.</summary>
public sealed record AdUnitSettings
{
    public string AppId { get; set; } = "house~vantorix";

    public string AppOpenId { get; set; } = "house/app-open";

    /// <summary>Shared by the small bottom-left, bottom-right and top-left banners and the large bottom-right one.</summary>
    public string BannerId { get; set; } = "house/banner-a";

    /// <summary>Shared by the small top and top-right banners and the large bottom-left one.</summary>
    public string BannerId2 { get; set; } = "house/banner-b";

    public string InterstitialId { get; set; } = "house/interstitial-1";

    public string InterstitialId1 { get; set; } = "house/interstitial-2";

    public string RewardedId { get; set; } = "house/rewarded";

    public string RewardedInterstitialId { get; set; } = "house/rewarded-interstitial";

    public string TestBannerId { get; set; } = "house-test/banner";

    public string TestInterstitialId { get; set; } = "house-test/interstitial";

    public string TestRewardedId { get; set; } = "house-test/rewarded";

    public string TestRewardedInterstitialId { get; set; } = "house-test/rewarded-interstitial";

    public string TestAppOpenId { get; set; } = "house-test/app-open";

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
