/*
 * Builds a riding level with a trigger zone, sends the bike in with Enter and steps the game time
 * to see when control goes and returns. The lock shows in the dashboard, in Gui.noControls and in
 * the static Motorcycle_Controller.isControllable, while the freeze of the bike follows after a
 * delay of its own.
 */
using Vantorix.Engine.Physics;
using Vantorix.Game.Riding;
using Vantorix.Game.SetPieces;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.SetPieces;

/// <summary>Zones that take control away for a while and give it back.</summary>
public sealed class AnimTriggerControlTests : GameStateTest
{
    [Fact]
    public void Control_goes_at_once_the_bike_freezes_shortly_after_and_everything_comes_back_on_time()
    {
        var level = new SetPieceLevel(Own(TestLevel.OpenRiding()));
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.isDisableControl = true;
            z.disableControlTime = 3f;
        });

        level.Enter(zone);

        Assert.False(level.Dashboard.ActiveSelf);
        Assert.True(level.Level.Gui.noControls);
        Assert.False(Motorcycle_Controller.isControllable);
        // The two steps bracket the freeze: it is not there at 0.15 seconds and is there at 0.25.
        level.Seconds(0.15);
        Assert.False(level.BikeFrozen);
        level.Seconds(0.1);
        Assert.True(level.BikeFrozen);

        // The steps add up to 2.95 seconds, just inside the 3 seconds set above; the next one
        // makes 3.05, just past them.
        level.Seconds(2.7);
        Assert.True(level.BikeFrozen);
        level.Seconds(0.1);
        Assert.True(level.Dashboard.ActiveSelf);
        Assert.False(level.Level.Gui.noControls);
        Assert.True(Motorcycle_Controller.isControllable);
        Assert.False(level.BikeFrozen);
        // Without isDisableOnce the zone keeps its collider on and can be entered again.
        Assert.True(zone.GameObject.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_once_only_zone_is_shut_for_five_seconds_after_its_entry()
    {
        var level = new SetPieceLevel(Own(TestLevel.OpenRiding()));
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.isDisableControl = true;
            z.isDisableOnce = true;
            // Much shorter than the five seconds the zone stays shut, so the two times cannot be
            // mistaken for each other.
            z.disableControlTime = 1f;
        });
        BoxCollider volume = zone.GameObject.GetComponent<BoxCollider>()!;

        level.Enter(zone);
        Assert.False(volume.Enabled);

        // The collider is still off at 4.9 seconds and on again at 5.1.
        level.Seconds(4.9);
        Assert.False(volume.Enabled);
        level.Seconds(0.2);
        Assert.True(volume.Enabled);
    }

    [Fact]
    public void Clearing_the_control_lock_lets_the_bike_take_input_again()
    {
        var level = new SetPieceLevel(Own(TestLevel.OpenRiding()));
        // The lock is set by hand, as if another zone had left it behind, so only the reset option
        // is tested.
        level.Level.Gui.noControls = true;
        Motorcycle_Controller.isControllable = false;
        AnimTriggers zone = level.AnimZone(z => z.resetControlBool = true);

        level.Enter(zone);
        level.Frames(1);

        Assert.False(level.Level.Gui.noControls);
        Assert.True(Motorcycle_Controller.isControllable);
    }

    [Fact]
    public void Time_scale_zero_holds_the_freeze_and_the_return()
    {
        var level = new SetPieceLevel(Own(TestLevel.OpenRiding()));
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.isDisableControl = true;
            z.disableControlTime = 1f;
        });

        level.Enter(zone);
        level.Runtime.Time.TimeScale = 0f;
        // Three seconds are stepped with the scale at zero, longer than both the freeze delay and
        // the lock, yet neither moves on.
        level.Seconds(3);

        Assert.False(level.BikeFrozen);
        Assert.True(level.Level.Gui.noControls);
        level.Runtime.Time.TimeScale = 1f;
        // Counting from the entry, the one second of lock runs only now that time moves again, so
        // 1.1 seconds are enough to end it.
        level.Seconds(1.1);
        Assert.False(level.Level.Gui.noControls);
    }
}
