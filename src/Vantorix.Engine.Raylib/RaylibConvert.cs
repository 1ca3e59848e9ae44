using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Conversions between the game's world and raylib's. The game's view is left-handed (the side-on
/// camera at −Z looking toward +Z sees +X to the right); raylib's is right-handed, so Z is mirrored
/// on the way in. Mirroring turns triangles inside out, which the mesh upload undoes.
/// </summary>
internal static class RaylibConvert
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Vector3 Direction(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A world matrix (row-vector convention) as raylib wants it: mirrored and transposed.</summary>
    public static Matrix4x4 Matrix(Matrix4x4 world) => Matrix4x4.Transpose(world * Mirror);

    public static RColor ToRaylib(Color color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new RColor(r, g, b, a);
    }

    public static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    public static Vector4 Rgba(Color color) => new(color.R, color.G, color.B, color.A);
}
