using System.Numerics;

namespace Vantorix.Engine.Physics;

/// <summary>One point where two colliders touch, seen from the collider that receives the report.</summary>
/// <param name="Point">World position of the contact.</param>
/// <param name="Normal">Unit normal pointing from the other collider toward the receiving one.</param>
/// <param name="Separation">Signed distance along the normal; negative while the shapes overlap.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
