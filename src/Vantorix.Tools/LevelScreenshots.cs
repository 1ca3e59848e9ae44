using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Raylib;
using Vantorix.Game.Ads;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.State;

namespace Vantorix.Tools;

/// <summary>
/// Plays levels in a real window from their shipped rides and photographs the level scene: three levels
/// mid-ride, the complete panel (with and without the free bike), the pause panel, and, on a timed level
/// left standing, the respawn offer and the fail panel. The banners are those a player coming from the
/// menu would see; full-screen ads are closed as soon as their close control appears.
/// </summary>
internal static class LevelScreenshots
{
    private const float Frame = 1f / 60f;

    /// <summary>A level whose shipped ride lands a flip.</summary>
    private const int FlipLevel = 26;

    /// <summary>A timed level: standing still lets the clock run out twice.</summary>
    private const int TimedLevel = 31;

    /// <summary>
    /// One level of each of the sky, timed harbour, timed scrapyard and timed sky modes, and of the six
    /// difficult-tier modes, shot mid-ride at a set piece (seconds since the level opened: some rides hold
    /// the throttle, so their timelines are short).
    /// </summary>
    private static readonly (int Level, double At)[] ModeRides =
        [(23, 12.0), (36, 21.0), (42, 19.0), (55, 30.0), (69, 19.5), (73, 51.0), (86, 16.3), (91, 22.8), (102, 24.8), (114, 42.3)];

    public static int Run(GameRuntime runtime, WindowOptions window, string directory, TextWriter output, Func<GameRuntime> freshRuntime)
    {
        Directory.CreateDirectory(directory);

        // A shipped ride replays exactly only from a fresh start of the game, the way the headless runs
        // play it: each ride gets a runtime of its own whose first scene is its level.
        RideFresh(freshRuntime, window, directory, output, 10, (shots, ride) =>
            RideToComplete(shots, ride, output, "level-10", midRide: 0.5, "complete.png", "DoubleReward", "complete-doubled.png"));
        RideFresh(freshRuntime, window, directory, output, 1, (shots, ride) =>
            RideToComplete(shots, ride, output, "level-01", midRide: 0.45, "complete-free-bike.png", "IgnoreBike", "complete-after-bike.png"));

        // Level 2's ride lands a front flip: its points over the bike, then its score on the complete panel.
        RideFresh(freshRuntime, window, directory, output, FlipLevel, (shots, ride) =>
        {
            ride.RideUntil(ride.End, () => Motorcycle_Controller.score > 0 || Panel(g => g.LevelCompletePanel));
            if (Motorcycle_Controller.score == 0)
            {
                output.WriteLine($"The level {FlipLevel} ride scored no flip in the window; no flip shots for it.");
                return;
            }
            ride.RideUntil(ride.Time + 0.3);
            shots.Shoot($"level-{FlipLevel:00}-flip-points.png");
            ride.RideUntil(ride.End, () => Panel(g => g.LevelCompletePanel));
            shots.SettleFullScreen();
            shots.Shoot($"level-{FlipLevel:00}-complete.png");
        });
        RideFresh(freshRuntime, window, directory, output, 4, (shots, ride) =>
        {
            ride.RideUntil(ride.End, () => HighInTheAir(shots.Runtime, 12f));
            shots.Shoot("level-04-jump.png");
        });

        RideFresh(freshRuntime, window, directory, output, 5, (shots, ride) =>
        {
            ride.RideUntil(ride.Fraction(0.5));
            shots.Shoot("level-05-riding.png");
            shots.Runtime.Ui.ClickButton("Pause");
            shots.Advance(0.4);
            shots.SettleFullScreen();
            shots.Shoot("level-05-pause.png");
            shots.Runtime.Ui.ClickButton("Resume");
        });

        foreach ((int level, double at) in ModeRides)
        {
            RideFresh(freshRuntime, window, directory, output, level, (shots, ride) =>
            {
                ride.RideUntil(at);
                shots.Shoot($"level-{level:00}-riding.png");
            });
        }

        // The timed level is left standing, so it needs no fresh start: it comes from the menu, as a player would.
        GameBootstrap.EnsurePersistentObjects(runtime);
        runtime.Scenes.LoadSceneImmediately(GameScenes.MenuIndex);
        using var host = new RaylibHost(runtime, window with { Mute = true });
        var menuShots = new Session(host, runtime, directory, output);
        menuShots.Advance(3.0);
        menuShots.SettleFullScreen();
        var timed = menuShots.Start(TimedLevel, withRide: false);
        timed.RideUntil(400.0, () => Panel(g => g.RewardVideoPanel), draw: false);
        menuShots.Advance(0.5);
        menuShots.Shoot($"level-{TimedLevel}-respawn-offer.png");
        runtime.Ui.ClickButton("Revive");
        timed.RideUntil(400.0, () => Panel(g => g.LevelFailPanel), draw: false);
        menuShots.Advance(0.3);
        menuShots.SettleFullScreen();
        menuShots.Shoot($"level-{TimedLevel}-fail.png");
        return 0;
    }

