/*
 * Runs one table of zone tags through two theories, one entering with the rider's volume and one
 * with the rear wheel, and compares the static crash flag with the column for that part. Every row
 * gets a freshly opened level, because the flag is shared by all bikes. A separate test checks
 * that several crash contacts before the respawn still lead to a single new bike.
 */
using Vantorix.Game.Riding;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Rules;

/// <summary>Which zones the rider's volume and the wheels may enter without crashing; the two lists differ.</summary>
public sealed class HarmlessTagTests : GameStateTest
{
    /// <summary>
    /// "Breakable" is the one row where the columns differ: it crashes the rider but not a wheel.
    /// The lower-case "finish" row crashes both, so tags are matched by exact case.
    /// </summary>
    public static TheoryData<string, bool, bool> Tags => new()
    {
        // tag, rider crashes, wheel crashes
        { "Finish", false, false },
        { "Gravity", false, false },
        { "Boost", false, false },
        { "DefaultControl", false, false },
        { "Checkpoint", false, false },
        { "AnimTrigger", false, false },
        { "DisableControl", false, false },
        { "BlastTrigger", false, false },
        { "HeliControl", false, false },
        { "Coin", false, false },
        { "Breakable", true, false },
        { "Untagged", true, true },
        { "Ground", true, true },
        { "EndCube", true, true },
        { "BreakSudden", true, true },
        { "Player", true, true },
        { "finish", true, true },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void Rider_volume_crashes_on_every_zone_but_the_harmless_ones(string tag, bool riderCrashes, bool wheelCrashes)
    {
        // Both theories receive the whole row, so the column meant for the other one is discarded
        // here.
        _ = wheelCrashes;
        TestLevel level = Own(TestLevel.OpenRiding());

        level.RiderEnters(level.Zone(tag));

        Assert.Equal(riderCrashes, Motorcycle_Controller.crash);
    }

    [Theory]
    [MemberData(nameof(Tags))]
    public void Wheel_crashes_on_every_zone_but_the_harmless_ones(string tag, bool riderCrashes, bool wheelCrashes)
    {
        _ = riderCrashes;
        TestLevel level = Own(TestLevel.OpenRiding());

        level.Wheel(TestBike.RearWheelName).OnTriggerEnter(level.Zone(tag));

        Assert.Equal(wheelCrashes, Motorcycle_Controller.crash);
    }

    [Fact]
    public void Two_crash_contacts_in_one_frame_start_one_respawn()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        var first = level.Bike;

        level.RiderEnters(level.Zone("Ground"));
        level.Wheel(TestBike.FrontWheelName).OnTriggerEnter(level.Zone("Ground"));
        level.RiderEnters(level.Zone("Ground"));
        // 2.1 s passes the two-second respawn delay. Had the three contacts queued a respawn
        // apiece, more than one controller could be left in the scene.
        level.Host.RunSeconds(2.1);

        Assert.NotSame(first, level.Gui.Bike1);
        Assert.Single(level.Runtime.FindObjectsOfType<Motorcycle_Controller>());
    }
}
