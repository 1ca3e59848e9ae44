using Vantorix.Engine;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// Where the level scene finds the run-long components it calls: the ad manager, the analytics
/// component and the music. Each is looked up when needed among the live objects (the run-long ones
/// included), so a component that is missing is skipped with a log line instead of failing the caller.
/// </summary>
public static class LevelSeams
{
    /// <summary>The ad manager, or a stand-in that logs and skips every call.</summary>
    public static ILevelAds Ads(GameRuntime runtime) =>
        runtime.FindObjectOfType<ILevelAds>() ?? new MissingAds(runtime.Log);

    /// <summary>The analytics component, or null (logged).</summary>
    public static ILevelAnalytics? Analytics(GameRuntime runtime) =>
        Found(runtime, runtime.FindObjectOfType<ILevelAnalytics>(), "analytics component");

    /// <summary>The music component, or null (logged).</summary>
    public static ILevelMusic? Music(GameRuntime runtime) =>
        Found(runtime, runtime.FindObjectOfType<ILevelMusic>(), "music component");

    /// <summary>How many levels there are; a next level exists below this number.</summary>
    public static int TotalLevels() => LevelLayout.LevelCount;

    private static T? Found<T>(GameRuntime runtime, T? component, string what) where T : class
    {
        if (component is null)
            runtime.Log.Log($"No {what} in the scene; call skipped");
        return component;
    }
}
