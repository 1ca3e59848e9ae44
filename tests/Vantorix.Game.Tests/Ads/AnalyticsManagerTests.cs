/*
 * Tests that level events reach the registered logger under a name ending in the stored level
 * number, and that a failing logger does not stop the caller. Each test starts the ad manager
 * through AdsRig before it uses the static AnalyticsManager.analytics.
 */
using Vantorix.Engine.Analytics;
using Vantorix.Game.Ads;

namespace Vantorix.Game.Tests.Ads;

public class AnalyticsManagerTests
{
    [Theory]
    [InlineData(null, "0")]
    [InlineData(7, "7")]
    [InlineData(120, "120")]
    public void EventNames_CarryTheLevelNumber(int? levelNumber, string suffix)
    {
        using var rig = new AdsRig();
        rig.StartManager();
        // The null case leaves the preference unset, and the names must then end in 0, as in
        // LevelStart0.
        if (levelNumber is { } n)
            rig.Prefs.SetInt("LevelNumber", n);

        AnalyticsManager.analytics!.levelStartAnalytics();
        AnalyticsManager.analytics.levelCompleteAnalytics();
        AnalyticsManager.analytics.levelFailAnalytics();

        Assert.Equal(new[] { "LevelStart" + suffix, "LevelComplete" + suffix, "LevelFail" + suffix }, rig.Analytics.Names);
    }

    [Fact]
    public void ARestartedLevel_SendsTheSameStartNameEachTime()
    {
        using var rig = new AdsRig();
        rig.StartManager();
        rig.Prefs.SetInt("LevelNumber", 12);

        for (int i = 0; i < 3; i++)
            AnalyticsManager.analytics!.levelStartAnalytics();

        Assert.Equal(Enumerable.Repeat("LevelStart12", 3), rig.Analytics.Names);
    }

    [Fact]
    public void ALoggerThatThrows_IsReportedAsAnIssue_AndTheCallerGoesOn()
    {
        using var rig = new AdsRig();
        rig.StartManager();
        // Registered after the manager has started, so the test passes only if the event call
        // picks up this logger and not the earlier one.
        rig.Runtime.Services.Register<IAnalyticsLogger>(new ThrowingLogger());

        AnalyticsManager.analytics!.levelFailAnalytics();

        Assert.Equal(new[] { "Issueanalytics down" }, rig.Log.Lines.Where(l => l.StartsWith("Issue", StringComparison.Ordinal)));
    }

    private sealed class ThrowingLogger : IAnalyticsLogger
    {
        public void LogEvent(string name) => throw new IOException("analytics down");
    }
}
