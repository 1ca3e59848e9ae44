namespace Vantorix.Engine.Physics.Internal;

/// <summary>A physics-engine shape that knows the collider it was built for.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}
