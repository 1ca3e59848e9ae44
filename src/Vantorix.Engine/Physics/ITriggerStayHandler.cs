namespace Vantorix.Engine.Physics;

/// <summary>
/// Called on the components of a collider's object, and of its rigid body's object, when the collider
/// keeps overlapping a trigger volume, once per physics step after the step it entered. Reports arrive after the physics step, on the main thread.
/// </summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
