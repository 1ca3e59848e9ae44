namespace Vantorix.Engine.Physics;

/// <summary>The rigid-body world of a runtime. Stepped by the runtime at the fixed step.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(GameRuntime runtime) => Runtime = runtime;

    internal GameRuntime Runtime { get; }

    internal void Step(float dt)
    {
        _ = dt;
    }
}