    /// <summary>
    /// Shoots the ride part-way through, rides on to the complete panel and shoots it before and after
    /// pressing one of its buttons; a ride that does not finish in the window gets no panel shots.
    /// </summary>
    private static void RideToComplete(Session shots, Ride ride, TextWriter output, string prefix, double midRide,
        string panelShot, string button, string afterButtonShot)
    {
        ride.RideUntil(ride.Fraction(midRide));
        shots.Shoot($"{prefix}-riding.png");
        ride.RideUntil(ride.End, () => Panel(g => g.LevelCompletePanel));
        if (!Panel(g => g.LevelCompletePanel))
        {
            output.WriteLine($"The {prefix} ride did not reach the finish in the window; no complete panel shots for it.");
            return;
        }
        shots.SettleFullScreen();
        shots.Shoot($"{prefix}-{panelShot}");
        shots.Runtime.Ui.ClickButton(button);
        // A rewarded button plays its video first: watch it to its end, as a player who wants the prize does.
        shots.WatchRewardedToTheEnd();
        shots.Advance(0.3);
        shots.Shoot($"{prefix}-{afterButtonShot}");
    }

    private static void RideFresh(Func<GameRuntime> freshRuntime, WindowOptions window, string directory, TextWriter output, int level, Action<Session, Ride> shoot)
    {
        using GameRuntime runtime = freshRuntime();
        runtime.Prefs.SetInt(PrefKeys.LevelNumber, level);
        runtime.Scenes.LoadSceneImmediately(GameScenes.LevelIndex);
        using var host = new RaylibHost(runtime, window with { Mute = true });
        var shots = new Session(host, runtime, directory, output);
        InputTimeline timeline = LevelTimelines.Load(level) ?? InputTimeline.Empty;
        shoot(shots, new Ride(shots, runtime, timeline));
    }

    /// <summary>The bike is higher than <paramref name="metres"/> above what the camera stands over.</summary>
    private static bool HighInTheAir(GameRuntime runtime, float metres)
    {
        if (runtime.FindObjectOfType<CourseCameraFloor>() is not { } floor
            || GUIController.instance?.Bike1?.GetComponent<Motorcycle_Controller>()?.body is not { } chassis || !chassis)
            return false;
        System.Numerics.Vector3 at = chassis.Transform.Position;
        return at.Y - (floor.LowestCameraY(at.X) - CourseCameraFloor.Clearance) > metres;
    }

    private static bool Panel(Func<GUIController, GameObject?> panel) =>
        GUIController.instance is { } gui && panel(gui) is { } shown && shown.ActiveInHierarchy;

    private sealed class Session(RaylibHost host, GameRuntime runtime, string directory, TextWriter output)
    {
        public GameRuntime Runtime => runtime;

        public void Advance(double seconds)
        {
            for (double t = 0; t < seconds && !host.ShouldStop; t += Frame)
                host.RunFrame(Frame);
        }

