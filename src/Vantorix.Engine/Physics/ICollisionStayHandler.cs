namespace Vantorix.Engine.Physics;

/// <summary>
/// Called on the components of a collider's object, and of its rigid body's object, when the collider
/// keeps touching a solid collider, once per physics step after the step it started. Reports arrive after the physics step, on the main thread.
/// </summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}
