/*
 * Checks what a level does from its opening until the rider gets control. Levels come from
 * TestLevel.Open with the intro still ahead, and the first frame run does the opening work, so
 * preferences and objects that this work must see are changed before that frame. Later moments are
 * reached by running the host for a number of seconds. GUIController.anim is the sign of a running
 * intro: true until the hand-over, false after it.
 */
using Vantorix.Engine.Animation;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

public sealed class IntroTests : GameStateTest
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(11, false)]
    public void Throttle_hint_plays_on_the_first_level_only(int levelNumber, bool hintPlays)
    {
        TestLevel level = Own(TestLevel.Open(levelNumber));

        level.Host.RunFrame();

        Assert.Equal(hintPlays, level.Gui.planbtn!.GetComponent<Animator>()!.Enabled);
        Assert.Equal(levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), level.Gui.lvlNumber!.Content);
    }

    [Fact]
    public void Control_is_handed_over_four_seconds_after_the_level_starts()
    {
        TestLevel level = Own(TestLevel.Open());
        level.Host.RunFrame();
        // The flag is static and may hold a value from elsewhere; clearing it makes the check at
        // the end prove that the hand-over set it.
        Motorcycle_Controller.isControllable = false;

        Assert.True(level.Gui.anim);
        // The waits add up to 0.15, 3.05 and 4.0 s after the first frame: dashboard hidden, then
        // rear wheel still held, then everything handed over.
        level.Host.RunSeconds(0.15);
        Assert.False(level.Gui.dashBoard_Panel!.ActiveSelf);
        level.Host.RunSeconds(2.9);
        Assert.True(level.Controller.rearWheel!.FreezeRotation);
        Assert.True(level.Gui.anim);
        level.Host.RunSeconds(0.95);

        Assert.False(level.Gui.anim);
        Assert.True(level.Gui.dashBoard_Panel.ActiveSelf);
        Assert.True(Motorcycle_Controller.isControllable);
        Assert.False(level.Controller.rearWheel.FreezeRotation);
    }

    [Fact]
    public void Losing_focus_stops_the_intro_countdown_and_regaining_it_resumes()
    {
        TestLevel level = Own(TestLevel.Open());
        level.Host.RunSeconds(1);
        float before = level.Gui.time;

        level.Runtime.SetApplicationFocus(false);
        // Ten seconds would outlast the whole intro, so an unchanged time shows that the countdown
        // stood still.
        level.Host.RunSeconds(10);

        Assert.Equal(before, level.Gui.time);
        Assert.Equal(0f, level.Runtime.Time.TimeScale);
        Assert.True(level.Runtime.Audio.Paused);
        Assert.True(level.Gui.anim);

        level.Runtime.SetApplicationFocus(true);
        // 1 s before the focus was lost plus 3.1 s now makes 4.1 s, just past the hand-over at
        // four; the ten seconds away do not count.
        level.Host.RunSeconds(3.1);

        Assert.Equal(1f, level.Runtime.Time.TimeScale);
        Assert.False(level.Runtime.Audio.Paused);
        Assert.False(level.Gui.anim);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    public void Tier_sets_the_riding_assist_and_other_values_leave_it(int controls, bool editorValue, bool expected)
    {
        TestLevel level = Own(TestLevel.Open(prefs: p => p.SetInt(PrefKeys.Controls, controls)));
        // Written before the first frame. The rows for 0 and 1 start from the opposite of what
        // they expect, so the opening must overwrite the value, while both rows for 2 expect it
        // back unchanged.
        level.Gui.setControls = editorValue;

        level.Host.RunFrame();

        Assert.Equal(expected, level.Gui.setControls);
    }

    [Fact]
    public void Opening_saves_the_camera_values_turns_sound_effects_on_and_sets_the_banners()
    {
        TestLevel level = Own(TestLevel.Open(prefs: p => p.SetInt(PrefKeys.Sfx, 1)));
        // Starts from half speed, so the check for 1 below proves that the opening resets the time
        // scale.
        level.Runtime.Time.TimeScale = 0.5f;

        level.Host.RunFrame();

        Assert.Equal(TestLevel.StartSecondValue, level.Gui.camDistance);
        Assert.Equal(TestLevel.StartMinLeft, level.Gui.camHeight);
        Assert.True(level.Gui.isSfxSound);
        Assert.Equal(1f, level.Runtime.Time.TimeScale);
        Assert.Equal(60, level.Runtime.Time.TargetFrameRate);
        Assert.Same(level.Follow.GameObject, level.Gui.MainCam);
        // Compares the whole list in order, including the second HideLargeBannerBL after the two
        // banners are shown.
        Assert.Equal(
            ["HideLargeBanner", "HideLargeBannerBL", "HideSmallBanner", "ShowSmallBannerTR", "ShowSmallBannerGP", "HideLargeBannerBL"],
            level.Ads.Calls);
    }

    [Fact]
    public void Opening_without_a_bike_logs_the_issue_and_still_runs_the_intro()
    {
        TestLevel level = Own(TestLevel.Open());
        // Removes both the object and the reference to it before the first frame, so the opening
        // work finds no bike at all.
        level.Runtime.DestroyImmediate(PlayerActivate.instance!.currentBike);
        PlayerActivate.instance.currentBike = null;

        level.Host.RunFrame();
        level.Host.RunSeconds(4.1);

        Assert.Contains(level.Log.Lines, l => l.StartsWith("Issue", StringComparison.Ordinal));
        Assert.False(level.Gui.anim);
        Assert.True(level.Gui.dashBoard_Panel!.ActiveSelf);
    }

    [Fact]
    public void Without_an_ad_manager_the_level_opens_and_says_what_it_skipped()
    {
        TestLevel level = Own(TestLevel.Open());
        // Destroyed before the first frame, so the opening's banner calls have no manager to go to
        // and must be skipped with a log line instead of stopping the intro.
        level.Runtime.DestroyImmediate(level.Ads.GameObject);
        level.Host.RunFrame();
        level.Host.RunSeconds(4.1);

        Assert.Contains("No ad manager: ShowSmallBannerTR skipped", level.Log.Lines);
        Assert.False(level.Gui.anim);
    }
}
