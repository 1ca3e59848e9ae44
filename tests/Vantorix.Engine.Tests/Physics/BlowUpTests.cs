/*
 * Covers two ways physics must stay under control: a ball whose rotation is frozen, and bodies
 * whose solver state turns invalid. The first test pushes a settled ball and watches it slide. The
 * second writes NaN into the solver's own body data, steps once, and checks the poses, the
 * recovery event, the counter and the log together.
 */
using System.Numerics;
using Jitter2.LinearMath;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

/// <summary>
/// A braked wheel is held without taking its inertia away, and if a solver failure sends bodies out
/// of the valid range anyway, the world puts them back once and says so once.
/// </summary>
public sealed class BlowUpTests
{
    private const RigidbodyConstraints Plane =
        RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;

    [Fact]
    public void A_braked_ball_does_not_turn_and_is_still_pushed_by_what_it_touches()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        Rigidbody ball = fx.Ball(new Vector3(0f, 0.5f, 0f));
        ball.Constraints = Plane;
        ball.FreezeRotation = true;
        fx.Steps(20);

        ball.Velocity = new Vector3(3f, 0f, 0f);
        for (int step = 0; step < 30; step++)
        {
            fx.Steps(1);
            // Checked after each single step, so a brief spin that is later cancelled would also
            // fail.
            Assert.Equal(Vector3.Zero, ball.AngularVelocity);
        }
        // At a step of 0.02, 30 steps last 0.6 seconds, so without friction the ball would cover
        // 1.8.
        Assert.True(ball.Position.X > 0.2f, "it slides instead of rolling");
        Assert.True(ball.Velocity.X < 3f, "friction slows a locked wheel");
    }

    [Fact]
    public void A_blown_up_pair_of_jointed_bodies_is_put_back_at_rest_once_and_reported_once()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        Rigidbody first = fx.Box(new Vector3(0f, 0.5f, 0f), name: "First");
        Rigidbody second = fx.Box(new Vector3(1.2f, 0.5f, 0f), name: "Second");
        HingeJoint hinge = second.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = first;
        var reports = new List<string[]>();
        // Names are copied into an array when the event fires, so the later asserts do not depend
        // on the list that was passed.
        fx.World.BodiesRecovered += bodies => reports.Add(bodies.Select(b => b.GameObject.Name).ToArray());
        fx.Steps(30);
        Vector3 before = second.Position;

        // Writes to the solver body directly, bypassing Rigidbody.Velocity, to imitate a failure
        // inside the solver. The hinge could carry the NaN on to First.
        second.Body!.Data.Velocity = new JVector(float.NaN, 0f, 0f);
        fx.Steps(1);

        Assert.True(float.IsFinite(first.Position.X) && float.IsFinite(second.Position.X));
        Assert.Equal(Vector3.Zero, second.Velocity);
        Assert.True(Vector3.Distance(before, second.Position) < 0.01f);
        fx.Steps(60);
        // Still one after 60 more steps: the pair has to keep running normally, not be recovered
        // again and again.
        Assert.Equal(1, fx.World.RecoveryCount);
        Assert.Single(reports);
        Assert.Contains("Second", reports[0]);
        Assert.Single(fx.Log.Lines, line => line.Contains("left the valid range", StringComparison.Ordinal));
        // One sum tests three values, since a NaN or an infinity in one of them makes the total
        // non-finite.
        Assert.True(float.IsFinite(first.Position.X + second.Position.X + second.Velocity.Y));
    }
}
