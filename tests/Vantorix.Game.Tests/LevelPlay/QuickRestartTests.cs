/*
 * Checks how soon the rider gets the bike after a restart compared with a first start, and what
 * else depends on that time. Tests pass the intro first, tap a restart key, then read LoadedAt to
 * see whether the level was built again and IntroShortenedBy to see how much intro was cut.
 * SecondsUntilControl runs the level to the hand-over and measures it from the scene's load. The
 * level clock and the recorded ride times are checked against the shortened intro too.
 */
using Vantorix.Engine.Input;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>
/// Backspace (the pad's Back, the HUD's restart and the panels' restart buttons) builds the level
/// again at once and hands the bike over after the short intro; the level's first start keeps its whole intro.
/// </summary>
public sealed class QuickRestartTests
{
    /// <summary>
    /// Seconds from the scene's load to the hand-over on a first start. A restart takes
    /// QuickIntroSeconds instead, and IntroShortenedBy holds the difference.
    /// </summary>
    private static readonly float FullIntro = 5f - GUIController.HandOverAt;

    [Theory]
    [InlineData("Backspace while riding", 2)]
    [InlineData("the pad's Back while riding", 2)]
    [InlineData("Backspace on a timed level", 31)]
    public void A_restart_builds_the_level_again_at_once_and_hands_over_after_the_short_intro(string how, int levelNumber)
    {
        using var level = new RealLevel(levelNumber);
        level.PassIntro();
        double before = level.Runtime.Scenes.ActiveScene.LoadedAt;

        // The description also chooses the key: text containing pad taps the pad's Back, and other
        // text taps Backspace.
        level.Host.TapKey(how.Contains("pad", StringComparison.Ordinal) ? Key.PadBack : Key.Backspace, frames: 2);

        Assert.True(level.Runtime.Scenes.ActiveScene.LoadedAt > before, $"{how}: the level was not built again within the frame");
        Assert.Equal(FullIntro - GUIController.QuickIntroSeconds, level.Gui.IntroShortenedBy, 3);
        double handOver = SecondsUntilControl(level);
        Assert.InRange(handOver, GUIController.QuickIntroSeconds - 0.05, GUIController.QuickIntroSeconds + 0.05);
    }

    [Fact]
    public void The_first_start_and_the_next_level_keep_the_whole_intro()
    {
        using var level = new RealLevel(2);
        Assert.Equal(0f, level.Gui.IntroShortenedBy);
        Assert.InRange(SecondsUntilControl(level), FullIntro - 0.05, FullIntro + 0.05);

        // A quick restart comes first so that IntroShortenedBy is not zero; the next level must
        // not inherit it.
        level.Host.TapKey(Key.Backspace, frames: 2);
        level.Gui.showCompletePanel();
        level.Gui.OnButtonPress("Next");
        Assert.True(level.Host.RunUntil(() => level.Gui.CurrentLevel == 3, 5));

        Assert.Equal(0f, level.Gui.IntroShortenedBy);
        Assert.InRange(SecondsUntilControl(level), FullIntro - 0.1, FullIntro + 0.05);
    }

    [Fact]
    public void R_still_goes_back_to_the_checkpoint_without_building_the_level_again()
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        double opened = level.Runtime.Scenes.ActiveScene.LoadedAt;

        // LoadedAt must stay exactly the same, which shows that the checkpoint return works inside
        // the scene already loaded.
        level.Host.TapKey(Key.R, frames: 3);

        Assert.Equal(opened, level.Runtime.Scenes.ActiveScene.LoadedAt);
        Assert.Equal(0f, level.Gui.IntroShortenedBy);
    }

    [Fact]
    public void A_timed_levels_clock_starts_when_the_short_intro_ends()
    {
        using var level = new RealLevel(31);
        level.PassIntro();
        level.Host.TapKey(Key.Backspace, frames: 2);
        // Read while the short intro runs. A clock that already ran during the intro would have
        // lost more than one second by the check.
        int start = level.Gui.LevelTime;

        level.Host.RunSeconds(GUIController.QuickIntroSeconds + 1.1);

        Assert.Equal(start - 1, level.Gui.LevelTime);
    }

    [Fact]
    public void A_ride_recorded_after_a_restart_is_timed_as_from_a_first_start()
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        level.Host.TapKey(Key.Backspace, frames: 2);
        // Added after the restart, so the recorder lives in the rebuilt scene.
        var recorder = level.Runtime.CreateGameObject("recorder").AddComponent<TimelineRecorder>();
        SecondsUntilControl(level);
        level.Host.RunSeconds(0.5);

        level.Runtime.Ui.PressControl(HudControlNames.Throttle);
        level.Host.RunFrames(1);

        TimelineEvent press = Assert.Single(recorder.Events);
        // The press comes about QuickIntroSeconds + 0.5 after the load but is recorded near
        // FullIntro + 0.5. The cut time is added back, so the ride can be replayed on a first
        // start.
        Assert.InRange(press.Time, FullIntro + 0.4, FullIntro + 0.7);
    }

    /// <summary>Runs until the rider has the bike and says how long after the scene opened that was.</summary>
    private static double SecondsUntilControl(RealLevel level)
    {
        level.Host.RunFrames(1);
        double opened = level.Runtime.Scenes.ActiveScene.LoadedAt;
        // Control means that the intro animation is over and the dashboard is visible. If this
        // takes more than 6 seconds the test fails here and no time is returned.
        Assert.True(level.Host.RunUntil(() => !level.Gui.anim && level.Gui.dashBoard_Panel!.ActiveInHierarchy, 6));
        // Measured from LoadedAt and not from this call, so frames run before the call are
        // counted.
        return level.Runtime.Time.Time - opened;
    }
}
