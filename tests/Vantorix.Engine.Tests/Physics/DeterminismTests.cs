/*
 * Guards two properties of the simulation: equal inputs give equal results, and a fast body with
 * continuous detection is stopped by a thin wall. RunPile builds a fresh fixture for each call, so
 * the two runs share no world, and it boils the final poses down to one string for comparison.
 */
using System.Numerics;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void Same_pushes_from_the_same_start_give_the_same_poses_bit_for_bit()
    {
        Assert.Equal(RunPile(), RunPile());
    }

    [Fact]
    public void Fast_ball_does_not_pass_through_a_thin_wall()
    {
        using var fx = new PhysicsFixture();
        GameObject wall = fx.Runtime.CreateGameObject("Wall");
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 10f, 10f);
        Rigidbody ball = fx.Ball(new Vector3(0.13f, 0f, 0f), 0.35f);
        ball.UseGravity = false;
        ball.ContinuousCollisionDetection = true;
        ball.Velocity = new Vector3(45f, 0f, 0f);

        fx.Steps(100);

        // The wall's near face is at 4.9. At 45 per second the ball covers 0.9 a step, 4.5 times
        // the wall's thickness, and unhindered would travel 90.
        Assert.True(ball.Position.X < 4.9f, $"ball at {ball.Position.X}");
    }

    private static string RunPile()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        var bodies = new List<Rigidbody>();
        // Stacks four rows of three with small gaps. Box 7, for example, is in column 1 and row 2,
        // at x 1.05 and y 2.52.
        for (int i = 0; i < 12; i++)
            bodies.Add(fx.Box(new Vector3(i % 3 * 1.05f, 0.5f + i / 3 * 1.01f, 0f), name: $"Box {i}"));
        Rigidbody ball = fx.Ball(new Vector3(-6f, 1f, 0f));
        for (int frame = 0; frame < 400; frame++)
        {
            if (frame == 10)
                ball.AddForce(new Vector3(14f, 2f, 0.3f), ForceMode.VelocityChange);
            // Fires on frames 0, 37, 74 and so on up to 370. As 37 is one more than a multiple of
            // 12, the pushes go to boxes 0 to 10 in turn.
            if (frame % 37 == 0)
                bodies[frame % bodies.Count].AddTorque(new Vector3(0.2f, 1f, 0.5f), ForceMode.Impulse);
            fx.Steps(1);
        }
        // HashCode is seeded per process, so the result can be compared between two runs here but
        // not with a stored value.
        var hash = new HashCode();
        foreach (Rigidbody body in bodies.Append(ball))
        {
            hash.Add(body.Position);
            hash.Add(body.Rotation);
        }
        return $"{hash.ToHashCode():X8} {ball.Position}";
    }
}
