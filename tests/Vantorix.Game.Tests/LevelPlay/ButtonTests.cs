using Vantorix.Engine.Animation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Menus;
using Vantorix.Game.Riding;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>Every button name the level's panels send to the one dispatcher.</summary>
public sealed class ButtonTests : GameStateTest
{
    [Fact]
    public void Pause_freezes_the_bike_and_opens_the_pause_panel_with_its_ads()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GUIController gui = level.Gui;
        level.Ads.Calls.Clear();

        gui.OnButtonPress("Pause");

        Assert.True(level.Controller.body!.IsKinematic);
        Assert.True(gui.PausePanel!.ActiveSelf);
        Assert.False(gui.MainCam!.ActiveSelf);
        Assert.False(gui.dashBoard_Panel!.ActiveSelf);
        Assert.True(gui.hidePanel!.ActiveSelf);
        Assert.True(gui.adsPanel!.ActiveSelf);
        Assert.True(level.Object("Pause badge").GetComponent<Animator>()!.Enabled);
        Assert.Empty(level.Ads.Calls);
        level.Host.RunSeconds(0.25);
        Assert.False(gui.hidePanel.ActiveSelf);
        Assert.Equal(["ShowInterstitial", "ShowLargeBanner", "HideSmallBanner"], level.Ads.Calls);
        Assert.Equal(1f, level.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Resume_releases_the_bike_and_brings_back_the_hud_and_camera()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GUIController gui = level.Gui;
        gui.OnButtonPress("Pause");
        level.Host.RunSeconds(0.3);
        level.Ads.Calls.Clear();

        gui.OnButtonPress("Resume");

        Assert.False(level.Controller.body!.IsKinematic);
        Assert.True(gui.dashBoard_Panel!.ActiveSelf);
        Assert.False(gui.PausePanel!.ActiveSelf);
        Assert.True(gui.MainCam!.ActiveSelf);
        Assert.False(gui.adsPanel!.ActiveSelf);
        Assert.Equal(["HideLargeBanner", "HideSmallBanner"], level.Ads.Calls);
    }

    [Fact]
    public void Restart_clears_the_score_and_reloads_the_level_scene_at_once()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 8));
        GUIController before = level.Gui;
        Motorcycle_Controller.score = 1200;
        level.Ads.Calls.Clear();

        before.OnButtonPress("Restart");

        Assert.Equal(0, Motorcycle_Controller.score);
        Assert.Equal(["ShowLargeBanner"], level.Ads.Calls);
        // Built again at the end of this very frame: no loading cover, no hold.
        level.Host.RunFrames(1);
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, GUIController.instance);
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
        Assert.Equal(8, level.Prefs.GetInt(PrefKeys.LevelNumber));
    }

    [Fact]
    public void Home_goes_to_the_menu_two_seconds_later()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Ads.Calls.Clear();

        level.Gui.OnButtonPress("Home");

        Assert.True(level.Gui.dummyPanel!.ActiveSelf);
        level.Host.RunSeconds(0.25);
        Assert.Equal(["ShowLargeBanner", "ShowLargeBannerBL", "ShowInterstitial"], level.Ads.Calls);
        level.Host.RunSeconds(1.7);
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
        level.Host.RunSeconds(0.3);
        Assert.Equal(GUIController.MenuSceneName, level.ActiveSceneName);
    }

    [Fact]
    public void Next_starts_the_level_one_higher_two_seconds_later()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 7));

        level.Gui.OnButtonPress("Next");
        level.Host.RunSeconds(1.9);
        Assert.Equal(7, level.Prefs.GetInt(PrefKeys.LevelNumber));
        level.Host.RunSeconds(0.3);

        Assert.Equal(8, level.Prefs.GetInt(PrefKeys.LevelNumber));
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
        Assert.Equal("8", GUIController.instance!.lvlNumber!.Content);
    }

    [Fact]
    public void Next_on_the_last_level_goes_to_the_menu_at_once()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: LevelLayout.LevelCount));

        level.Gui.OnButtonPress("Next");
        level.Host.RunSeconds(0.2);

        Assert.Equal(GUIController.MenuSceneName, level.ActiveSceneName);
        Assert.Equal(LevelLayout.LevelCount, level.Prefs.GetInt(PrefKeys.LevelNumber));
    }

    [Fact]
    public void Next_knows_the_last_level_from_the_menu_layout()
    {
        MainMenu.totalLevels = 10;
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 10));

        level.Gui.OnButtonPress("Next");
        level.Host.RunSeconds(0.2);

        Assert.Equal(GUIController.MenuSceneName, level.ActiveSceneName);
    }

    [Fact]
    public void Claim_swaps_the_claim_control_for_next()
    {
        TestLevel level = Own(TestLevel.OpenRiding());

        level.Gui.OnButtonPress("Claim");

        Assert.True(level.Gui.Nextbtn!.ActiveSelf);
        Assert.False(level.Gui.Claimbtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("pause")]
    [InlineData("NEXT")]
    [InlineData("Jump")]
    public void Unknown_button_names_do_nothing(string? name)
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Ads.Calls.Clear();

        level.Gui.OnButtonPress(name);
        level.Host.RunSeconds(2.5);

        Assert.False(level.Gui.PausePanel!.ActiveSelf);
        Assert.False(level.Gui.dummyPanel!.ActiveSelf);
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
        Assert.Empty(level.Ads.Calls);
        Assert.DoesNotContain(level.Log.Lines, l => l.StartsWith("Issue", StringComparison.Ordinal));
    }

    [Fact]
    public void Pause_without_a_main_camera_logs_the_issue_and_stops_there()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Gui.MainCam = null;

        level.Gui.OnButtonPress("Pause");

        Assert.True(level.Gui.PausePanel!.ActiveSelf);
        Assert.True(level.Gui.dashBoard_Panel!.ActiveSelf);
        Assert.Contains(level.Log.Lines, l => l.StartsWith("Issue", StringComparison.Ordinal));
    }
}
