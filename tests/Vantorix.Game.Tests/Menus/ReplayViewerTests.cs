/*
 * Runs a kept ride through the replay viewer and checks playback, the controls, the way out and
 * the refusal of unusable files. Watching builds a save and a replay folder, opens the menu and
 * clicks the level's watch button, so its callers begin with the ride already loaded. The Session
 * it returns owns the rig and the temporary folder. The refusal test skips that path and calls the
 * launcher directly from the menu.
 */
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Rules;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

/// <summary>
/// A kept ride opened from its level tile plays in the same window under the replay viewer: no ads, no
/// prize, no offers, the save left as it was, and Escape back to the level page.
/// </summary>
public sealed class ReplayViewerTests
{
    /// <summary>
    /// Has to agree with the "Level2Watch" button that Watching clicks and with the previous level
    /// it stores as finished.
    /// </summary>
    private const int Level = 2;

    [Fact]
    public void The_kept_ride_plays_in_place_and_the_save_stays_as_it_was()
    {
        using var watch = Watching();
        GameRig rig = watch.Rig;
        Assert.Equal(GameScenes.LevelName, rig.ActiveScene);
        Assert.NotNull(rig.Runtime.FindObjectOfType<ReplayViewer>());
        // Whatever was shown or reported on the way through the menu is closed and cleared first,
        // so the empty checks below speak for the ride alone.
        rig.Sdk.CloseFullScreen();
        rig.FullScreenAdsShown.Clear();
        rig.Analytics.Clear();

        Assert.True(rig.Host.RunUntil(() => BodyTrigger.finish, 60), "the kept ride did not reach the finish");
        // The run goes on past the finish so that a complete panel, an offer or an ad that comes
        // with a delay would have time to appear.
        rig.Host.RunSeconds(4);

        Assert.False(GUIController.instance!.LevelCompletePanel!.ActiveInHierarchy);
        Assert.False(GUIController.instance.unlockBikesPanel!.ActiveInHierarchy);
        Assert.Empty(rig.FullScreenAdsShown);
        Assert.Empty(rig.Sdk.VisibleBanners());
        Assert.Empty(rig.Analytics.Names);
        // Finished, the bar tells the ride's time as the ride clock does, not the length of the kept inputs.
        string clock = RideClock.Format((int)Math.Floor(rig.Runtime.FindObjectOfType<LevelFeedback>()!.RideSeconds * 10.0));
        Assert.Equal($"FINISHED  ·  {clock}", rig.Runtime.Ui.ReadText("ReplayProgressText"));
        // The store itself must still be the saved one, and the values below are those Watching
        // seeded. A finished ride that was recorded would change the coins, the slow best time of
        // 99,000 or the level's finished mark, which was never stored.
        Assert.Same(rig.Store, rig.Runtime.SavedPrefs);
        Assert.Equal(123, rig.Store.GetInt(PrefKeys.TotalAmount));
        Assert.Equal(99_000, rig.Store.GetInt(PrefKeys.BestTime(Level)));
        Assert.Equal(0, rig.Store.GetInt(PrefKeys.Level(Level)));
    }

    [Fact]
    public void A_banner_that_comes_up_during_the_ride_is_taken_down_again()
    {
        using var watch = Watching(online: true);
        GameRig rig = watch.Rig;
        rig.Host.RunSeconds(1);

        // As when the ad manager starts with a ride opened from the command line: its banners show themselves once loaded.
        Vantorix.Game.Ads.Ads_Manager.Instance!.ShowSmallBanner();
        Vantorix.Game.Ads.Ads_Manager.Instance.ShowSmallBannerBL();
        rig.Host.RunFrame();
        // Proves that the banners really came up, since otherwise the empty check after the next
        // second would pass without anything having been taken down.
        Assert.NotEmpty(rig.Sdk.VisibleBanners());
        rig.Host.RunSeconds(1);

        Assert.Empty(rig.Sdk.VisibleBanners());
    }

