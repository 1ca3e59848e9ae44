namespace Vantorix.Engine.Physics;

/// <summary>
/// Called on the components of a collider's object, and of its rigid body's object, when the collider
/// starts overlapping a trigger volume (or a trigger starts overlapping it). Reports arrive after the physics step, on the main thread.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
