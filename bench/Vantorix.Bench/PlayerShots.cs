/*
 * Plays scripted scenes in a window and saves screenshots of them to a folder. Run goes through
 * four level sessions and then Replay, and each session gets its own preference store, runtime and
 * window host. The level 2 sessions and Replay share one temporary replay folder, so their order
 * counts: the first ride fills it, and the ghost and viewer shots draw on what it left. Within a
 * session, Level hands its callback the host and a ride function that advances the game to a given
 * moment, and Save takes the picture.
 */
using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Raylib;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;

namespace Vantorix.Bench;

/// <summary>
/// In the window, what a new player meets: the level's title at the start, level 1's lessons, the ride
/// clock with the time to beat, the complete panel with the free bike, and a kept ride watched in the
/// replay viewer, then the level page it goes back to. Usage: player-shots [FOLDER] [WxH]
/// </summary>
internal static class PlayerShots
{
    /// <summary>
    /// Seconds handed to each frame, so frame counts here read as time: 120 frames are 2 s.
    /// </summary>
    private const float Step = 1f / 60f;

    /// <summary>Rides on until <paramref name="until"/> seconds after the level opened (or <paramref name="stop"/>); returns that moment.</summary>
    private delegate double RideTo(double until, Func<bool>? stop = null);

    public static int Run(string[] args)
    {
        string folder = Path.GetFullPath(args.Length > 1 ? args[1] : "docs/screenshots/player");
        var window = new WindowOptions { Mute = true };
        // A size such as 1280x720 splits into two numbers; anything that does not parse that way
        // is passed over and the window keeps its default size.
        if (args.Length > 2 && args[2].Split('x') is [string w, string h] && int.TryParse(w, out int width) && int.TryParse(h, out int height))
            window = window with { Width = width, Height = height };
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine("player-shots: " + DisplayCheck.NoDisplayMessage);
            return 2;
        }
        Directory.CreateDirectory(folder);
        ReferenceRideTimes times = ReferenceRideTimes.Shipped();