    [Theory]
    [InlineData("the BACK button")]
    [InlineData("Escape")]
    public void Leaving_goes_back_to_the_level_page_on_the_save(string how)
    {
        using var watch = Watching();
        GameRig rig = watch.Rig;
        rig.Host.RunSeconds(2);

        if (how == "Escape")
            rig.Host.TapKey(Key.Escape, frames: 3);
        else
            rig.Click("ReplayBack");
        rig.Host.RunFrames(3);

        Assert.Equal(GameScenes.MenuName, rig.ActiveScene);
        Assert.True(rig.Menu.LevelSelectionPanel.ActiveInHierarchy);
        Assert.True(rig.Menu.levelPanels[0].ActiveInHierarchy);
        // The runtime's current preferences must be the player's store again, otherwise the menu
        // would go on working with whatever the viewer used.
        Assert.Same(rig.Store, rig.Runtime.Prefs);
        Assert.False(ReplayWatch.IsWatching(rig.Runtime));
        // Both clocks are checked because pausing acts on the time scale and the speed buttons on
        // the playback speed; either one left over would disturb the menu.
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.Equal(1f, rig.Runtime.Time.PlaybackSpeed);
    }

    [Fact]
    public void Pause_stops_the_clock_and_the_speeds_change_the_frames_a_picture_not_their_length()
    {
        using var watch = Watching();
        GameRig rig = watch.Rig;
        TimelinePlayer player = rig.Runtime.FindObjectOfType<TimelinePlayer>()!;
        rig.Host.RunSeconds(1);

        rig.Host.TapKey(Key.Space);
        // Read after the key has taken effect, so the following second of frames must add nothing
        // to it.
        double paused = player.Elapsed;
        rig.Host.RunSeconds(1);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        Assert.Equal(paused, player.Elapsed, 3);

        // Slow and fast motion change how many frames the window runs a picture, never a frame's
        // length, so the ride keeps to the game's own frames at every speed.
        (string Button, float Speed)[] speeds = [("ReplaySlow", 0.5f), ("ReplayFast", 2f), ("ReplayNormal", 1f)];
        foreach ((string button, float speed) in speeds)
        {
            // The first click comes while the ride is still paused, so choosing a speed must also
            // set the time scale back to 1.
            rig.Click(button);
            rig.Host.RunFrames(1);
            Assert.Equal(speed, rig.Runtime.Time.PlaybackSpeed);
            Assert.Equal(1f, rig.Runtime.Time.TimeScale);
            double before = player.Elapsed;
            // Sixty frames must advance the ride by 1.0 second at every speed, which means 1/60
            // second a frame. Were the speed applied to the frame length, half speed would give
            // 0.5 and double speed 2.0.
            rig.Host.RunFrames(60);
            Assert.Equal(1.0, player.Elapsed - before, 3);
        }
    }

    [Fact]
    public void The_players_riding_keys_do_not_reach_the_ride()
    {
        using var watch = Watching();
        IReadOnlyList<KeyBinding> bindings = watch.Rig.Runtime.Ui.KeyBindings;

        // A live throttle, pause or restart key would mix the viewer's input into the recorded
        // one. Escape is the exception, and it is bound to the viewer's own back button.
        Assert.DoesNotContain(bindings, b => b.ControlName is HudControlNames.Throttle or HudControlNames.Pause or HudControlNames.RestartLevel);
        Assert.Contains(new KeyBinding(Key.Escape, "ReplayBack"), bindings);
    }

