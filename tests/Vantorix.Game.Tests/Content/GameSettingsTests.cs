/*
 * Checks how game settings are read from JSON and what happens when the text is wrong. The tests
 * go through Parse with inline text, or through Load and LoadDefault for files, and compare the
 * result with a fresh GameSettings, which holds the built-in values. Faults are never thrown at
 * the caller: a bad value or file falls back to the built-in one and leaves a line in the log.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content;

namespace Vantorix.Game.Tests.Content;

public sealed class GameSettingsTests
{
    [Fact]
    public void TheShippedFile_ReadsCleanly_AndHoldsHttpsLinks()
    {
        var log = new MemoryLog();
        GameSettings settings = GameSettings.LoadDefault(log);

        Assert.Empty(log.Lines);
        Assert.False(settings.Offline);
        foreach (string url in new[] { settings.StorePageUrl, settings.DeveloperPageUrl, settings.PrivacyPolicyUrl })
            Assert.StartsWith("https://", url, StringComparison.Ordinal);
    }

    [Fact]
    public void ValuesInTheFile_ReplaceTheBuiltInOnes()
    {
        var log = new MemoryLog();
        GameSettings settings = GameSettings.Parse("""{ "storePageUrl": "https://s.example/x", "offline": true }""", log);

        Assert.Equal("https://s.example/x", settings.StorePageUrl);
        // A key missing from the file keeps its built-in value silently, unlike a blank or null
        // one, which is logged.
        Assert.Equal(new GameSettings().PrivacyPolicyUrl, settings.PrivacyPolicyUrl);
        Assert.True(settings.Offline);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The cases mix text that is not JSON with valid JSON of the wrong kind: null, an array and a
    /// bare string. Both sorts must end the same way, with a single line.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\"https://s.example/x\"")]
    [InlineData("\0\u0001\u00ff{")]
    public void AFileThatIsNotAnObjectOfSettings_FallsBackToTheBuiltInSettings_WithALogLine(string json)
    {
        var log = new MemoryLog();
        GameSettings settings = GameSettings.Parse(json, log);

        Assert.Equal(new GameSettings().StorePageUrl, settings.StorePageUrl);
        Assert.False(settings.Offline);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void AWrongTypedValue_KeepsItsBuiltInValue_AndEveryOtherValueOfTheFileCounts()
    {
        var log = new MemoryLog();
        // Good and bad values are mixed, also inside the nested groups, to show that a fault costs
        // only its own value: the bad appId does not take bannerId with it.
        GameSettings settings = GameSettings.Parse("""
            { "storePageUrl": "https://s.example/x", "offline": "yes",
              "privacyPolicyUrl": 42,
              "ads": { "appId": 5, "bannerId": "net/b" },
              "houseAds": { "fillRate": "full", "seed": 7, "rewardedVideoSeconds": 3 },
              "promotedGameUrl": "https://p.example/y" }
            """, log);

        var builtIn = new GameSettings();
        Assert.Equal("https://s.example/x", settings.StorePageUrl);
        Assert.Equal("https://p.example/y", settings.PromotedGameUrl);
        Assert.False(settings.Offline);
        Assert.Equal(builtIn.PrivacyPolicyUrl, settings.PrivacyPolicyUrl);
        Assert.Equal((builtIn.Ads.AppId, "net/b"), (settings.Ads.AppId, settings.Ads.BannerId));
        Assert.Equal((builtIn.HouseAds.FillRate, 7, 3f), (settings.HouseAds.FillRate, settings.HouseAds.Seed, settings.HouseAds.RewardedVideoSeconds));
        // The whole list is compared, so wording and order count, and the order is that of the
        // file. The value is quoted as written there, so "yes" keeps its quotes and 42 has none.
        // Nested settings are named by their dotted path.
        Assert.Equal(
            [
                "Setting 'offline' must be true or false (got \"yes\"); using the built-in value.",
                "Setting 'privacyPolicyUrl' must be text in double quotes (got 42); using the built-in value.",
                "Setting 'ads.appId' must be text in double quotes (got 5); using the built-in value.",
                "Setting 'houseAds.fillRate' must be a number (got \"full\"); using the built-in value.",
            ],
            log.Lines);
    }

    /// <summary>
    /// The three rows are a plain value where a group belongs, an unknown key, and a fraction where
    /// a whole number is needed.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": "none" }""", "Setting 'ads' must be an object of settings")]
    [InlineData("""{ "offlne": true }""", "Setting 'offlne' is not one the game knows")]
    [InlineData("""{ "houseAds": { "seed": 1.5 } }""", "Setting 'houseAds.seed' must be a whole number")]
    public void AValueOutOfPlace_IsNamedInTheLog(string json, string line)
    {
        var log = new MemoryLog();
        GameSettings.Parse(json, log);

        Assert.StartsWith(line, Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void ABlankLink_KeepsTheBuiltInAddress()
    {
        var log = new MemoryLog();
        GameSettings settings = GameSettings.Parse("""{ "developerPageUrl": "  ", "privacyPolicyUrl": null }""", log);

        Assert.Equal(new GameSettings().DeveloperPageUrl, settings.DeveloperPageUrl);
        Assert.Equal(new GameSettings().PrivacyPolicyUrl, settings.PrivacyPolicyUrl);
        // Spaces only and null each count as a fault, so there is one line for each of the two
        // links.
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void AMissingFile_GivesTheBuiltInSettings()
    {
        var log = new MemoryLog();
        // The folder name is a new GUID that is never created, so the directory is missing as well
        // as the file.
        GameSettings settings = GameSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "settings.json"), log);

        Assert.Equal(new GameSettings().StorePageUrl, settings.StorePageUrl);
        Assert.Single(log.Lines);
    }
}