        // The times given to ride are moments since the level opened, not durations: the throttle
        // goes down at about 5.5 s and the lean lesson is shot at 7.6 s. No shipped ride plays
        // here, so that press is the session's only input.
        Level(window, 1, null, (host, ride) =>
        {
            ride(2.0);
            Save(host, folder, "level-title.png");
            ride(5.5);
            Save(host, folder, "level-01-lesson-throttle.png");
            host.Runtime.Ui.PressControl(HudControlNames.Throttle);
            ride(7.6);
            Save(host, folder, "level-01-lesson-lean.png");
        }, withRide: false);
        // Lives until Run returns, since the later sessions and Replay still read the kept ride
        // from it.
        using var data = new TempDirectory();
        var replays = new ReplayFolder(data.Path);
        // Level 2 ridden once and kept (its ride and its ghost), with a bronze best time before it.
        Level(window, 2, store => store.SetInt(PrefKeys.BestTime(2), times.MedalsOf(2)!.Value.Bronze - 100), (host, ride) =>
        {
            ride(9.0);
            Save(host, folder, "hud-clock.png");
            ride(90.0, () => GUIController.instance?.LevelCompletePanel?.ActiveInHierarchy == true);
        }, replays: replays);
        // Then again standing still: the ghost of that ride goes on ahead.
        Level(window, 2, null, (host, ride) =>
        {
            ride(4.8);
            Save(host, folder, "ghost.png");
        }, withRide: false, replays: replays);
        Level(window, 1, null, (host, ride) =>
        {
            // The ride returns the moment the panel came up, and the shot waits one second more: a
            // panel at 31.2 s is shot at 32.2 s. If none appears, riding ends at 60 s and the shot
            // is still taken, at 61 s.
            double shown = ride(60.0, () => GUIController.instance?.LevelCompletePanel?.ActiveInHierarchy == true);
            ride(shown + 1.0);
            Save(host, folder, "complete-panel.png");
        });
        Replay(window, folder, replays);
        return 0;
    }

    /// <summary>A level on a fresh save, its shipped ride played (or none), closing full-screen ads as they come.</summary>
    private static void Level(WindowOptions window, int level, Action<InMemoryPreferenceStore>? prepare, Action<RaylibHost, RideTo> shoot,
        bool withRide = true, ReplayFolder? replays = null)
    {
        // The store is filled before the runtime and scene exist, so the level opens with these
        // values; prepare runs last and can overwrite the level number.
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.LevelNumber, level);
        prepare?.Invoke(store);
        using GameRuntime runtime = NewRuntime(store, replays);
        runtime.Scenes.LoadSceneImmediately(GameScenes.LevelIndex);
        using var host = new RaylibHost(runtime, window);
        InputTimeline timeline = withRide ? LevelTimelines.Load(level) ?? InputTimeline.Empty : InputTimeline.Empty;
        double opened = runtime.Time.Time;
        // Index of the first event not yet applied. It is kept across calls to Ride, so each call
        // carries on where the last one stopped and no event is applied twice.
        int next = 0;
        double Ride(double until, Func<bool>? stop)
        {
            // The stop test comes before each frame, so a condition that already holds adds none.
            // The cap of 20,000 frames, about 333 s of steps, ends the loop even if the game clock
            // stands still.
            for (int frames = 0; runtime.Time.Time - opened < until && stop?.Invoke() != true && !host.ShouldStop && frames < 20_000; frames++)
            {
                // Applies the events that have fallen due before the frame runs, several at once
                // if need be. The 1e-9 lets an event through when rounding leaves the clock a hair
                // short of its time.
                for (; next < timeline.Events.Count && timeline.Events[next].Time <= runtime.Time.Time - opened + 1e-9; next++)
                    timeline.Events[next].ApplyTo(runtime);
                CloseFullScreen(runtime);
                host.RunFrame(Step);
            }
            return runtime.Time.Time - opened;
        }
        shoot(host, (until, stop) => Ride(until, stop));
    }

    /// <summary>From the level page, level 2's kept ride in the viewer, at double speed, and back to the page.</summary>
    private static void Replay(WindowOptions window, string folder, ReplayFolder replays)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.Level(1), 1);
        store.SetInt(PrefKeys.Level(2), 1);
        using GameRuntime runtime = NewRuntime(store, replays);
        runtime.Scenes.LoadSceneImmediately(GameScenes.MenuIndex);
        using var host = new RaylibHost(runtime, window);
        Frames(host, 120);
        // Each button belongs to a page the one before leads to, so the order matters; the frames
        // Tap runs after a press let the next page come up.
        foreach (string button in new[] { "PlayButton", "SelectBikeButton", "EasyTierButton", "Mode0Button" })
            Tap(host, button);
        Frames(host, 200);
        Tap(host, "Level2Watch");
        Frames(host, 60 * 7);
        Save(host, folder, "replay-viewer.png");
        Tap(host, "ReplayFast");
        Frames(host, 60 * 2);
        Tap(host, "ReplayPause");
        Frames(host, 10);
        Save(host, folder, "replay-viewer-paused.png");
        Tap(host, "ReplayBack");
        Frames(host, 90);
        Save(host, folder, "level-page-after-replay.png");
    }

    private static GameRuntime NewRuntime(IPreferenceStore store, ReplayFolder? replays)
    {
        var runtime = new GameRuntime(store, new MemoryLog());
        runtime.Services.Register(new GameSettings());
        runtime.Services.Register<INetworkReachability>(new FixedNetworkReachability(false));
        runtime.Services.Register<IUrlOpener>(new RecordingUrlOpener());
        runtime.Services.Register<IAnalyticsLogger>(new MemoryAnalyticsLogger());
        if (replays is not null)
        {
            RideKeeper.KeepRides(runtime, replays);
            runtime.Services.Register<IReplayLauncher>(new InPlaceReplayLauncher(runtime));
        }
        GameScenes.RegisterAll(runtime.Scenes);
        AdPlatform.EnsureInstalled(runtime, rememberRuns: false);
        return runtime;
    }

    /// <summary>
    /// Stops early when the window asks to close, so the count is an upper limit.
    /// </summary>
    private static void Frames(RaylibHost host, int count)
    {
        for (int i = 0; i < count && !host.ShouldStop; i++)
        {
            CloseFullScreen(host.Runtime);
            host.RunFrame(Step);
        }
    }

    /// <summary>
    /// A press that fails is only reported: the two frames still run and the sequence goes on.
    /// </summary>
    private static void Tap(RaylibHost host, string button)
    {
        if (!host.Runtime.Ui.ClickButton(button))
            Console.WriteLine($"player-shots: '{button}' could not be pressed");
        Frames(host, 2);
    }

    /// <summary>
    /// Called before each frame of riding or waiting, so that no full-screen ad stays over the
    /// scene; does nothing under another ad SDK.
    /// </summary>
    private static void CloseFullScreen(GameRuntime runtime)
    {
        if (runtime.Services.Find<IAdSdk>() is LocalAdSdk sdk)
            sdk.CloseFullScreen();
    }

    /// <summary>
    /// Runs one further frame and captures the screen from that frame's callback, so every shot
    /// also moves the game on by one step.
    /// </summary>
    private static void Save(RaylibHost host, string folder, string name)
    {
        string path = Path.Combine(folder, name);
        host.RunFrame(Step, () => host.Capture.SaveScreen(path));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"player-shots: {name}"));
    }

    private sealed class TempDirectory : IDisposable
    {
        /// <summary>
        /// Inside this class the name Path means this property, not System.IO.Path.
        /// </summary>
        public string Path { get; } = Directory.CreateTempSubdirectory("vantorix-shots-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
