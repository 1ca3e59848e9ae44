using Vantorix.Engine;
using Vantorix.Engine.Storage;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.Automation;

/// <summary>
/// Keeps every finished ride as its input timeline: the latest one always, and the level's best
/// ride (with the bike's poses, for its ghost) whenever the finish set a new best time. The timeline is the one the level's recorder took
/// from the HUD controls, so a replay rides the same inputs at the same moments.
/// </summary>
public sealed class RideKeeper : Component, IStart, IUpdate
{
    private readonly GhostTrack _poses = new();
    private TimelineRecorder? _recorder;
    private int _framesSinceFinish = -1;
    private double _openedAt;

    public ReplayFolder? folder;

    /// <summary>Puts a keeper into every level scene that loads from now on, unless a replay is being watched.</summary>
    public static void KeepRides(GameRuntime runtime, ReplayFolder folder)
    {
        runtime.Services.Register(folder);
        runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name != GameScenes.LevelName || ReplayWatch.IsWatching(runtime))
                return;
            runtime.CreateGameObject(nameof(RideKeeper)).AddComponent<RideKeeper>().folder = folder;
            GhostFile.AddGhost(runtime, folder, runtime.Prefs.GetInt(PrefKeys.LevelNumber));
        };
    }

    public void Start()
    {
        _recorder = GameObject.AddComponent<TimelineRecorder>();
        // On the recorder's clock: the scene opened at the end of the frame before this one.
        _openedAt = Time.UnscaledTime - Time.UnscaledDeltaTime;
    }

    public void Update()
    {
        if (_framesSinceFinish < 0)
        {
            if (GUIController.instance?.Bike1 is { } bike && bike)
            {
                Transform chassis = GhostRider.Chassis(bike);
                _poses.Add(Time.UnscaledTime - _openedAt + GUIController.IntroShift, chassis.Position, chassis.Rotation);
            }
            if (BodyTrigger.finish && GUIController.instance is { } gui && gui)
                _framesSinceFinish = 0;
            return;
        }
        // One frame after the finish, so the ride's time has been judged against the best.
        if (++_framesSinceFinish != 1)
            return;
        Keep();
    }

    private void Keep()
    {
        if (_recorder is null || folder is null)
            return;
        InputTimeline ride = _recorder.ToTimeline();
        int level = ride.Level ?? 0;
        LevelFeedback? feedback = Runtime.FindObjectOfType<LevelFeedback>();
        string json = ride.ToJson();
        bool best = level is >= 1 and <= LevelLayout.LevelCount && (feedback?.NewBest ?? FileKinds.Of(folder.BestRideOf(level)) == FileKind.Missing);
        Write(folder, folder.LatestRide, json);
        if (best && Write(folder, folder.BestRideOf(level), json))
            Write(folder, folder.BestGhostOf(level), _poses.ToJson());
    }

    /// <summary>
    /// Each file on its own, so one that cannot be written (a named pipe in its place would hold the
    /// game until something read it, and is left alone) does not cost the others.
    /// </summary>
    private bool Write(ReplayFolder folder, string path, string text)
    {
        try
        {
            Directory.CreateDirectory(folder.Path);
            FileKinds.RefuseSpecial(path);
            File.WriteAllText(path, text);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Log($"The ride could not be kept in '{folder.Path}': {error.Message}");
            return false;
        }
    }
}
