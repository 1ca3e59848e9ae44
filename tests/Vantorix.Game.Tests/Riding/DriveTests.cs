/*
 * Rides simulated bikes over the test track and measures how they move: climbing, braking,
 * leaning, flipping, resting and landing. A test places the bike through the RideFixture
 * arguments, sets the controls with Hold, and advances by frames or seconds at 60 frames a second.
 * Hold replaces the whole set of controls and stays in force until the next call, so a throttle
 * that should continue has to be named again. Where a path matters and not just its end, the
 * checks run after each frame.
 */
using System.Numerics;
using Vantorix.Engine.Physics;
using Vantorix.Game.Content;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Tests.Riding;

public class DriveTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Throttle_from_a_standing_start_climbs_the_20_degree_ramp(int bike)
    {
        float start = TestTrackLayout.RampStart(20f);
        using var ride = new RideFixture(bike, startX: start - 3f);
        ride.Seconds(0.5);
        float before = ride.Position.X;

        ride.Hold(throttle: true);
        // Returns as soon as the condition holds, or false after five seconds. Both parts are
        // needed: X shows that the bike got past the ramp's end, and Y that it did so on top.
        bool topped = ride.Host.RunUntil(
            () => ride.Position.X > start + TestTrackLayout.RampLength(20f) + 0.5f && ride.Position.Y > TestTrackLayout.RampHeight,
            maxSeconds: 5);

        Assert.True(topped, $"bike {bike} stopped at x {ride.Position.X:F2}, y {ride.Position.Y:F2}");
        Assert.True(ride.Position.X > before);
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void While_riding_the_chassis_stays_in_the_plane_and_turns_only_about_Z()
    {
        using var ride = new RideFixture();
        ride.Hold(throttle: true);
        for (int frame = 0; frame < 360; frame++)
        {
            // Adds the lean after 2.5 of the 6 seconds, so the plane is also checked while the
            // rider pulls the nose up.
            if (frame == 150)
                ride.Hold(throttle: true, leanBack: true);
            ride.Frames(1);
            // A turn purely about Z has zero X and Y in its quaternion, so any tilt or yaw shows
            // up in those two.
            Quaternion turn = ride.Chassis.Rotation;
            Assert.Equal(0f, ride.Position.Z, 4);
            Assert.Equal(0f, turn.X, 4);
            Assert.Equal(0f, turn.Y, 4);
        }
        Assert.True(ride.Position.X > 20f, "the ride went over the first ramp");
    }

    [Fact]
    public void Brake_locks_the_rear_wheel_and_throttle_with_brake_still_drives_on_the_front()
    {
        using var ride = new RideFixture();
        ride.Hold(throttle: true);
        ride.Seconds(1);
        Rigidbody rear = ride.Bike.rearWheel!;

        ride.Hold(brake: true);
        ride.Frames(3);
        Assert.True(rear.FreezeRotation);
        Assert.Equal(Vector3.Zero, rear.AngularVelocity);

        ride.Hold(throttle: true, brake: true);
        float from = ride.Position.X;
        for (int i = 0; i < 60; i++)
        {
            ride.Frames(1);
            Assert.Equal(Vector3.Zero, rear.AngularVelocity);
        }
        // The rear wheel was checked at zero spin in each frame, so it cannot be what drives the
        // bike. Rolling toward plus X is a negative spin about Z, hence the sign below.
        Assert.True(ride.Position.X > from + 1f, "the front-wheel impulse keeps the bike going");
        Assert.True(ride.Bike.frontWheel!.AngularVelocity.Z < -10f);

        ride.Hold();
        ride.Frames(2);
        Assert.False(rear.FreezeRotation);
    }

    // At rest the grounded lean-back torque only lifts the nose a little; with the throttle it pulls a wheelie.
    [Theory]
    [InlineData(true, false, 0.3f)]
    [InlineData(true, true, 20f)]
    [InlineData(false, false, -2f)]
    public void Lean_on_the_ground_raises_or_lowers_the_nose(bool back, bool throttle, float change)
    {
        using var ride = new RideFixture();
        ride.Seconds(1);
        ride.Hold(throttle: throttle);
        // Lets the throttle act for six frames before the baseline is read, so that its first
        // effect on the nose is not counted as lean.
        ride.Frames(6);
        float before = Signed(ride.Pitch);

        ride.Hold(throttle: throttle, leanBack: back, leanForward: !back);
        ride.Frames(18);

        float after = Signed(ride.Pitch);
        // The sign of change picks the direction. With -2 the pitch must end more than 2 degrees
        // below the baseline; with 20 it must end more than 20 above.
        if (change > 0f)
            Assert.True(after > before + change, $"nose should rise by {change}: {before:F1} -> {after:F1}");
        else
            Assert.True(after < before + change, $"nose should drop by {-change}: {before:F1} -> {after:F1}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lean_held_in_the_air_turns_a_full_flip_in_one_to_two_seconds(bool back)
    {
        using var ride = new RideFixture(startX: -10f, startHeight: 25f);
        ride.Bike.inAir = true;
        ride.Hold(leanBack: back, leanForward: !back);

        float turned = 0f;
        float last = ride.Pitch;
        int frames = 0;
        // The limit of 150 frames, or 2.5 seconds, ends the loop for a bike that does not turn,
        // and the range check below then fails.
        while (MathF.Abs(turned) < 360f && frames < 150)
        {
            ride.Frames(1);
            frames++;
            float delta = ride.Pitch - last;
            // Undoes the jump at 0/360 so the turn can be summed. Going from 350 to 5 gives -345,
            // which becomes +15; going from 5 to 350 gives 345, which becomes -15.
            delta -= delta > 180f ? 360f : delta < -180f ? -360f : 0f;
            turned += delta;
            last = ride.Pitch;
        }

        float seconds = frames / 60f;
        Assert.InRange(seconds, 1f, 2f);
        Assert.Equal(back ? 1f : -1f, MathF.Sign(turned));
    }

    [Fact]
    public void At_rest_the_bike_neither_rocks_nor_creeps()
    {
        using var ride = new RideFixture();
        ride.Seconds(3);
        Vector3 settled = ride.Position;
        float pitch = ride.Pitch;

        for (int i = 0; i < 180; i++)
        {
            ride.Frames(1);
            // Compares with the settled position, not the previous frame, so a slow creep adds up
            // and is caught.
            Assert.True(Vector3.Distance(ride.Position, settled) < 0.003f, $"moved to {ride.Position} from {settled}");
            Assert.InRange(ride.Pitch, pitch - 0.1f, pitch + 0.1f);
        }
    }

    [Fact]
    public void Wheel_contacts_and_probes_tell_ground_from_air()
    {
        using var ride = new RideFixture(startX: -10f, startHeight: 6f);
        ride.Frames(10);
        ride.Bike.check_front_wheel_hit();
        ride.Bike.check_rear_wheel_hit();
        Assert.False(ride.Bike._is_front_wheel_on_ground);
        Assert.False(ride.Bike._is_rear_wheel_on_ground);

        ride.Host.RunUntil(() => ride.Bike.onGround, maxSeconds: 3);
        // One wheel may land first; the added second gives the other time to come down before both
        // are checked.
        ride.Seconds(1);
        Assert.True(ride.Bike.onGround);
        Assert.False(ride.Bike.inAir);
        // The probes are not called by hand this time, so running the frames must have refreshed
        // these fields, which were false above.
        Assert.True(ride.Bike._is_front_wheel_on_ground);
        Assert.True(ride.Bike._is_rear_wheel_on_ground);
    }

    // Several heights, so the wheels meet the platform at every point of a step's travel.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    [InlineData(0.4f)]
    [InlineData(0.5f)]
    public void A_wheel_at_full_speed_does_not_pass_through_the_thin_platform(float extraHeight)
    {
        // The platform's height is taken at its middle, so half the thickness is added to get its
        // upper face.
        float top = TestTrackLayout.ThinPlatformHeight + TestTrackLayout.ThinPlatformThickness / 2f;
        using var ride = new RideFixture(startX: TestTrackLayout.ThinPlatformX + 4f, startHeight: top + 3f + extraHeight);
        // Turns the bike's spin speed into a linear one by multiplying it by the wheel radius.
        // Each body then gets the same downward velocity, so the bike falls as a whole without its
        // joints pulling against each other.
        float fullSpeed = ride.Bike.speed * ride.Bike.frontWheel!.GetComponent<SphereCollider>()!.Radius;
        foreach (Rigidbody body in ride.Gui.Bike1!.GetComponentsInChildren<Rigidbody>())
            body.Velocity = new Vector3(0f, -fullSpeed, 0f);

        ride.Seconds(1);

        Assert.True(ride.Bike.frontWheel!.Position.Y > top, $"front wheel at {ride.Bike.frontWheel.Position.Y}, platform top {top}");
        Assert.True(ride.Bike.rearWheel!.Position.Y > top, $"rear wheel at {ride.Bike.rearWheel.Position.Y}, platform top {top}");
    }

    /// <summary>
    /// Maps 350 to -10 and leaves 180 as it is, so a nose that dips through level compares as lower
    /// and not as a jump of 360.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
