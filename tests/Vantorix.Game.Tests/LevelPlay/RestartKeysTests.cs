/*
 * Checks the restart controls by what they replace: R swaps the bike inside the same scene, while
 * Backspace brings a new GUIController with a new scene. Tests keep the old object, press the key
 * and compare references. The crash and timeline cases use LevelRun instead, whose report counts
 * crashes and respawns over the whole run.
 */
using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

public sealed class RestartKeysTests
{

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void R_puts_a_fresh_bike_at_the_last_checkpoint_riding_or_paused(bool paused)
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        level.Host.RunFrames(30);
        GameObject before = level.Gui.Bike1!;
        // Escape pauses the game, so the second case presses R with the pause panel open.
        if (paused)
            level.Host.TapKey(Key.Escape);

        level.Host.TapKey(Key.R);

        Assert.NotSame(before, level.Gui.Bike1);
        // A new reference alone could leave two bikes in the level, so the old one must be
        // destroyed as well.
        Assert.True(before.IsDestroyed);
        Assert.DoesNotContain(level.Log.Lines, l => l.StartsWith("Issue", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backspace_loads_the_level_afresh_riding_or_paused(bool paused)
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        GUIController before = level.Gui;
        if (paused)
            level.Host.TapKey(Key.Escape);

        level.Host.TapKey(Key.Backspace);
        // The load needs some frames to finish before the static instance points to the new
        // controller.
        level.Host.RunFrames(5);

        Assert.NotSame(before, GUIController.instance);
        Assert.Equal(0, Motorcycle_Controller.score);
    }

    [Fact]
    public void Keys_do_nothing_during_the_intro()
    {
        using var level = new RealLevel(2);
        // Ten frames are well inside the intro, so neither key may replace the bike or the
        // controller.
        level.Host.RunFrames(10);
        GameObject before = level.Gui.Bike1!;
        GUIController gui = level.Gui;

        level.Host.TapKey(Key.R);
        level.Host.TapKey(Key.Backspace);

        Assert.Same(before, level.Gui.Bike1);
        Assert.Same(gui, GUIController.instance);
    }

    /// <summary>The crash's own respawn, still pending when R is pressed, must not bring a second bike.</summary>
    [Fact]
    public void R_while_crashed_replaces_the_bike_once()
    {
        // Tracks the steps of the script: -1 before the crash, 0 once crashed and waiting for R, 1
        // after R. Each step therefore happens once, although the callback runs after each frame.
        int pressedAt = -1;
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = 2,
            Seconds = 12,
            AfterFrame = (runtime, time) =>
            {
                if (pressedAt < 0 && time >= 6.0)
                {
                    // The crash is made by handing the rider's trigger a ground collider directly,
                    // so it does not depend on where the bike is.
                    BodyTrigger.instance!.OnTriggerEnter(GroundZone(runtime));
                    pressedAt = 0;
                }
                else if (pressedAt == 0 && time >= 6.5)
                {
                    runtime.Ui.PressKey(Key.R);
                    runtime.Ui.ReleaseKey(Key.R);
                    pressedAt = 1;
                }
            },
        });

        Assert.Equal(1, report.Crashes);
        // R comes 0.5 second after the crash and the run goes on to 12 seconds, which gives the
        // pending respawn time to show up as a second one.
        Assert.Equal(1, report.Respawns);
    }

    [Fact]
    public void A_timeline_tap_of_the_checkpoint_control_counts_as_a_respawn()
    {
        var timeline = new InputTimeline([
            new TimelineEvent(4.5, TimelineAction.Press, HudControlNames.Throttle),
            new TimelineEvent(6.0, TimelineAction.Tap, HudControlNames.BackToCheckpoint),
        ]);

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = timeline, Seconds = 8 });

        // A respawn is counted without a crash, so the two numbers in the report are independent.
        Assert.Equal(1, report.Respawns);
        Assert.Equal(0, report.Crashes);
        // An empty list shows that both timeline events reached their controls.
        Assert.Empty(report.IgnoredInputs);
    }

    private static Engine.Physics.Collider GroundZone(GameRuntime runtime)
    {
        GameObject ground = runtime.CreateGameObject("KeyTestGround");
        // The tag is what makes the rider treat the collider as ground. Its position and size play
        // no part, as the caller passes it straight to the trigger.
        ground.Tag = "Ground";
        return ground.AddComponent<Engine.Physics.BoxCollider>();
    }
}
