using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>A prop that spins for ever: a cross of two bars, turning in the plane the camera sees.</summary>
public static class RotatingPropBuilder
{
    /// <param name="span">Length of each bar.</param>
    /// <param name="speed">Degrees per second; positive turns anticlockwise on screen.</param>
    public static rotatescript Create(GameRuntime runtime, string name, Vector3 centre, float span, int speed, Color color, Transform? parent = null)
    {
        GameObject prop = SetPieceParts.Visual(runtime, name, centre, color, parent,
            new MeshPart(Mesh.Box, Vector3.Zero, new Vector3(span, 0.25f, 0.25f)),
            new MeshPart(Mesh.Box, Vector3.Zero, new Vector3(0.25f, 0.25f, span)));
        // Its own vertical points at the camera, so the spin shows side-on.
        prop.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        rotatescript spin = prop.AddComponent<rotatescript>();
        spin.speed = speed;
        return spin;
    }
}
