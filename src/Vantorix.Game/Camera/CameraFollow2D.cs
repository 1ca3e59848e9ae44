using System.Numerics;
using Vantorix.Engine;

namespace Vantorix.Game.Camera;

/// <summary>Keeps its camera on the target's x and y at the camera's own depth.</summary>
public sealed class CameraFollow2D : Component, IStart, IUpdate
{
    public Transform? target;

    private Transform? _camera;

    public void Start() => _camera = Transform;

    public void Update()
    {
        if (target == null || _camera is null)
            return;
        Vector3 t = FollowMath.DrawnPosition(target);
        _camera.Position = new Vector3(t.X, t.Y, _camera.Position.Z);
    }
}
