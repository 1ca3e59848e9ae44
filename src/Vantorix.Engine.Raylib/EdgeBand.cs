using System.Numerics;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// A see-through box drawn as a band around the edge of the face it turns to the camera: four thin
/// strips lying on that face, the top and bottom ones the face's full width and the side ones
/// between them, so no pixel of the band is blended twice.
/// </summary>
internal static class EdgeBand
{
    /// <summary>How thick a strip is, in world units: enough to stand just proud of the face.</summary>
    private const float Thickness = 0.01f;

    /// <summary>
    /// Writes the world matrices of the strips (unit boxes placed like <paramref name="box"/>) into
    /// <paramref name="strips"/> (room for four) and returns how many: four, or none when the camera
    /// sees no face of the box (from inside it, or a box squashed flat).
    /// </summary>
    public static int Strips(in Matrix4x4 box, Vector3 eye, float width, Span<Matrix4x4> strips)
    {
        Span<Vector3> axes = [new(box.M11, box.M12, box.M13), new(box.M21, box.M22, box.M23), new(box.M31, box.M32, box.M33)];
        int faceAxis = -1;
        float faceSign = 0f;
        float best = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            Vector3 across = Vector3.Cross(axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
            for (int sign = -1; sign <= 1; sign += 2)
            {
                Vector3 normal = Vector3.Dot(across, axes[axis]) * sign >= 0f ? across : -across;
                Vector3 centre = box.Translation + axes[axis] * (0.5f * sign);
                Vector3 toEye = eye - centre;
                float distance = toEye.Length();
                // The face's area as the camera sees it, give or take its distance.
                float seen = distance > 0f ? Vector3.Dot(normal, toEye) / distance : 0f;
                if (seen > best)
                {
                    best = seen;
                    faceAxis = axis;
                    faceSign = sign;
                }
            }
        }
        if (faceAxis < 0)
            return 0;
        int u = (faceAxis + 1) % 3;
        int v = (faceAxis + 2) % 3;
        float alongU = Math.Min(width / Math.Max(axes[u].Length(), 1e-6f), 0.5f);
        float alongV = Math.Min(width / Math.Max(axes[v].Length(), 1e-6f), 0.5f);
        float thick = Math.Min(Thickness / Math.Max(axes[faceAxis].Length(), 1e-6f), 0.5f);
        float onFace = faceSign * (0.5f - thick / 2f);
        float sideLength = 1f - 2f * alongV;
        strips[0] = Strip(box, faceAxis, u, v, onFace, thick, 0f, 1f, -0.5f + alongV / 2f, alongV);
        strips[1] = Strip(box, faceAxis, u, v, onFace, thick, 0f, 1f, 0.5f - alongV / 2f, alongV);
        strips[2] = Strip(box, faceAxis, u, v, onFace, thick, -0.5f + alongU / 2f, alongU, 0f, sideLength);
        strips[3] = Strip(box, faceAxis, u, v, onFace, thick, 0.5f - alongU / 2f, alongU, 0f, sideLength);
        return 4;
    }

    private static Matrix4x4 Strip(in Matrix4x4 box, int face, int u, int v, float onFace, float thick,
        float centreU, float sizeU, float centreV, float sizeV)
    {
        Span<float> centre = stackalloc float[3];
        Span<float> size = stackalloc float[3];
        centre[face] = onFace;
        size[face] = thick;
        centre[u] = centreU;
        size[u] = sizeU;
        centre[v] = centreV;
        size[v] = sizeV;
        Matrix4x4 local = Matrix4x4.CreateScale(size[0], size[1], size[2]) * Matrix4x4.CreateTranslation(centre[0], centre[1], centre[2]);
        return local * box;
    }
}
