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
        Assert.Equal(new GameSettings().PrivacyPolicyUrl, settings.PrivacyPolicyUrl);
        Assert.True(settings.Offline);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"offline\": \"maybe\" }")]
    public void ADamagedFile_FallsBackToTheBuiltInSettings_WithALogLine(string json)
    {
        var log = new MemoryLog();
        GameSettings settings = GameSettings.Parse(json, log);

        Assert.Equal(new GameSettings().StorePageUrl, settings.StorePageUrl);
        Assert.False(settings.Offline);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ABlankLink_KeepsTheBuiltInAddress()
    {
        var log = new MemoryLog();
        GameSettings settings = GameSettings.Parse("""{ "developerPageUrl": "  ", "privacyPolicyUrl": null }""", log);

        Assert.Equal(new GameSettings().DeveloperPageUrl, settings.DeveloperPageUrl);
        Assert.Equal(new GameSettings().PrivacyPolicyUrl, settings.PrivacyPolicyUrl);
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void AMissingFile_GivesTheBuiltInSettings()
    {
        var log = new MemoryLog();
        GameSettings settings = GameSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "settings.json"), log);

        Assert.Equal(new GameSettings().StorePageUrl, settings.StorePageUrl);
        Assert.Single(log.Lines);
    }
}
