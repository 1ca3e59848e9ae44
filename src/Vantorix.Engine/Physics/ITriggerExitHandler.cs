namespace Vantorix.Engine.Physics;

/// <summary>
/// Called on the components of a collider's object, and of its rigid body's object, when the collider
/// stops overlapping a trigger volume. Reports arrive after the physics step, on the main thread.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
