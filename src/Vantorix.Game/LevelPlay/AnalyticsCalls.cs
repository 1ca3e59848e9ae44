/*
 * Adapts AnalyticsManager to ILevelAnalytics for level code. Calls are forwarded one for one
 * without filtering, so a caller that reports an event twice forwards it twice.
 */
using Vantorix.Game.Ads;

namespace Vantorix.Game.LevelPlay;

/// <summary>The level's analytics events, passed on to the analytics component.</summary>
internal sealed class AnalyticsCalls : ILevelAnalytics
{
    private readonly AnalyticsManager _analytics;

    public AnalyticsCalls(AnalyticsManager analytics) => _analytics = analytics;

    public void levelStartAnalytics() => _analytics.levelStartAnalytics();

    public void levelCompleteAnalytics() => _analytics.levelCompleteAnalytics();

    public void levelFailAnalytics() => _analytics.levelFailAnalytics();
}
