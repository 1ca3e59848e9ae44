using System.Text.Json;
using Vantorix.Engine;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Game.Content;

/// <summary>
/// The game's configuration file, Content/settings.json: ad ids, the house-ad network, outside links and the
/// offline switch. A missing or unreadable file, or a bad value, is logged and replaced by the default, so a
/// broken file never stops the game.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public AdUnitSettings Ads { get; init; } = new();

    public HouseAdSettings HouseAds { get; init; } = new();

    public LinkSettings Links { get; init; } = new();

    /// <summary>Keeps the game offline whatever the network says (also VANTORIX_OFFLINE=1).</summary>
    public bool Offline { get; init; }

    /// <summary>Where the file sits next to the executable.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Content", FileName);

    /// <summary>The settings registered with the runtime, loading and registering them from <see cref="DefaultPath"/> the first time.</summary>
    public static GameSettings For(GameRuntime runtime)
    {
        GameSettings? registered = runtime.Services.Find<GameSettings>();
        if (registered is not null)
            return registered;
        GameSettings loaded = Load(DefaultPath, runtime.Log);
        runtime.Services.Register(loaded);
        return loaded;
    }

    public static GameSettings Load(string path, ILog log)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                log.Log($"Settings file {path} not found; using the default settings.");
                return new GameSettings();
            }
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Log($"Settings file {path} could not be read ({error.Message}); using the default settings.");
            return new GameSettings();
        }
        return Parse(text, log, path);
    }

    public static GameSettings Parse(string json, ILog log, string source = "settings")
    {
        GameSettings? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<GameSettings>(json, JsonOptions);
        }
        catch (JsonException error)
        {
            log.Log($"Settings file {source} is not valid ({error.Message}); using the default settings.");
            return new GameSettings();
        }
        if (parsed is null)
        {
            log.Log($"Settings file {source} is empty; using the default settings.");
            return new GameSettings();
        }
        return parsed.Checked(log);
    }

    /// <summary>Every value made usable: blank ids and non-web links fall back to their defaults, numbers into range.</summary>
    internal GameSettings Checked(ILog log)
    {
        var defaults = new GameSettings();
        AdUnitSettings ads = Ads ?? defaults.Ads;
        AdUnitSettings adDefaults = defaults.Ads;
        HouseAdSettings house = HouseAds ?? defaults.HouseAds;
        LinkSettings links = Links ?? defaults.Links;
        LinkSettings linkDefaults = defaults.Links;
        return this with
        {
            Ads = new AdUnitSettings
            {
                AppId = Id(ads.AppId, adDefaults.AppId, "ads.appId", log),
                AppOpenId = Id(ads.AppOpenId, adDefaults.AppOpenId, "ads.appOpenId", log),
                BannerId = Id(ads.BannerId, adDefaults.BannerId, "ads.bannerId", log),
                BannerId2 = Id(ads.BannerId2, adDefaults.BannerId2, "ads.bannerId2", log),
                InterstitialId = Id(ads.InterstitialId, adDefaults.InterstitialId, "ads.interstitialId", log),
                InterstitialId1 = Id(ads.InterstitialId1, adDefaults.InterstitialId1, "ads.interstitialId1", log),
                RewardedId = Id(ads.RewardedId, adDefaults.RewardedId, "ads.rewardedId", log),
                RewardedInterstitialId = Id(ads.RewardedInterstitialId, adDefaults.RewardedInterstitialId, "ads.rewardedInterstitialId", log),
                TestBannerId = Id(ads.TestBannerId, adDefaults.TestBannerId, "ads.testBannerId", log),
                TestInterstitialId = Id(ads.TestInterstitialId, adDefaults.TestInterstitialId, "ads.testInterstitialId", log),
                TestRewardedId = Id(ads.TestRewardedId, adDefaults.TestRewardedId, "ads.testRewardedId", log),
                TestRewardedInterstitialId = Id(ads.TestRewardedInterstitialId, adDefaults.TestRewardedInterstitialId, "ads.testRewardedInterstitialId", log),
                TestAppOpenId = Id(ads.TestAppOpenId, adDefaults.TestAppOpenId, "ads.testAppOpenId", log),
            },
            HouseAds = house with
            {
                LoadDelaySeconds = Seconds(house.LoadDelaySeconds, defaults.HouseAds.LoadDelaySeconds, "houseAds.loadDelaySeconds", log),
                FillRate = double.IsFinite(house.FillRate) ? Math.Clamp(house.FillRate, 0.0, 1.0) : defaults.HouseAds.FillRate,
                RewardedVideoSeconds = Seconds(house.RewardedVideoSeconds, defaults.HouseAds.RewardedVideoSeconds, "houseAds.rewardedVideoSeconds", log),
                CloseDelaySeconds = Seconds(house.CloseDelaySeconds, defaults.HouseAds.CloseDelaySeconds, "houseAds.closeDelaySeconds", log),
                BannerRefreshSeconds = Seconds(house.BannerRefreshSeconds, defaults.HouseAds.BannerRefreshSeconds, "houseAds.bannerRefreshSeconds", log),
                BannerScale = house.BannerScale is > 0f and <= 10f ? house.BannerScale : defaults.HouseAds.BannerScale,
            },
            Links = new LinkSettings
            {
                RateUrl = Link(links.RateUrl, linkDefaults.RateUrl, "links.rateUrl", log),
                MoreGamesUrl = Link(links.MoreGamesUrl, linkDefaults.MoreGamesUrl, "links.moreGamesUrl", log),
                PrivacyPolicyUrl = Link(links.PrivacyPolicyUrl, linkDefaults.PrivacyPolicyUrl, "links.privacyPolicyUrl", log),
                PromotedGameUrl = Link(links.PromotedGameUrl, linkDefaults.PromotedGameUrl, "links.promotedGameUrl", log),
            },
        };
    }

    private static string Id(string? value, string fallback, string name, ILog log)
    {
        if (!string.IsNullOrWhiteSpace(value))
            return value.Trim();
        log.Log($"Setting {name} is blank; using {fallback}.");
        return fallback;
    }

    private static string Link(string? value, string fallback, string name, ILog log)
    {
        if (WebAddress.IsValid(value))
            return value!.Trim();
        log.Log($"Setting {name} is not an http or https address; using {fallback}.");
        return fallback;
    }

    private static float Seconds(float value, float fallback, string name, ILog log)
    {
        if (float.IsFinite(value) && value >= 0f && value <= 3600f)
            return value;
        log.Log($"Setting {name} = {value} is out of range; using {fallback}.");
        return fallback;
    }
}
