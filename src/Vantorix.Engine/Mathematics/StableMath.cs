using System.Numerics;

namespace Vantorix.Engine.Mathematics;

/// <summary>
/// The vector operations whose System.Numerics versions round differently from one CPU to the next.
/// Those versions use a multiply-add "estimate", which is one fused instruction where the CPU has FMA
/// (and the JIT may use it) and a multiply then an add elsewhere, so the last bit of a lerp or a matrix
/// product depended on the machine and the build, and a chaotic ride drifted apart within seconds.
/// These do the same sums in the same order with an explicit fused multiply-add, which is exactly
/// rounded everywhere (in hardware or in software), so they give the bits the FMA machines always gave.
/// </summary>
public static class StableMath
{
    /// <summary>value1 · (1 − amount) + value2 · amount, as System.Numerics orders it.</summary>
    public static float Lerp(float value1, float value2, float amount) =>
        MathF.FusedMultiplyAdd(value1, 1f - amount, value2 * amount);

    public static Vector2 Lerp(Vector2 value1, Vector2 value2, float amount)
    {
        float keep = 1f - amount;
        return new Vector2(
            MathF.FusedMultiplyAdd(value1.X, keep, value2.X * amount),
            MathF.FusedMultiplyAdd(value1.Y, keep, value2.Y * amount));
    }

    public static Vector3 Lerp(Vector3 value1, Vector3 value2, float amount)
    {
        float keep = 1f - amount;
        return new Vector3(
            MathF.FusedMultiplyAdd(value1.X, keep, value2.X * amount),
            MathF.FusedMultiplyAdd(value1.Y, keep, value2.Y * amount),
            MathF.FusedMultiplyAdd(value1.Z, keep, value2.Z * amount));
    }

    public static Vector4 Lerp(Vector4 value1, Vector4 value2, float amount)
    {
        float keep = 1f - amount;
        return new Vector4(
            MathF.FusedMultiplyAdd(value1.X, keep, value2.X * amount),
            MathF.FusedMultiplyAdd(value1.Y, keep, value2.Y * amount),
            MathF.FusedMultiplyAdd(value1.Z, keep, value2.Z * amount),
            MathF.FusedMultiplyAdd(value1.W, keep, value2.W * amount));
    }

    /// <summary>Normalised lerp of two rotations, the second flipped onto the first one's side.</summary>
    public static Quaternion Lerp(Quaternion quaternion1, Quaternion quaternion2, float amount)
    {
        Vector4 to = ToVector(quaternion2);
        if (!(Quaternion.Dot(quaternion1, quaternion2) >= 0f))
            to = -to;
        Vector4 from = ToVector(quaternion1);
        float keep = 1f - amount;
        var blend = new Quaternion(
            MathF.FusedMultiplyAdd(from.X, keep, to.X * amount),
            MathF.FusedMultiplyAdd(from.Y, keep, to.Y * amount),
            MathF.FusedMultiplyAdd(from.Z, keep, to.Z * amount),
            MathF.FusedMultiplyAdd(from.W, keep, to.W * amount));
        return Quaternion.Normalize(blend);
    }

    /// <summary>A point through a matrix: its rows weighted by X, Y and Z, plus the translation row.</summary>
    public static Vector3 Transform(Vector3 position, in Matrix4x4 matrix)
    {
        Vector4 sum = Row1(matrix) * position.X;
        sum = MultiplyAdd(Row2(matrix), position.Y, sum);
        sum = MultiplyAdd(Row3(matrix), position.Z, sum);
        sum += Row4(matrix);
        return new Vector3(sum.X, sum.Y, sum.Z);
    }

    /// <summary>A direction through a matrix: as <see cref="Transform"/> without the translation.</summary>
    public static Vector3 TransformNormal(Vector3 normal, in Matrix4x4 matrix)
    {
        Vector4 sum = Row1(matrix) * normal.X;
        sum = MultiplyAdd(Row2(matrix), normal.Y, sum);
        sum = MultiplyAdd(Row3(matrix), normal.Z, sum);
        return new Vector3(sum.X, sum.Y, sum.Z);
    }

    /// <summary>The matrix product left · right (apply left first), row by row.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 left, in Matrix4x4 right)
    {
        Vector4 r1 = Row(Row1(left), right);
        Vector4 r2 = Row(Row2(left), right);
        Vector4 r3 = Row(Row3(left), right);
        Vector4 r4 = Row(Row4(left), right);
        return new Matrix4x4(
            r1.X, r1.Y, r1.Z, r1.W,
            r2.X, r2.Y, r2.Z, r2.W,
            r3.X, r3.Y, r3.Z, r3.W,
            r4.X, r4.Y, r4.Z, r4.W);
    }

    private static Vector4 Row(Vector4 row, in Matrix4x4 matrix)
    {
        Vector4 sum = Row1(matrix) * row.X;
        sum = MultiplyAdd(Row2(matrix), row.Y, sum);
        sum = MultiplyAdd(Row3(matrix), row.Z, sum);
        return MultiplyAdd(Row4(matrix), row.W, sum);
    }

    private static Vector4 MultiplyAdd(Vector4 left, float right, Vector4 addend) => new(
        MathF.FusedMultiplyAdd(left.X, right, addend.X),
        MathF.FusedMultiplyAdd(left.Y, right, addend.Y),
        MathF.FusedMultiplyAdd(left.Z, right, addend.Z),
        MathF.FusedMultiplyAdd(left.W, right, addend.W));

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Vector4 Row1(in Matrix4x4 m) => new(m.M11, m.M12, m.M13, m.M14);

    private static Vector4 Row2(in Matrix4x4 m) => new(m.M21, m.M22, m.M23, m.M24);

    private static Vector4 Row3(in Matrix4x4 m) => new(m.M31, m.M32, m.M33, m.M34);

    private static Vector4 Row4(in Matrix4x4 m) => new(m.M41, m.M42, m.M43, m.M44);
}
