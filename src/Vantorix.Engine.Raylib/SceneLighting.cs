using System.Numerics;

namespace Vantorix.Engine.Raylib;

/// <summary>The lighting of one frame, in raylib's (mirrored) space.</summary>
internal struct SceneLighting
{
    public Vector3 ViewPosition;
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 SkyAmbient;
    public Vector3 GroundAmbient;
    public int PointCount;
    public Vector3[] PointPositions;
    public Vector3[] PointColors;
    public float[] PointRanges;
    public Vector3 FogColor;
    public Vector2 FogRange;

    /// <summary>The sky behind the scene, for surfaces that show it through themselves.</summary>
    public SkyGradient Sky;
}
