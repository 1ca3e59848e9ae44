using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Gives the pose to draw an object at; the physics layer offers one that places moving bodies
/// between their last two physics steps, so motion looks smooth at any frame rate.
/// </summary>
public interface IRenderPoseSource
{
    Matrix4x4 WorldMatrix(Transform transform);
}
