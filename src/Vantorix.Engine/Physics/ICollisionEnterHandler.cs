namespace Vantorix.Engine.Physics;

/// <summary>
/// Called on the components of a collider's object, and of its rigid body's object, when the collider
/// starts touching a solid collider. Reports arrive after the physics step, on the main thread.
/// </summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
