using Vantorix.Engine.Audio;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Scenes;

/// <summary>
/// The game's whole loop, headless, through its own buttons: splash, menu, garage, tier, mode 0,
/// level 1 ridden to the finish from its recorded timeline, Next, level 2, Home, back in the menu;
/// the saved keys and the balance are checked at every step.
/// </summary>
public sealed class WholeLoopTests
{
    private static readonly string TimelinePath = Path.Combine(AppContext.BaseDirectory, "Scenes", "Timelines", "level01-finish.json");

    [Fact]
    public void SplashToMenuToLevel1ToLevel2AndHome()
    {
        var store = new InMemoryPreferenceStore();
        using GameRig rig = new GameRig(store).StartAt(GameScenes.SplashIndex);

        // Splash: nothing is saved yet; the menu follows after the hold.
        Assert.False(store.HasKey("Level0"));
        Assert.True(rig.RunUntilScene(GameScenes.MenuName, 10));
        rig.Host.RunSeconds(1);
        rig.Sdk.CloseFullScreen();
        Assert.Equal(1, store.GetInt("Bike0"));
        Assert.Equal(1, store.GetInt("Level0"));
        Assert.Equal("On", store.GetString("Sound"));
        Assert.Equal(1, store.GetInt("sfx"));
        Assert.Equal(0, store.GetInt("TotalAmount"));
        Assert.Equal("0", rig.Runtime.Ui.ReadText("MainCoinsText"));

        // Garage, tier, mode, level.
        rig.Click("PlayButton");
        rig.Click("SelectBikeButton");
        Assert.Equal(0, store.GetInt("SelectedBike"));
        rig.Click("EasyTierButton");
        Assert.Equal(0, store.GetInt("Controls"));
        Assert.True(store.HasKey("Controls"));
        rig.Click("Mode0Button");
        Assert.Equal(0, store.GetInt("Mode"));
        rig.Click("Level1Button");
        Assert.Equal(1, store.GetInt("LevelNumber"));
        Assert.True(rig.RunUntilScene(GameScenes.LevelName, 3));
        rig.Host.RunFrame();
        Assert.Equal(0.3f, soundManager.instance!.GetComponent<AudioSource>()!.Volume);

        // Level 1, ridden from its timeline to the finish and the complete panel.
        RideTimeline(rig, InputTimeline.Load(TimelinePath), untilPanel: "LevelCompletePanel", maxSeconds: 60);
        Assert.Equal(1, store.GetInt("Level1"));
        Assert.Equal(50, store.GetInt("TotalAmount"));
        Assert.Equal(1, store.GetInt("LevelNumber"));

        // The free bike offered after level 1 is declined; it is owned all the same.
        if (rig.Runtime.Ui.FindActiveControl<Vantorix.Engine.UI.Button>("IgnoreBike") is not null)
            rig.Click("IgnoreBike");
        Assert.Equal(1, store.GetInt("Bike1"));
        Assert.Equal(0, store.GetInt("SelectedBike"));
        rig.Click(rig.Runtime.Ui.FindActiveControl<Vantorix.Engine.UI.Button>("NextAfterBike") is not null ? "NextAfterBike" : "Next");

        // Next: the level scene comes back for level 2.
        int levelLoads = 0;
        rig.Runtime.Scenes.SceneLoaded += scene => levelLoads += scene.Name == GameScenes.LevelName ? 1 : 0;
        Assert.True(rig.Host.RunUntil(() => levelLoads == 1, 4));
        Assert.Equal(2, store.GetInt("LevelNumber"));
        Assert.Equal(50, store.GetInt("TotalAmount"));
        Assert.False(store.HasKey("Level2"));
        rig.Host.RunSeconds(5);

        // Level 2: pause, then Home.
        rig.Click("Pause");
        Assert.True(rig.Runtime.Find("PausePanel") is not null);
        rig.Click("Home");
        Assert.True(rig.RunUntilScene(GameScenes.MenuName, 4));
        rig.Host.RunFrames(2);

        // Back in the menu: the same run's objects, the balance shown, nothing reset.
        Assert.Equal(50, store.GetInt("TotalAmount"));
        Assert.Equal(1, store.GetInt("Level1"));
        Assert.Equal(1, store.GetInt("Level0"));
        Assert.Equal(2, store.GetInt("LevelNumber"));
        Assert.Equal("50", rig.Runtime.Ui.ReadText("MainCoinsText"));
        Assert.True(rig.Menu.MainPanel.ActiveSelf);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.Single(rig.Runtime.FindObjectsOfType<soundManager>());
        Assert.Single(rig.Runtime.FindObjectsOfType<Ads_Manager>());
        Assert.Equal(1f, soundManager.instance!.GetComponent<AudioSource>()!.Volume);
        rig.Menu.selectDifficultyMode(0);
        rig.Menu.selectMode(0);
        Assert.True(rig.Menu.levels[1].ActiveSelf);
        Assert.False(rig.Menu.levels[2].ActiveSelf);
    }

    /// <summary>Plays the timeline's presses and releases on the level HUD, timed from the moment the level scene opened, as the headless runs time them.</summary>
    private static void RideTimeline(GameRig rig, InputTimeline timeline, string untilPanel, double maxSeconds)
    {
        double start = rig.Runtime.Scenes.ActiveScene.LoadedAt;
        int next = 0;
        bool reached = rig.Host.RunUntil(() =>
        {
            double now = rig.Runtime.Time.Time - start;
            for (; next < timeline.Events.Count && timeline.Events[next].Time <= now + 1e-9; next++)
                timeline.Events[next].ApplyTo(rig.Runtime);
            return rig.Runtime.Find(untilPanel) is not null;
        }, maxSeconds);
        Assert.True(reached, $"'{untilPanel}' did not open within {maxSeconds} s");
        rig.Host.RunSeconds(0.5);
    }
}
