/*
 * Checks how rigid bodies respond to gravity, forces, constraints, sleep, kinematic control and
 * moves made through their transforms. Each test makes a body through its own fixture, changes it,
 * advances the world by fixed steps of 0.02 s and compares the pose or velocity with values worked
 * out by hand. Data flows both ways: steps write body poses to transforms, and a transform moved
 * from outside is carried back to its body. Bodies from FreeBody start at the origin and are used
 * where gravity would disturb the numbers.
 */
using System.Numerics;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Gravity_acts_from_the_first_step_and_a_change_from_the_next()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.Box(new Vector3(0f, 100f, 0f));

        // 50 steps of 0.02 s make one second, so the speed is exactly 9.8 only if the very first
        // step already applies gravity.
        fx.Steps(50);
        Assert.Equal(-9.8f, body.Velocity.Y, 3);

        fx.World.Gravity = new Vector3(0f, -5f, 0f);
        fx.Steps(1);
        // The new gravity adds 5 · 0.02 = 0.1 for the one step after the change, giving -9.9; the
        // speed gained earlier is kept.
        Assert.Equal(-9.8f - 5f * 0.02f, body.Velocity.Y, 3);
    }

    [Fact]
    public void Body_without_gravity_floats()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.Box(new Vector3(0f, 10f, 0f));
        body.UseGravity = false;

        fx.Steps(20);

        // The body and its transform are both checked, since the step copies the pose from one to
        // the other.
        Assert.Equal(10f, body.Position.Y, 5);
        Assert.Equal(10f, body.Transform.Position.Y, 5);
    }

    [Fact]
    public void Frozen_axes_stay_put_under_pushes_and_clearing_the_constraints_frees_them()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 1f);
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;

        // The off-centre push has the moment (0.3, 0.2, 0.4) × (1, 1, 1) = (-0.2, 0.1, 0.1), so
        // all three axes would turn if none were frozen; only the Z part may remain.
        body.AddForceAtPosition(new Vector3(1f, 1f, 1f), new Vector3(0.3f, 0.2f, 0.4f), ForceMode.Impulse);
        // Setting the velocity after the impulse replaces its linear part, and the 5 along the
        // frozen Z axis must not move the body.
        body.Velocity = new Vector3(1f, 0f, 5f);
        fx.Steps(10);

        Assert.Equal(0f, body.Position.Z, 6);
        Assert.Equal(0f, body.AngularVelocity.X, 6);
        Assert.Equal(0f, body.AngularVelocity.Y, 6);
        Assert.True(body.AngularVelocity.Z != 0f);

        body.Constraints = RigidbodyConstraints.None;
        body.AddForce(Vector3.UnitZ, ForceMode.VelocityChange);
        fx.Steps(1);
        // Exactly 1 shows that the earlier Z velocity of 5 was dropped while the axis was frozen,
        // not stored and given back.
        Assert.Equal(1f, body.Velocity.Z, 4);
    }

    [Fact]
    public void Freeze_rotation_stops_turning_and_clearing_it_keeps_the_axis_constraints()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 1f);
        body.Constraints = RigidbodyConstraints.FreezeRotationX;
        // FreezeRotation is a switch of its own on top of Constraints: while set it stops all
        // turning, including the Y and Z axes that the constraints leave free.
        body.FreezeRotation = true;

        body.AddTorque(new Vector3(1f, 1f, 1f), ForceMode.VelocityChange);
        fx.Steps(1);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);

        body.FreezeRotation = false;
        // The torque is sent again because the first one must leave nothing behind: Z then reads
        // 1, not 2, and X stays frozen by the constraint that was set before.
        body.AddTorque(new Vector3(1f, 1f, 1f), ForceMode.VelocityChange);
        fx.Steps(1);
        Assert.Equal(0f, body.AngularVelocity.X, 6);
        Assert.Equal(1f, body.AngularVelocity.Z, 4);
        Assert.Equal(RigidbodyConstraints.FreezeRotationX, body.Constraints);
    }

    [Fact]
    public void Spin_is_capped_at_the_maximum_angular_velocity()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 1f);
        body.MaxAngularVelocity = 88f;

        for (int i = 0; i < 50; i++)
        {
            // With the inertia of 1/6 that a body of mass 1 has here, one step adds 1000 · 0.02 ·
            // 6 = 120 rad/s, above the cap of 88, so the limit is already at work in the first
            // step.
            body.AddTorque(new Vector3(0f, 0f, -1000f));
            fx.Steps(1);
            Assert.True(body.AngularVelocity.Length() <= 88.001f);
        }
        // The cap limits the length of the spin and keeps its direction, hence the negative sign.
        Assert.Equal(-88f, body.AngularVelocity.Z, 2);
    }

    [Fact]
    public void Kinematic_body_is_held_in_place_and_released_at_rest()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.Box(new Vector3(0f, 5f, 0f));
        fx.Steps(10);
        body.IsKinematic = true;
        // Read after the switch, so the ten steps of falling are included and only movement while
        // kinematic would show up.
        Vector3 held = body.Position;

        fx.Steps(30);
        Assert.Equal(held, body.Position);

        body.IsKinematic = false;
        // Checked before any step runs: the fall speed from before the hold must not come back on
        // release.
        Assert.Equal(Vector3.Zero, body.Velocity);
        fx.Steps(5);
        Assert.True(body.Position.Y < held.Y);
    }

    [Fact]
    public void Kinematic_body_moved_by_its_transform_pushes_a_resting_box()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        Rigidbody pusher = fx.Box(new Vector3(-2f, 0.5f, 0f), name: "Pusher");
        pusher.IsKinematic = true;
        Rigidbody box = fx.Box(new Vector3(0f, 0.5f, 0f));
        fx.Steps(10);

        for (int i = 0; i < 50; i++)
        {
            // 50 moves of 0.04 add up to 2, taking the pusher from -2 to 0. It is moved a little
            // before each step, so that the world sees a motion that can push and not one large
            // jump.
            pusher.Transform.Position += new Vector3(0.04f, 0f, 0f);
            fx.Steps(1);
        }

        Assert.Equal(0f, pusher.Position.X, 3);
        // The pusher's front face ends at 0.5 and the box is half a unit deep, so its centre has
        // to be near 1; the bound of 0.9 leaves room for contact tolerance.
        Assert.True(box.Position.X > 0.9f, $"box at {box.Position.X}");
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.Box(new Vector3(0f, 5f, 0f));
        fx.Steps(5);

        body.Transform.Position = new Vector3(10f, 20f, 0f);
        fx.Steps(1);

        Assert.Equal(10f, body.Position.X, 4);
        // Even with the speed of all six steps of gravity, about 1.18, one step lowers the body by
        // only 0.024, so it must still be just under 20.
        Assert.InRange(body.Position.Y, 19.9f, 20f);
    }

    [Fact]
    public void Resting_body_falls_asleep_and_a_push_wakes_it()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        Rigidbody body = fx.Box(new Vector3(0f, 0.5f, 0f));
        body.Sleep();
        fx.Steps(1);
        // The step after Sleep matters: contact with the ground and gravity must not wake the body
        // again.
        Assert.True(body.IsSleeping);

        body.AddForce(Vector3.UnitX * 5f, ForceMode.VelocityChange);
        fx.Steps(5);
        Assert.False(body.IsSleeping);
        // Five steps at 5 units per second cover at most 0.5, and the low bound allows for
        // friction on the ground.
        Assert.True(body.Position.X > 0.1f);
    }

    [Fact]
    public void A_prop_put_back_by_its_transform_and_sent_to_sleep_stays_there_asleep()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        Rigidbody prop = fx.Box(new Vector3(0f, 0.5f, 0f), name: "Prop");
        prop.AddForce(new Vector3(5f, 3f, 0f), ForceMode.VelocityChange);
        fx.Steps(30);

        prop.Transform.Position = new Vector3(0f, 0.5f, 0f);
        prop.Transform.Rotation = Quaternion.Identity;
        prop.AngularVelocity = Vector3.Zero;
        // Sleep comes after the pose and spin are set, and the moved transform is only taken up by
        // a later step. That step has to place the body without waking it, or the prop would drift
        // from where it was put.
        prop.Sleep();
        fx.Steps(5);

        Assert.True(prop.IsSleeping);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), prop.Position);
    }

    [Fact]
    public void Drawn_pose_lies_between_the_last_two_steps()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 1f);
        body.Velocity = new Vector3(1f, 0f, 0f);
        fx.Steps(1);

        fx.Runtime.Tick(0.03f); // one step plus half a step left over
        // The steps leave the body at 0.02 and then 0.04, and the 0.01 s left over is half a step,
        // so the drawn position is halfway between them at 0.03.
        body.GetInterpolatedPose(out Vector3 drawn, out _);

        Assert.Equal(0.04f, body.Position.X, 4);
        Assert.Equal(0.03f, drawn.X, 3);
        // The world's lookup by transform has to give the same pose as the body does, since
        // callers may use either.
        fx.World.GetDrawPose(body.Transform, out Vector3 viaWorld, out _);
        Assert.Equal(drawn, viaWorld);
    }

    [Fact]
    public void Bodies_are_written_to_their_transforms_and_the_pitch_reads_from_them()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 1f);
        // A quarter turn per second about Z for 50 steps of 0.02 s gives 90°, which is read back
        // from the transform and not from the body.
        body.AngularVelocity = new Vector3(0f, 0f, MathF.PI / 2f);

        fx.Steps(50);

        Assert.Equal(90f, Rotations.PitchDegrees(body.Transform.Rotation), 1);
    }
}
