using Vantorix.Engine;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix.Game.Automation;

/// <summary>
/// Watching a kept ride in the game's own window: the level is played from the ride's inputs on a
/// scratch copy of the save (laid over it, so the player's progress, coins and best times stay as they
/// are), with no ads, and leaving goes back to the level page the ride was opened from.
/// </summary>
public static class ReplayViewing
{
    /// <summary>Opens the ride's level to watch it; the caller has checked the ride names a level.</summary>
    public static void Begin(GameRuntime runtime, InputTimeline ride, double length = 0)
    {
        int level = ride.Level ?? runtime.Prefs.GetInt(PrefKeys.LevelNumber);
        BannersKeptDown.HideAll();
        ReplayWatch.Watch(runtime, ride, length);
        Restart(runtime, level, ride.Bike);
        runtime.Log.Log($"Watching the best ride of level {level}.");
    }

    /// <summary>The ride from its start again, on a fresh scratch copy of the save.</summary>
    public static void Restart(GameRuntime runtime)
    {
        if (ReplayWatch.Watched(runtime) is { } ride)
            Restart(runtime, ride.Level ?? runtime.Prefs.GetInt(PrefKeys.LevelNumber), ride.Bike);
    }

    /// <summary>Back to the save and to the level page of the ride's level.</summary>
    public static void End(GameRuntime runtime)
    {
        int level = ReplayWatch.Watched(runtime)?.Level ?? runtime.Prefs.GetInt(PrefKeys.LevelNumber);
        ReplayWatch.Stop(runtime);
        IPreferenceStore scratch = runtime.Prefs;
        runtime.UsePrefs(null);
        if (!ReferenceEquals(scratch, runtime.SavedPrefs))
            scratch.Dispose();
        runtime.Time.TimeScale = 1f;
        runtime.Time.PlaybackSpeed = 1f;
        runtime.Services.Register(new LevelPageReturn(level));
        runtime.Scenes.LoadScene(GameScenes.MenuIndex);
    }

    private static void Restart(GameRuntime runtime, int level, int? bike)
    {
        IPreferenceStore old = runtime.Prefs;
        var scratch = new OverlayPreferenceStore(runtime.SavedPrefs);
        scratch.SetInt(PrefKeys.LevelNumber, level);
        if (bike is int ridden)
            scratch.SetInt(PrefKeys.SelectedBike, ridden);
        runtime.UsePrefs(scratch);
        if (!ReferenceEquals(old, runtime.SavedPrefs))
            old.Dispose();
        runtime.Time.TimeScale = 1f;
        runtime.Time.PlaybackSpeed = 1f;
        runtime.Scenes.LoadScene(GameScenes.LevelIndex);
    }
}
