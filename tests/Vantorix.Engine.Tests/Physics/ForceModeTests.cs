/*
 * Checks how forces and torques change a body's motion in each ForceMode, and which of them are
 * dropped. Most tests use FreeBody, which has no gravity, angular drag or spin limit, so the
 * velocity after one step can be worked out by hand. Forces are added first and take effect in the
 * step that follows.
 */
using System.Numerics;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public class ForceModeTests
{
    /// <summary>
    /// Has to equal the runtime's fixed step, because PhysicsFixture.Steps advances by that and the
    /// expected values are multiplied by this.
    /// </summary>
    private const float Step = 0.02f;

    // Force and acceleration act over one step; impulse and velocity change at once. Mass 2.
    [Theory]
    [InlineData(ForceMode.Force, 10f, 10f / 2f * Step)]
    [InlineData(ForceMode.Acceleration, 10f, 10f * Step)]
    [InlineData(ForceMode.Impulse, 10f, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void Force_changes_velocity_by_its_mode_within_the_next_step(ForceMode mode, float amount, float expected)
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 2f);

        // With mass 2 and an amount of 10, Force gives 10 / 2 * 0.02 = 0.1, Acceleration 0.2,
        // Impulse 5 and VelocityChange 10.
        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        fx.Steps(1);

        Assert.Equal(expected, body.Velocity.X, 4);
        fx.Steps(1);
        // The same speed after a second step shows that the force was used up in the first and
        // does not act again.
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    // A unit cube of mass 2 has a moment of inertia of 2/6 about each axis.
    [Theory]
    [InlineData(ForceMode.Force, 3f, 3f * 3f * Step)]
    [InlineData(ForceMode.Acceleration, 3f, 3f * Step)]
    [InlineData(ForceMode.Impulse, 3f, 3f * 3f)]
    [InlineData(ForceMode.VelocityChange, 3f, 3f)]
    public void Torque_changes_spin_by_its_mode_within_the_next_step(ForceMode mode, float amount, float expected)
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 2f);

        // The inverse inertia is 3, so an amount of 3 gives 0.18 for Force, 0.06 for Acceleration,
        // 9 for Impulse and 3 for VelocityChange.
        body.AddTorque(new Vector3(0f, 0f, amount), mode);
        fx.Steps(1);

        Assert.Equal(expected, body.AngularVelocity.Z, 3);
    }

    [Fact]
    public void Relative_force_and_torque_follow_the_bodys_turn()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 1f);
        // A quarter turn about Z points the body's own X along world Y, so both the push and the
        // spin must show up on Y.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        fx.Steps(1);

        body.AddRelativeForce(Vector3.UnitX, ForceMode.VelocityChange);
        body.AddRelativeTorque(Vector3.UnitX, ForceMode.VelocityChange);
        fx.Steps(1);

        Assert.Equal(1f, body.Velocity.Y, 4);
        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(1f, body.AngularVelocity.Y, 4);
    }

    [Fact]
    public void Force_off_the_centre_also_turns_the_body()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 1f);

        // The lever arm (0.5, 0, 0) crossed with the push (0, 1, 0) gives a positive turn about Z,
        // while the full push still goes into the linear velocity.
        body.AddForceAtPosition(new Vector3(0f, 1f, 0f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        fx.Steps(1);

        Assert.Equal(1f, body.Velocity.Y, 4);
        Assert.True(body.AngularVelocity.Z > 0f, "a push up at +X turns the body anticlockwise about Z");
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_bad_numbers_are_dropped()
    {
        using var fx = new PhysicsFixture();
        Rigidbody held = fx.FreeBody(mass: 1f);
        held.IsKinematic = true;
        Rigidbody free = fx.Box(new Vector3(5f, 0f, 0f));
        free.UseGravity = false;

        // If this push counted, three steps would carry the body 6 units along X.
        held.AddForce(Vector3.UnitX * 100f, ForceMode.VelocityChange);
        // The NaN vector must be discarded as a whole, leaving a velocity of exactly zero.
        free.AddForce(new Vector3(float.NaN, 0f, 0f), ForceMode.VelocityChange);
        fx.Steps(3);

        Assert.Equal(Vector3.Zero, held.Position);
        Assert.Equal(Vector3.Zero, free.Velocity);
    }
}
