using Vantorix.Engine;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix.Game.Automation;

/// <summary>
/// A replay being watched: the level scenes of its level play <see cref="Timeline"/> through the HUD
/// controls, show the replay viewer instead of the riding controls, and keep no ride. Watching ends
/// with <see cref="Stop"/> (or with the run, for a game started to watch one replay).
/// </summary>
public sealed class ReplayWatch
{
    private ReplayWatch(InputTimeline timeline, double length)
    {
        Timeline = timeline;
        Length = length;
    }

    /// <summary>The ride being watched; null once watching stopped.</summary>
    public InputTimeline? Timeline { get; private set; }

    /// <summary>Seconds from the level's opening to the ride's finish, as far as is known (at least its last input).</summary>
    public double Length { get; private set; }

    public static bool IsWatching(GameRuntime runtime) => runtime.Services.Find<ReplayWatch>()?.Timeline is not null;

    /// <summary>The ride being watched in this runtime, or null.</summary>
    public static InputTimeline? Watched(GameRuntime runtime) => runtime.Services.Find<ReplayWatch>()?.Timeline;

    /// <summary>Plays the timeline in every level scene of its level that loads from now on, until <see cref="Stop"/>.</summary>
    public static void Watch(GameRuntime runtime, InputTimeline timeline, double length = 0)
    {
        length = Math.Max(timeline.Duration, double.IsFinite(length) ? length : 0);
        if (runtime.Services.Find<ReplayWatch>() is { } watch)
        {
            watch.Timeline = timeline;
            watch.Length = length;
            return;
        }
        runtime.Services.Register(new ReplayWatch(timeline, length));
        runtime.Scenes.SceneLoaded += scene =>
        {
            // Only the replay's own level: Next on its complete panel goes on to a level ridden by hand.
            if (scene.Name == GameScenes.LevelName && Watched(runtime) is { } ride
                && (ride.Level is not int level || runtime.Prefs.GetInt(PrefKeys.LevelNumber) == level))
                runtime.CreateGameObject(nameof(TimelinePlayer)).AddComponent<TimelinePlayer>().timeline = ride;
        };
    }

    public static void Stop(GameRuntime runtime)
    {
        if (runtime.Services.Find<ReplayWatch>() is { } watch)
            watch.Timeline = null;
    }
}
