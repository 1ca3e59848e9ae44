/*
 * Builds a game runtime with in-memory preferences and log, and gives physics tests short ways to
 * place bodies and advance time. A test creates its objects, calls Steps, then reads the bodies,
 * World or Log. Each instance owns its runtime, so a test must dispose it, normally with using.
 */
using System.Numerics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Physics;

/// <summary>A bare runtime with helpers to build bodies and run physics steps one frame per step.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture()
    {
        Log = new MemoryLog();
        Runtime = new GameRuntime(new InMemoryPreferenceStore(), Log);
    }

    public GameRuntime Runtime { get; }

    public MemoryLog Log { get; }

    public PhysicsWorld World => Runtime.Physics;

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Steps(int count)
    {
        // Each tick passes exactly the fixed step as frame time, so counts in tests can be read as
        // physics steps.
        for (int i = 0; i < count; i++)
            Runtime.Tick(Runtime.Time.FixedDeltaTime);
    }

    public GameObject Ground(float top = 0f, float width = 200f)
    {
        GameObject ground = Runtime.CreateGameObject("Ground");
        // The box is 1 thick, so its centre lies half a unit below the requested surface; with top
        // at 0 it spans -1 to 0. It gets no Rigidbody and so stays in place.
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(width, 1f, 20f);
        return ground;
    }

    public Rigidbody Box(Vector3 position, float mass = 1f, string name = "Box", Vector3? size = null)
    {
        GameObject box = Runtime.CreateGameObject(name);
        // The position is set before the collider and body are added, so they start out at the
        // right place.
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        Rigidbody body = box.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public Rigidbody Ball(Vector3 position, float radius = 0.5f, string name = "Ball")
    {
        GameObject ball = Runtime.CreateGameObject(name);
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = radius;
        return ball.AddComponent<Rigidbody>();
    }

    /// <summary>A body in empty space with no gravity or drag, for exact force checks.</summary>
    public Rigidbody FreeBody(float mass)
    {
        // Sits at the world origin, so further bodies in the same test need positions away from
        // it.
        Rigidbody body = Box(Vector3.Zero, mass, "Free");
        body.UseGravity = false;
        body.AngularDrag = 0f;
        // Lifts the spin limit, which could otherwise cut off the larger torque results, such as 9
        // for an impulse of 3 on mass 2.
        body.MaxAngularVelocity = float.PositiveInfinity;
        return body;
    }

    public void Dispose() => Runtime.Dispose();
}
