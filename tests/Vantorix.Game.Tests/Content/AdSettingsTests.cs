/*
 * Checks how the ad parts of the game settings are read from JSON. The shipped file must equal the
 * values built into the settings types, and a bad value must fall back to its built-in one alone,
 * with a log line, while its good neighbours are kept. The tests compare the parsed settings with
 * freshly constructed ones, so those types need value equality.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content;

namespace Vantorix.Game.Tests.Content;

public sealed class AdSettingsTests
{
    [Fact]
    public void TheShippedFile_HoldsTheBuiltInAdIds()
    {
        // Ties the shipped file to the defaults in code: changing an ad value in only one of the
        // two places fails here.
        GameSettings settings = GameSettings.LoadDefault(new MemoryLog());

        Assert.Equal(new AdUnitSettings(), settings.Ads);
        Assert.Equal(new HouseAdSettings(), settings.HouseAds);
        Assert.Equal(new AdPacingSettings(), settings.AdPacing);
        Assert.StartsWith("https://", settings.PromotedGameUrl, StringComparison.Ordinal);
    }

    [Fact]
    public void BadAdValues_FallBackOneByOne()
    {
        var log = new MemoryLog();
        const string json = """
            {
              "ads": { "bannerId": "  ", "rewardedId": "house/other" },
              "houseAds": { "fillRate": 7, "loadDelaySeconds": -1, "rewardedVideoSeconds": 4 },
              "promotedGameUrl": ""
            }
            """;

        GameSettings settings = GameSettings.Parse(json, log);

        var defaults = new GameSettings();
        Assert.Equal(defaults.Ads.BannerId, settings.Ads.BannerId);
        Assert.Equal("house/other", settings.Ads.RewardedId);
        Assert.Equal(defaults.Ads.AppId, settings.Ads.AppId);
        Assert.Equal(1.0, settings.HouseAds.FillRate);
        Assert.Equal(defaults.HouseAds.LoadDelaySeconds, settings.HouseAds.LoadDelaySeconds);
        Assert.Equal(4f, settings.HouseAds.RewardedVideoSeconds);
        Assert.Equal(defaults.PromotedGameUrl, settings.PromotedGameUrl);
        // One line for each refused value: the blank bannerId, fillRate 7, loadDelaySeconds -1 and
        // the empty promotedGameUrl. The absent appId takes its default without a line.
        Assert.Equal(4, log.Lines.Count);
    }

    [Theory]
    [InlineData("fillRate", "-1")]
    [InlineData("fillRate", "1.5")]
    [InlineData("bannerScale", "0")]
    [InlineData("bannerScale", "-2")]
    [InlineData("bannerScale", "11")]
    public void An_out_of_range_house_ad_number_keeps_its_built_in_value_with_one_log_line(string name, string value)
    {
        var log = new MemoryLog();

        // With two dollar signs only double braces are filled in, so the single ones stay JSON.
        // The value goes in without quotes and is read as a number.
        GameSettings settings = GameSettings.Parse($$"""{ "houseAds": { "{{name}}": {{value}} } }""", log);

        Assert.Equal(new HouseAdSettings(), settings.HouseAds);
        string line = Assert.Single(log.Lines);
        Assert.StartsWith($"Setting 'houseAds.{name}' = {value} is out of range", line, StringComparison.Ordinal);
    }

    [Fact]
    public void NullSections_KeepTheBuiltInOnes()
    {
        GameSettings settings = GameSettings.Parse("""{ "ads": null, "houseAds": null }""", new MemoryLog());

        Assert.Equal(new AdUnitSettings(), settings.Ads);
        Assert.Equal(new HouseAdSettings(), settings.HouseAds);
    }

    [Fact]
    public void BadPacingValues_FallBackOneByOne_AndPacingCanBeSwitchedOff()
    {
        var log = new MemoryLog();
        const string json = """
            { "adPacing": { "frequencyCapAds": 0, "frequencyCapSeconds": 600, "minIntervalSeconds": -5, "appOpenAfterAwaySeconds": 1e40 } }
            """;

        GameSettings settings = GameSettings.Parse(json, log);

        var defaults = new AdPacingSettings();
        Assert.Equal(defaults.FrequencyCapAds, settings.AdPacing.FrequencyCapAds);
        Assert.Equal(600f, settings.AdPacing.FrequencyCapSeconds);
        Assert.Equal(defaults.MinIntervalSeconds, settings.AdPacing.MinIntervalSeconds);
        Assert.Equal(defaults.AppOpenAfterAwaySeconds, settings.AdPacing.AppOpenAfterAwaySeconds);
        // The refused values are the cap of 0, the interval of -5 and 1e40, which is beyond the
        // largest float of about 3.4e38. The 600 is kept silently.
        Assert.Equal(3, log.Lines.Count);
        Assert.NotNull(settings.AdPacing.ToOptions());

        // Null options are how pacing is reported as off, so a caller of ToOptions has to handle
        // null.
        GameSettings off = GameSettings.Parse("""{ "adPacing": { "enabled": false } }""", new MemoryLog());
        Assert.Null(off.AdPacing.ToOptions());
    }
}
