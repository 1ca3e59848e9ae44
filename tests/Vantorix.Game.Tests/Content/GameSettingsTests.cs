using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content;

namespace Vantorix.Game.Tests.Content;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "vantorix-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_directory))
            Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void TheShippedFile_LoadsWithoutComplaint()
    {
        var log = new MemoryLog();

        GameSettings settings = GameSettings.Load(GameSettings.DefaultPath, log);

        Assert.Empty(log.Lines);
        Assert.Equal(new GameSettings().Ads, settings.Ads);
        Assert.False(settings.Offline);
    }

    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ this is not json", "is not valid")]
    [InlineData("null", "is empty")]
    public void AMissingOrBrokenFile_GivesTheDefaults_WithALogLine(string? content, string expected)
    {
        string path = Path.Combine(_directory, GameSettings.FileName);
        if (content is not null)
        {
            Directory.CreateDirectory(_directory);
            File.WriteAllText(path, content);
        }
        var log = new MemoryLog();

        GameSettings settings = GameSettings.Load(path, log);

        Assert.Equal(new GameSettings().Links, settings.Links);
        Assert.Contains(log.Lines, l => l.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void BadValues_FallBackOneByOne()
    {
        var log = new MemoryLog();
        const string json = """
            {
              "ads": { "bannerId": "  ", "rewardedId": "house/other" },
              "houseAds": { "fillRate": 7, "loadDelaySeconds": -1, "rewardedVideoSeconds": 4 },
              "links": { "rateUrl": "file:///etc/passwd", "promotedGameUrl": "https://promo.example/x" },
              "offline": true,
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
        Assert.Equal(defaults.Links.RateUrl, settings.Links.RateUrl);
        Assert.Equal("https://promo.example/x", settings.Links.PromotedGameUrl);
        Assert.True(settings.Offline);
        Assert.Equal(3, log.Lines.Count);
    }
}
