/*
 * Exercises hinge and configurable joints through the motion they allow. A joint is a component on
 * one body: with ConnectedBody set it ties that body to another, and without it the hinge holds to
 * a fixed point in the world. Anchors are given in the owning body's local space. Kinematic bodies
 * serve as immovable supports, and expected positions follow from geometry or from the spring
 * equation.
 */
using System.Numerics;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public class JointTests
{
    [Fact]
    public void Hinge_holds_a_pendulum_to_its_anchor_until_the_joint_is_destroyed()
    {
        using var fx = new PhysicsFixture();
        Rigidbody bob = fx.Ball(new Vector3(1f, 5f, 0f), 0.2f, "Bob");
        HingeJoint hinge = bob.GameObject.AddComponent<HingeJoint>();
        // The bob is at (1, 5, 0), so this local anchor lies at (0, 5, 0) in the world, one unit
        // away, and that is the length checked on each step.
        hinge.Anchor = new Vector3(-1f, 0f, 0f);
        hinge.Axis = Vector3.UnitZ;

        for (int i = 0; i < 100; i++)
        {
            fx.Steps(1);
            float reach = Vector3.Distance(bob.Position, new Vector3(0f, 5f, 0f));
            Assert.InRange(reach, 0.98f, 1.02f);
        }
        Assert.Equal(0f, bob.Position.Z, 3);

        fx.Runtime.Destroy(hinge);
        fx.Steps(50);
        float free = Vector3.Distance(bob.Position, new Vector3(0f, 5f, 0f));
        // One second of free fall is about 4.9 units, well past the bound.
        Assert.True(free > 2f, $"a released bob falls away from the anchor, now {free} from it");
    }

    [Fact]
    public void Hinge_limits_keep_the_turn_in_range()
    {
        using var fx = new PhysicsFixture();
        Rigidbody arm = fx.Box(new Vector3(0.5f, 5f, 0f), size: new Vector3(1f, 0.1f, 0.1f));
        HingeJoint hinge = arm.GameObject.AddComponent<HingeJoint>();
        // Puts the pivot at the arm's left end. The arm starts level, so its weight swings it down
        // towards a limit.
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.UseLimits = true;
        hinge.MinAngle = -30f;
        hinge.MaxAngle = 30f;

        fx.Steps(100);

        Assert.InRange(hinge.Angle, -33f, 33f);
        // The magnitude is used so that the sign convention of the angle does not matter; without
        // this check, an arm that did not move would pass the range test.
        Assert.True(MathF.Abs(hinge.Angle) > 25f, $"gravity should press the arm onto a limit, angle {hinge.Angle}");
    }

    [Fact]
    public void Configurable_joint_starts_at_rest_and_follows_its_target_with_the_spring()
    {
        using var fx = new PhysicsFixture();
        Rigidbody seat = fx.Box(new Vector3(0f, 5f, 0f), name: "Seat");
        seat.IsKinematic = true;
        Rigidbody rider = fx.Box(new Vector3(0f, 6f, 0f), mass: 0.5f, name: "Rider");
        rider.UseGravity = false;
        ConfigurableJoint hips = rider.GameObject.AddComponent<ConfigurableJoint>();
        hips.ConnectedBody = seat;
        // Equals the rider's present offset from the seat, 6 - 5 = 1, so the spring starts with no
        // error and the rider must not move.
        hips.TargetPosition = new Vector3(0f, 1f, 0f);
        hips.PositionSpring = 400f;
        hips.PositionDamper = 20f;

        fx.Steps(30);
        Assert.Equal(6f, rider.Position.Y, 3);

        hips.TargetPosition = new Vector3(0.5f, 1f, 0f);
        // With mass 0.5, spring 400 and damper 20 the motion dies out within a fraction of a
        // second, so 2 seconds are ample to settle.
        fx.Steps(100);
        Assert.Equal(0.5f, rider.Position.X, 2);
        Assert.Equal(Quaternion.Identity, rider.Rotation);
    }

    [Fact]
    public void Spring_sag_under_gravity_matches_its_stiffness()
    {
        using var fx = new PhysicsFixture();
        Rigidbody anchor = fx.Box(new Vector3(0f, 5f, 0f), name: "Anchor");
        anchor.IsKinematic = true;
        Rigidbody weight = fx.Box(new Vector3(0f, 3f, 0f), mass: 2f, name: "Weight");
        ConfigurableJoint spring = weight.GameObject.AddComponent<ConfigurableJoint>();
        spring.ConnectedBody = anchor;
        spring.TargetPosition = new Vector3(0f, -2f, 0f);
        spring.PositionSpring = 200f;
        spring.PositionDamper = 10f;

        fx.Steps(300);

        // The spring balances the weight at a stretch of 2 * 9.8 / 200 = 0.098, giving 2.902.
        // Compared to one decimal that is 2.9, so an unstretched 3.0 would fail.
        Assert.Equal(3f - 2f * 9.8f / 200f, weight.Position.Y, 1);
    }

    [Fact]
    public void Jointed_bodies_do_not_collide_with_each_other()
    {
        using var fx = new PhysicsFixture();
        Rigidbody upper = fx.Box(new Vector3(0f, 5f, 0f), name: "Upper");
        upper.IsKinematic = true;
        Rigidbody lower = fx.Box(new Vector3(0f, 4.2f, 0f), name: "Lower");
        ContactRecorder onLower = lower.GameObject.AddComponent<ContactRecorder>();
        HingeJoint knee = lower.GameObject.AddComponent<HingeJoint>();
        knee.ConnectedBody = upper;
        // The boxes overlap between 4.5 and 4.7, and this anchor sits at 4.6, in the middle. If
        // they collided, the overlap would push Lower down and record an enter.
        knee.Anchor = new Vector3(0f, 0.4f, 0f);

        fx.Steps(30);

        Assert.Empty(onLower.Events);
        Assert.InRange(lower.Position.Y, 4.1f, 4.3f);
    }
}
