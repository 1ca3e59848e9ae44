/*
 * Calls the ride controls' event methods of a GUIController directly in an opened level, then
 * reads back the flags, the hint animation or the bike's velocity. The flag and hint checks run no
 * frames, so they hold only if the handlers act within the call itself. The jump check does run
 * frames, because a push reaches the chassis velocity only through a physics step.
 */
using Vantorix.Engine.Animation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

public sealed class HudTests : GameStateTest
{
    [Fact]
    public void Held_controls_set_their_flag_on_press_and_clear_it_on_release()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GUIController gui = level.Gui;

        gui.throttleEvent(true);
        gui.breakEvent(true);
        gui.leftEvent(true);
        gui.rightEvent(true);
        Assert.True(gui.isThrottleforward && gui.isBrakebackward && gui.isleftside && gui.isRightside);

        gui.throttleEvent(false);
        gui.breakEvent(false);
        gui.leftEvent(false);
        gui.rightEvent(false);
        Assert.False(gui.isThrottleforward || gui.isBrakebackward || gui.isleftside || gui.isRightside);
    }

    [Fact]
    public void Release_without_a_press_writes_false_and_presses_are_not_counted()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GUIController gui = level.Gui;

        gui.leftEvent(false);
        Assert.False(gui.isleftside);
        // Two presses are followed by a single release: if presses were counted, the flag would
        // still be true afterwards.
        gui.leftEvent(true);
        gui.leftEvent(true);
        gui.leftEvent(false);

        Assert.False(gui.isleftside);
    }

    [Fact]
    public void Every_throttle_press_and_release_stops_the_hint()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 1));
        Animator hint = level.Gui.planbtn!.GetComponent<Animator>()!;
        hint.Play("point");

        level.Gui.throttleEvent(true);
        Assert.True(hint.IsInState("stop"));
        // Plays the hint again, so that the second check passes only if the release itself stops
        // it.
        hint.Play("point");
        level.Gui.throttleEvent(false);

        Assert.True(hint.IsInState("stop"));
    }

    [Fact]
    public void Throttle_works_in_a_level_without_the_hint()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Gui.planbtn = null;

        level.Gui.throttleEvent(true);

        Assert.True(level.Gui.isThrottleforward);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Jump_pushes_the_bike_up_only_from_the_ground(bool onGround, int pushes)
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Controller.onGround = onGround;
        float before = level.Controller.body!.Velocity.Y;

        level.Gui.jump();
        level.Host.RunFrames(2);

        // 8000 of force on the chassis for one 0.02 s step.
        float rise = level.Controller.body.Velocity.Y - before;
        // An impulse of 8000 x 0.02 = 160 is shared over the chassis mass, so the test asks only
        // for a clear rise above 1. In the air the velocity must stay equal to three decimals.
        if (pushes == 0)
            Assert.Equal(0f, rise, 3);
        else
            Assert.True(rise > 1f);
    }
}
