using Vantorix.Engine;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix.Game.Automation;

/// <summary>
/// A replay being watched: the next level scene plays <see cref="Timeline"/> through its HUD controls
/// besides the player's, and no ride is kept while replays are watched.
/// </summary>
public sealed class ReplayWatch
{
    public ReplayWatch(InputTimeline timeline) => Timeline = timeline;

    public InputTimeline Timeline { get; }

    public static bool IsWatching(GameRuntime runtime) => runtime.Services.Find<ReplayWatch>() is not null;

    /// <summary>Plays the timeline in every level scene that loads from now on.</summary>
    public static void Watch(GameRuntime runtime, InputTimeline timeline)
    {
        runtime.Services.Register(new ReplayWatch(timeline));
        runtime.Scenes.SceneLoaded += scene =>
        {
            // Only the replay's own level: Next on its complete panel goes on to a level ridden by hand.
            if (scene.Name == GameScenes.LevelName && runtime.Services.Find<ReplayWatch>() is { } watch
                && (watch.Timeline.Level is not int level || runtime.Prefs.GetInt(PrefKeys.LevelNumber) == level))
                runtime.CreateGameObject(nameof(TimelinePlayer)).AddComponent<TimelinePlayer>().timeline = watch.Timeline;
        };
    }
}
