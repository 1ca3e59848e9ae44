/*
 * Sends the rider's volume or a wheel into a Finish zone and checks what is recorded, paid and
 * shown. Contacts are made by calling the triggers directly, and time passes only when a test runs
 * the host. Results are read from the level's preference store, its GUI and the static flags on
 * BodyTrigger, Triggers and Motorcycle_Controller. The order of contacts decides the outcome: a
 * crash before the finish cancels it, while a crash after it leaves the finish standing.
 */
using Vantorix.Engine.Physics;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Rules;

public sealed class FinishTests : GameStateTest
{
    [Fact]
    public void Finish_records_the_level_and_pays_fifty_coins_once()
    {
        // The balance starts at 120, so one payout gives 170 and a second entry that paid again
        // would give 220.
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 7, prefs: p => p.SetInt(PrefKeys.TotalAmount, 120)));
        Collider finish = level.Zone("Finish");

        level.RiderEnters(finish);
        level.RiderEnters(finish);

        Assert.Equal(1, level.Prefs.GetInt("Level7"));
        Assert.Equal(170, level.Prefs.GetInt(PrefKeys.TotalAmount));
        Assert.Equal(0, level.Prefs.GetInt(PrefKeys.Prize));
        Assert.True(BodyTrigger.finish);
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void Finish_adds_to_the_balance_as_stored_at_the_finish()
    {
        TestLevel level = Own(TestLevel.OpenRiding(prefs: p => p.SetInt(PrefKeys.TotalAmount, 100)));
        // The balance changes after the level has opened, so a payout based on the amount at
        // opening would store 150 instead of 450.
        level.Prefs.SetInt(PrefKeys.TotalAmount, 400);

        level.RiderEnters(level.Zone("Finish"));

        Assert.Equal(450, level.Prefs.GetInt(PrefKeys.TotalAmount));
    }

    [Fact]
    public void Finish_after_a_crash_is_a_crash_contact_and_records_nothing()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 4));
        // The crash has to come first: with the crash flag already set, the Finish zone neither
        // records the level nor pays.
        level.RiderEnters(level.Zone("Ground"));

        level.RiderEnters(level.Zone("Finish"));

        Assert.Equal(0, level.Prefs.GetInt("Level4"));
        Assert.Equal(0, level.Prefs.GetInt(PrefKeys.TotalAmount));
        Assert.False(BodyTrigger.finish);
        Assert.True(Motorcycle_Controller.crash);
    }

    [Fact]
    public void Finish_brakes_the_bike_hides_the_hud_and_opens_the_complete_panel_two_point_four_seconds_later()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 9));
        GUIController gui = level.Gui;
        // Throttle and lean are held on entry so that the finish has something to release; the
        // brake flag starts untouched and must end up set.
        gui.isThrottleforward = true;
        gui.isleftside = true;

        level.RiderEnters(level.Zone("Finish"));

        Assert.True(level.Controller.rearWheel!.FreezeRotation);
        Assert.False(gui.isThrottleforward || gui.isleftside || gui.isRightside);
        Assert.True(gui.isBrakebackward);
        Assert.False(gui.dashBoard_Panel!.ActiveSelf);
        // The two runs bracket the delay: the panel is still closed at 2.3 s and open at 2.5 s.
        level.Host.RunSeconds(2.3);
        Assert.False(gui.LevelCompletePanel!.ActiveSelf);
        level.Host.RunSeconds(0.2);
        Assert.True(gui.LevelCompletePanel.ActiveSelf);
        Assert.Equal("50", gui.WinAmount!.Content);
        Assert.Equal("50", gui.totalCoinsTxt!.Content);
        Assert.Equal(["LevelComplete"], level.Analytics.Events);
    }

    /// <summary>
    /// A wheel can reach the finish while the rider's volume passes over or under the zone. The
    /// complete panel then shows the prize and offers Next, so the level is recorded and paid at that
    /// moment, and once only when the rider gets there too.
    /// </summary>
    [Fact]
    public void Wheel_at_the_finish_records_and_pays_the_level_the_panel_shows()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 12));
        Collider finish = level.Zone("Finish");

        level.Wheel(TestBike.FrontWheelName).OnTriggerEnter(finish);

        Assert.True(Triggers.finish);
        Assert.False(Motorcycle_Controller.isControllable);
        Assert.True(level.Gui.isBrakebackward);
        Assert.Equal(1, level.Prefs.GetInt("Level12"));
        Assert.Equal(50, level.Prefs.GetInt(PrefKeys.TotalAmount));
        level.Host.RunSeconds(2.5);
        Assert.True(level.Gui.LevelCompletePanel!.ActiveSelf);
        Assert.Equal("50", level.Gui.WinAmount!.Content);

        // The wheel has already been paid for, so the rider's later arrival must leave the balance
        // at 50 rather than 100.
        level.RiderEnters(finish);

        Assert.Equal(50, level.Prefs.GetInt(PrefKeys.TotalAmount));
    }

    [Fact]
    public void Crash_after_the_finish_plays_the_sounds_but_starts_no_respawn()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.RiderEnters(level.Zone("Finish"));
        var bike = level.Bike;

        level.RiderEnters(level.Zone("Ground"));

        Assert.True(Motorcycle_Controller.crash);
        Assert.Equal(1, level.RiderTrigger.hitSC!.PlayGeneration);
        // This outlasts both the two-second respawn delay and the panel delay, so finding the same
        // bike shows that no respawn was started.
        level.Host.RunSeconds(2.5);
        Assert.Same(bike, level.Gui.Bike1);
        Assert.True(level.Gui.LevelCompletePanel!.ActiveSelf);
    }
}