    [Fact]
    public void From_the_start_again_plays_the_whole_intro_and_the_ride_from_its_first_input()
    {
        using var watch = Watching();
        GameRig rig = watch.Rig;
        rig.Host.RunSeconds(6);
        // The load time identifies this run of the scene; a later one afterwards proves a real
        // reload and not a rewind within the same scene.
        double opened = rig.Runtime.Scenes.ActiveScene.LoadedAt;

        rig.Click("ReplayRestart");
        rig.Host.RunFrames(2);

        Assert.True(rig.Runtime.Scenes.ActiveScene.LoadedAt > opened);
        Assert.True(GUIController.instance!.anim);
        Assert.Equal(0f, GUIController.instance.IntroShortenedBy);
        // Two frames after the restart only about 0.03 seconds can have passed, while a player
        // that carried on would stand beyond 6 seconds.
        Assert.True(rig.Runtime.FindObjectOfType<TimelinePlayer>()!.Elapsed < 0.1);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("an empty file")]
    [InlineData("not a ride")]
    [InlineData("a ride of no level")]
    [InlineData("a pipe")]
    public void A_replay_that_cannot_be_watched_leaves_the_menu_as_it_was(string what)
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(data.Path);
        string file = Path.Combine(data.Path, "ride.json");
        switch (what)
        {
            case "a folder":
                // A directory under the ride's name: the path exists, but there is no file to
                // read.
                Directory.CreateDirectory(file);
                break;
            case "an empty file":
                File.WriteAllText(file, "");
                break;
            case "a pipe":
                // A named pipe without a writer blocks a plain open for reading, so the launcher
                // has to turn it down without waiting on it. This case needs the mkfifo command on
                // the machine running the tests.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [file]))
                    mkfifo.WaitForExit();
                break;
            case "not a ride":
                // Well-formed JSON whose events are a number instead of a list, so it passes the
                // parser but not as a ride.
                File.WriteAllText(file, "{ \"events\": 12 }");
                break;
            default:
                // The one remaining case is a readable ride with a proper event but level 0, which
                // names no level to open.
                File.WriteAllText(file, new InputTimeline([new TimelineEvent(4.5, TimelineAction.Press, HudControlNames.Throttle)], 0).ToJson());
                break;
        }
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);

        // Refusal is a false result and not an exception; the log line checked below has to name
        // the file so the cause can be found.
        Assert.False(new InPlaceReplayLauncher(rig.Runtime).Watch(file));
        rig.Host.RunFrames(2);

        Assert.Equal(GameScenes.MenuName, rig.ActiveScene);
        Assert.False(ReplayWatch.IsWatching(rig.Runtime));
        Assert.Contains(rig.Log.Lines, l => l.Contains(file, StringComparison.Ordinal));
    }

    /// <summary>Level 2's shipped ride kept as its best ride, watched from its tile on a save with coins and a slow best time.</summary>
    private static Session Watching(bool online = false)
    {
        var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        Directory.CreateDirectory(folder.Path);
        InputTimeline shipped = ShippedRides.Timeline(Level);
        // The shipped events are wrapped again with the level number, because a ride of level 0 is
        // refused.
        File.WriteAllText(folder.BestRideOf(Level), new InputTimeline(shipped.Events, Level, 0).ToJson());
        var store = new InMemoryPreferenceStore();
        // Level 1 counts as finished, which opens level 2 and with it the tile clicked below.
        store.SetInt(PrefKeys.Level(1), 1);
        store.SetInt(PrefKeys.TotalAmount, 123);
        // A save of this version: its best time counts from the end of the intro already.
        store.SetInt(PrefKeys.BestTimesWithoutIntro, PrefKeys.Yes);
        store.SetInt(PrefKeys.BestTime(Level), 99_000);
        var rig = new GameRig(store, online);
        // The ride keeping and the launcher are set up before the menu starts, so they are in
        // place when its level page builds the watch button.
        RideKeeper.KeepRides(rig.Runtime, folder);
        rig.Runtime.Services.Register<IReplayLauncher>(new InPlaceReplayLauncher(rig.Runtime));
        rig.StartAt(GameScenes.MenuIndex);
        rig.Menu.currentLevelPanel = 0;
        rig.Menu.openLevelPanel();
        rig.Host.RunFrame();
        rig.Click("Level2Watch");
        rig.Host.RunFrames(2);
        return new Session(rig, data);
    }

    /// <summary>
    /// Keeps the rig and its folder together for one using statement. The rig goes first, so the
    /// folder is still there for as long as the runtime might read from it.
    /// </summary>
    private sealed class Session(GameRig rig, TempFolder data) : IDisposable
    {
        public GameRig Rig => rig;

        public void Dispose()
        {
            rig.Dispose();
            data.Dispose();
        }
    }
}
