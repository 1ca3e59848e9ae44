/*
 * Checks the bike controller's rules by setting up a state, running a counted number of frames and
 * reading the outcome. The state is set through held inputs, chassis rotations written by hand, or
 * the controller's own fields. Score, crash, crashed and isControllable are static, so they belong
 * to no single bike, and score is compared as a difference. The wheelie bands are the exception:
 * they are looked up directly from a pitch, with no ride running.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Game.Camera;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Tests.Riding;

public class ControllerTests
{
    /// <summary>Holds the chassis still (kinematic, no assist) and turns it to the given pitch for one frame each.</summary>
    private static void TurnThrough(RideFixture ride, params float[] pitches)
    {
        foreach (float z in pitches)
        {
            // Set before the frame runs, so the controller sees these sampled angles and nothing
            // between them; 330 followed by 10 is a single jump.
            ride.Chassis.Rotation = Rotations.Euler(0f, 0f, z);
            ride.Frames(1);
        }
    }

    /// <summary>
    /// Pausing makes the chassis kinematic, so physics does not disturb the pitches that
    /// TurnThrough writes. The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static RideFixture HeldBike()
    {
        var ride = new RideFixture();
        ride.Gui.setControls = false;
        ride.Bike.pauseBike();
        ride.Frames(2);
        return ride;
    }

    /// <summary>
    /// A rising turn pays 100 and a falling one 150. The third row differs from the first in having
    /// no sample at 215: it steps from 205 straight to 225, so the flip is never armed and pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 5f, 90f, 180f, 215f, 270f, 330f)]
    [InlineData(150, 355f, 270f, 215f, 150f, 90f, 20f)]
    [InlineData(0, 5f, 90f, 180f, 205f, 225f, 270f, 330f)]
    public void A_flip_scores_once_when_it_passes_upside_down_and_comes_round(int points, params float[] pitches)
    {
        using RideFixture ride = HeldBike();
        int before = Motorcycle_Controller.score;

        TurnThrough(ride, pitches);
        // Brings the bike back near level to complete the flip. The additional frame at 5 degrees
        // would expose a second payment for the same turn.
        TurnThrough(ride, 10f, 5f);

        Assert.Equal(points, Motorcycle_Controller.score - before);
        Assert.False(ride.Bike.flip);
    }

    [Fact]
    public void An_armed_flip_stays_armed_between_30_and_320_degrees()
    {
        using RideFixture ride = HeldBike();
        int before = Motorcycle_Controller.score;

        // The 215 sample arms the flip. The 31 and 319 samples lie one degree inside the limits,
        // so neither may count as having come round.
        TurnThrough(ride, 215f, 300f, 100f, 31f, 319f);

        Assert.True(ride.Bike.flip);
        Assert.Equal(before, Motorcycle_Controller.score);
    }

    [Fact]
    public void Several_crash_reports_in_one_frame_give_one_hand_over_that_frees_the_rider()
    {
        using var ride = new RideFixture();
        ride.Seconds(0.5);
        Motorcycle_Controller bike = ride.Bike;
        // Held in a local because the crash destroys the joint, while its Transform is still
        // needed as the expected camera target.
        HingeJoint leftHand = bike.leftHand!;
        SmoothFollow follow = ride.Runtime.FindWithTag("MainCamera")!.GetComponent<SmoothFollow>()!;
        Assert.Same(bike.body!.Transform, follow.target);
        int motorcycle = ride.Runtime.Layers.NameToLayer("Motorcycle");
        int ragdoll = ride.Runtime.Layers.NameToLayer("Ragdoll");
        Assert.True(ride.Runtime.Physics.GetIgnoreLayerCollision(motorcycle, ragdoll));

        // The flag is a static bool, so reports made before the next frame merge into one; the
        // frame that follows does the hand-over.
        Motorcycle_Controller.crash = true;
        Motorcycle_Controller.crash = true;
        ride.Frames(1);

        Assert.True(Motorcycle_Controller.crashed);
        Assert.False(Motorcycle_Controller.isControllable);
        Assert.Same(leftHand.Transform, follow.target);
        Assert.True(leftHand.IsDestroyed);
        Assert.True(bike.rightHand!.IsDestroyed && bike.leftFoot!.IsDestroyed && bike.rightFoot!.IsDestroyed && bike.hips!.IsDestroyed);
        // The freed rider must now be able to hit the bike, while the bike's own parts go on
        // ignoring each other.
        Assert.False(ride.Runtime.Physics.GetIgnoreLayerCollision(motorcycle, ragdoll));
        Assert.True(ride.Runtime.Physics.GetIgnoreLayerCollision(motorcycle, motorcycle));
        foreach (Rigidbody part in new[] { bike.body!, bike.frontFork!, bike.frontWheel!, bike.rearFork!, bike.rearWheel! })
            Assert.Equal(RigidbodyConstraints.None, part.Constraints);

        // Points the camera back at the body as a probe: if the hand-over ran again in the next 30
        // frames, it would move the target to the left hand once more.
        follow.target = bike.body!.Transform;
        ride.Frames(30);
        Assert.Same(bike.body!.Transform, follow.target);
        Assert.True(Vector3.Distance(leftHand.Transform.Position, bike.body.Position) < 20f);
    }

    [Fact]
    public void A_crash_of_a_2D_bike_keeps_the_plane_constraints()
    {
        using var ride = new RideFixture();
        // Must be set before the crash is handled. With it the bodies keep their constraints,
        // where the test above expects them all to be cleared.
        ride.Bike.is2D = true;
        ride.Bike.pauseBike();

        Motorcycle_Controller.crash = true;
        ride.Frames(2);

        Assert.True(Motorcycle_Controller.crashed);
        Assert.NotEqual(RigidbodyConstraints.None, ride.Bike.rearWheel!.Constraints);
        Assert.NotEqual(RigidbodyConstraints.None, ride.Chassis.Constraints);
    }

    [Fact]
    public void Engine_pitch_stays_in_range_and_reads_1_minus_4_frame_times_on_a_wheel_at_rest()
    {
        using RideFixture ride = HeldBike();
        ride.Hold(throttle: true);
        ride.Frames(1);
        // One frame lasts 1/60 second, so the expected pitch is 1 - 4/60, about 0.9333, compared
        // to four decimals. The wheel has to be at rest for this value, hence the held bike.
        Assert.Equal(1f - 4f / 60f, ride.Bike.pitch, 4);
        Assert.Equal(ride.Bike.pitch, ride.Bike.audioSource!.Pitch, 4);

        ride.Bike.unPauseBike();
        for (int frame = 0; frame < 240; frame++)
        {
            // Throttle is on for 50 frames and off for 30, repeated three times in 240 frames, so
            // the range is tested while the engine both revs up and falls back.
            ride.Hold(throttle: frame % 80 < 50);
            ride.Frames(1);
            Assert.InRange(ride.Bike.pitch, 0.5f, 1.8f);
        }
    }

    [Fact]
    public void Pause_holds_the_chassis_and_wheels_and_unpause_lets_them_go()
    {
        // Starts three units up, so a body that was not held would visibly drop during the pause,
        // and the release shows as a fall.
        using var ride = new RideFixture(startX: 0f, startHeight: 3f);
        ride.Frames(5);
        ride.Bike.pauseBike();
        Vector3 held = ride.Position;
        Vector3 wheel = ride.Bike.rearWheel!.Position;

        ride.Frames(30);
        Assert.True(ride.Chassis.IsKinematic && ride.Bike.frontWheel!.IsKinematic && ride.Bike.rearWheel.IsKinematic);
        // The front fork stays dynamic: pausing holds the chassis and wheels, not each body of the
        // bike.
        Assert.False(ride.Bike.frontFork!.IsKinematic);
        Assert.Equal(held, ride.Position);
        Assert.Equal(wheel, ride.Bike.rearWheel.Position);

        ride.Bike.unPauseBike();
        ride.Frames(20);
        Assert.False(ride.Chassis.IsKinematic);
        Assert.True(ride.Position.Y < held.Y - 0.2f);
    }

    /// <summary>
    /// The edges are not all alike: 15 still belongs to the lowest band, while 30 and 55 already
    /// belong to the band above. From 55 upward the rate and throttle change inside the range, from
    /// 5.1 and 1.5 at 55 to 4.9 and 2 at 85.
    /// </summary>
    [Theory]
    [InlineData(0f, 80f, 2f, 1.1f)]
    [InlineData(15f, 80f, 2f, 1.1f)]
    [InlineData(15.01f, 80f, 3f, 1.2f)]
    [InlineData(29.99f, 80f, 3f, 1.2f)]
    [InlineData(30f, 10f, 4f, 1.35f)]
    [InlineData(54.99f, 10f, 4f, 1.35f)]
    [InlineData(55f, 90f, 5.1f, 1.5f)]
    [InlineData(85f, 100f, 4.9f, 2f)]
    [InlineData(117f, 100f, 4.9f, 2f)]
    public void Wheelie_limiter_bands_meet_at_their_edges(float pitch, float target, float rate, float throttle)
    {
        Assert.Equal(new WheelieBand(target, rate, throttle), WheelieBand.For(pitch));
    }

    /// <summary>
    /// Both 0 and 117 have a band, so two of the cases sit just 0.01 outside. Code that uses For
    /// has to allow for null.
    /// </summary>
    [Theory]
    [InlineData(117.01f)]
    [InlineData(200f)]
    [InlineData(-0.01f)]
    public void Wheelie_limiter_has_no_band_outside_0_to_117(float pitch) => Assert.Null(WheelieBand.For(pitch));

    [Fact]
    public void While_the_controls_are_held_shut_the_inputs_keep_their_last_values()
    {
        using var ride = new RideFixture();
        ride.Hold(throttle: true, leanBack: true);
        ride.Frames(1);
        ride.Gui.noControls = true;
        Motorcycle_Controller.isControllable = false;

        // Releases the keys while the controls are shut. The controller must not read this, so
        // accelerate and left stay true.
        ride.Hold();
        ride.Frames(3);

        Assert.True(ride.Bike.accelerate);
        Assert.True(ride.Bike.left);
        // Clearing noControls is enough: within one frame the controller becomes controllable
        // again and picks up the released throttle.
        ride.Gui.noControls = false;
        ride.Frames(1);
        Assert.True(Motorcycle_Controller.isControllable);
        Assert.False(ride.Bike.accelerate);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_bike_carries_named_wheels_its_layers_and_a_rider_trigger(int index)
    {
        using var ride = new RideFixture(index);
        GameObject bike = ride.Gui.Bike1!;
        Motorcycle_Controller controller = ride.Bike;
        int motorcycle = ride.Runtime.Layers.NameToLayer("Motorcycle");
        int ragdoll = ride.Runtime.Layers.NameToLayer("Ragdoll");

        Assert.Contains("front", controller.frontWheel!.GameObject.Name, StringComparison.Ordinal);
        Assert.Contains("rear", controller.rearWheel!.GameObject.Name, StringComparison.Ordinal);
        Assert.NotNull(controller.frontWheel.GetComponent<Vantorix.Game.Rules.Triggers>());
        Assert.All(new[] { controller.body!, controller.frontFork!, controller.rearFork!, controller.frontWheel, controller.rearWheel },
            part => Assert.Equal(motorcycle, part.GameObject.Layer));
        Assert.All(new HingeJoint[] { controller.leftHand!, controller.rightHand!, controller.leftFoot!, controller.rightFoot! },
            joint => Assert.Equal(ragdoll, joint.GameObject.Layer));
        GameObject trigger = Vantorix.Game.Content.Bikes.BikeBuilder.FindBodyTrigger(bike)!;
        Assert.True(trigger.GetComponent<Collider>()!.IsTrigger);
        Assert.Equal(ragdoll, trigger.Layer);
        // The trigger has to sit below the controller in the hierarchy, since a search through its
        // parents must find this very bike.
        Assert.Same(controller, trigger.GetComponentInParent<Motorcycle_Controller>());
        Assert.Equal(11, bike.GetComponentsInChildren<Rigidbody>().Count(b => b.GameObject.Layer == ragdoll));
    }
}
