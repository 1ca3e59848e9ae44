using Vantorix.Engine;
using Vantorix.Game.Ads;
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// Where the level scene finds the run-long components it calls: the ad manager, the analytics
/// component and the music, through their current instances. A scene may also carry its own
/// stand-in (a component with the interface, as headless tools and tests do). One that is missing
/// is skipped with a log line instead of failing the caller.
/// </summary>
public static class LevelSeams
{
    /// <summary>The ad manager, or a stand-in that logs and skips every call.</summary>
    public static ILevelAds Ads(GameRuntime runtime)
    {
        if (Automation.ReplayWatch.IsWatching(runtime))
            return NoAdsWhileWatching.Instance;
        if (Ads_Manager.Instance is { } manager && manager)
            return new AdsManagerCalls(manager);
        return runtime.FindObjectOfType<ILevelAds>() ?? new MissingAds(runtime.Log);
    }

    /// <summary>The analytics component, or null (logged).</summary>
    public static ILevelAnalytics? Analytics(GameRuntime runtime)
    {
        // A replay is not a level played: it is not counted.
        if (Automation.ReplayWatch.IsWatching(runtime))
            return null;
        // The component keeps no state of its own, so a reference that outlived its scene still serves.
        if (AnalyticsManager.analytics is { } analytics)
            return new AnalyticsCalls(analytics);
        return Found(runtime, runtime.FindObjectOfType<ILevelAnalytics>(), "analytics component");
    }

    /// <summary>The music component, or null (logged).</summary>
    public static ILevelMusic? Music(GameRuntime runtime)
    {
        if (soundManager.instance is { } music && music)
            return new MusicCalls(music);
        return Found(runtime, runtime.FindObjectOfType<ILevelMusic>(), "music component");
    }

    /// <summary>How many levels there are, as the menu laid them out; the full set when no menu ran in this run.</summary>
    public static int TotalLevels() => MainMenu.totalLevels > 0 ? MainMenu.totalLevels : LevelLayout.LevelCount;

    private static T? Found<T>(GameRuntime runtime, T? component, string what) where T : class
    {
        if (component is null)
            runtime.Log.Log($"No {what} in the scene; call skipped");
        return component;
    }
}