        /// <summary>Waits out any full-screen ad and the ones that follow it, tapping close when it appears.</summary>
        /// <summary>Runs the game until a rewarded video on screen has earned its reward, then closes it.</summary>
        public void WatchRewardedToTheEnd()
        {
            if (runtime.Services.Find<IAdSdk>() is not LocalAdSdk sdk)
                return;
            for (double t = 0; t < 60.0 && !host.ShouldStop; t += Frame)
            {
                host.RunFrame(Frame);
                if (sdk.FullScreen is null && t > 1.0)
                    return;
                if (sdk.FullScreen is { IsRewarded: true, RewardEarned: true })
                    sdk.CloseFullScreen();
            }
        }

        public void SettleFullScreen()
        {
            if (runtime.Services.Find<IAdSdk>() is not LocalAdSdk sdk)
                return;
            for (double t = 0; t < 20.0 && !host.ShouldStop; t += Frame)
            {
                host.RunFrame(Frame);
                sdk.CloseFullScreen();
                if (sdk.FullScreen is null && t > 1.0)
                    return;
            }
        }

        public void Shoot(string name)
        {
            string file = Path.Combine(directory, name);
            host.RunFrame(Frame, () => host.Capture.SaveScreen(file));
            output.WriteLine($"Wrote {file}");
        }

        /// <summary>Opens a level the way the menu's level button leaves things: its small banners hidden.</summary>
        public Ride Start(int level, bool withRide = true)
        {
            runtime.Prefs.SetInt(PrefKeys.LevelNumber, level);
            if (Ads_Manager.Instance is { } ads)
            {
                ads.HideSmallBanner();
                ads.HideSmallBannerBL();
                ads.HideSmallBannerBR();
            }
            runtime.Scenes.LoadScene(GameScenes.LevelName);
            host.RunFrame(Frame);
            InputTimeline timeline = withRide ? LevelTimelines.Load(level) ?? InputTimeline.Empty : InputTimeline.Empty;
            if (withRide && timeline.Events.Count == 0)
                output.WriteLine($"Level {level} has no shipped ride; the bike stands still.");
            return new Ride(this, runtime, timeline);
        }

        /// <summary>Closes a full-screen ad the way a player taps its close control.</summary>
        public void CloseFullScreenAd()
        {
            if (runtime.Services.Find<IAdSdk>() is LocalAdSdk sdk)
                sdk.CloseFullScreen();
        }

        public void Step(bool draw)
        {
            if (draw)
                host.RunFrame(Frame);
            else
                runtime.Tick(Frame);
        }

        public bool Stopped => host.ShouldStop;
    }

    /// <summary>
    /// A level being played from its timeline, the clock counted in game time from the scene's first
    /// frame, so frames in which the game stands still (focus changes, a full-screen ad) do not move
    /// the ride on; full-screen ads are closed as they come. The ride then meets the track as it does headless.
    /// </summary>
    private sealed class Ride(Session session, GameRuntime runtime, InputTimeline timeline)
    {
        private readonly double _start = runtime.Time.Time;
        private int _next;

        public double Time => runtime.Time.Time - _start;

        /// <summary>A moment part-way through the ride, never inside the opening intro.</summary>
        public double Fraction(double part) => Math.Max(6.0, timeline.Duration * part);

        /// <summary>Time enough for the ride to reach the finish and the complete panel to open.</summary>
        public double End => timeline.Duration + 30.0;

        public void RideUntil(double time, Func<bool>? stop = null, bool draw = true)
        {
            // A game that stands still for good (a stuck pause) ends the ride after ten minutes of frames.
            for (int frames = 0; Time < time && !session.Stopped && stop?.Invoke() != true && frames < 36_000; frames++)
            {
                IReadOnlyList<TimelineEvent> events = timeline.Events;
                for (; _next < events.Count && events[_next].Time <= Time + 1e-9; _next++)
                    events[_next].ApplyTo(runtime);
                session.CloseFullScreenAd();
                session.Step(draw);
            }
        }
    }
}
