/*
 * Checks which riding lesson the level scene shows and what makes it go away. Each test opens a
 * RealLevel, carries it past the intro, then compares the Showing value and card of LevelLessons
 * with the keys pressed and the frames run. The lessons of level 1 wait for the rider to act,
 * while the hints of levels 2 and 3 leave by themselves. Time moves only through the host's Run
 * calls, so a check sees the state after the last one.
 */
using Vantorix.Engine.Input;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>Level 1 teaches the controls as the rider uses them; levels 2 and 3 each name their new idea.</summary>
public sealed class LevelLessonsTests
{
    [Fact]
    public void Level_1_teaches_throttle_then_lean_then_flip_and_each_goes_once_done()
    {
        using var level = new RealLevel(1);
        LevelLessons lessons = level.Runtime.FindObjectOfType<LevelLessons>()!;
        level.Host.RunSeconds(2);
        Assert.False(lessons.card!.ActiveSelf, "a lesson showed through the intro");

        level.PassIntro();
        // Twelve idle seconds show that the throttle lesson has no time limit: it stays until the
        // throttle is used.
        level.Host.RunSeconds(12);
        Assert.Equal(LessonCue.Throttle, lessons.Showing?.Cue);
        Assert.True(lessons.card.ActiveInHierarchy);
        Assert.Contains("Up or W", level.Runtime.Ui.ReadText("LessonText"));

        level.Runtime.Ui.PressControl(HudControlNames.Throttle);
        // The extra 0.1 second carries the run past the limit instead of landing on it. The
        // throttle stays pressed through the lean lesson and is released with the lean.
        level.Host.RunSeconds(LevelLessons.HeldSeconds + 0.1);
        Assert.Equal(LessonCue.Lean, lessons.Showing?.Cue);

        level.Runtime.Ui.PressControl(HudControlNames.LeanBack);
        level.Host.RunSeconds(LevelLessons.AtLeastSeconds + 0.1);
        level.Runtime.Ui.ReleaseControl(HudControlNames.LeanBack);
        level.Runtime.Ui.ReleaseControl(HudControlNames.Throttle);
        Assert.Equal(LessonCue.Flip, lessons.Showing?.Cue);

        level.Host.RunFrames(1);
        // The points are added by hand, so no flip is ridden: a rise in score while the lesson
        // shows is enough to finish it.
        Motorcycle_Controller.score += 100;
        level.Host.RunSeconds(LevelLessons.AtLeastSeconds + 0.1);
        Assert.Null(lessons.Showing);
        Assert.False(lessons.card.ActiveSelf);
    }

    [Fact]
    public void A_pause_puts_the_lesson_aside_and_the_complete_panel_ends_it()
    {
        using var level = new RealLevel(1);
        LevelLessons lessons = level.Runtime.FindObjectOfType<LevelLessons>()!;
        level.PassIntro();
        level.Host.RunFrames(2);

        level.Gui.OnButtonPress("Pause");
        level.Host.RunFrames(2);
        Assert.False(lessons.card!.ActiveSelf);
        level.Gui.OnButtonPress("Resume");
        level.Host.RunFrames(2);
        Assert.True(lessons.card.ActiveSelf);
        Assert.Equal(LessonCue.Throttle, lessons.Showing?.Cue);

        // Opened without crossing a finish, the panel must still end the lesson: Showing becomes
        // null, whereas a pause hides the card and resuming brings the same throttle cue back.
        level.Gui.showCompletePanel();
        level.Host.RunFrames(2);
        Assert.False(lessons.card.ActiveSelf);
        Assert.Null(lessons.Showing);
    }

    [Fact]
    public void The_lesson_names_the_keys_the_settings_bound()
    {
        // The binding is written to the preferences before the level reads them. Key.I takes the
        // place of W in the text, and Up stays.
        using var level = new RealLevel(1, prepare: prefs => RidingKeys.Bind(prefs, HudControlNames.Throttle, Key.I));
        level.PassIntro();
        level.Host.RunFrames(2);

        Assert.Contains("Up or I to ride", level.Runtime.Ui.ReadText("LessonText"));
    }

    [Theory]
    [InlineData(2, "JUMPS OVER THE WATER")]
    [InlineData(3, "PLANKS AND RED BARRELS")]
    [InlineData(4, null)]
    [InlineData(61, null)]
    public void Levels_2_and_3_show_their_one_new_idea_for_a_while(int levelNumber, string? title)
    {
        using var level = new RealLevel(levelNumber);
        LevelLessons lessons = level.Runtime.FindObjectOfType<LevelLessons>()!;
        level.PassIntro();
        level.Host.RunFrames(2);

        Assert.Equal(title, lessons.Showing?.Title);
        Assert.Equal(title is not null, lessons.card!.ActiveInHierarchy);
        // Eight seconds outlast the hints of levels 2 and 3. For levels 4 and 61 the card was
        // already hidden and must remain so.
        level.Host.RunSeconds(8);
        Assert.False(lessons.card.ActiveInHierarchy);
    }
}
