/*
 * Pins the angle conventions of Rotations: which way a positive angle turns, how angles are
 * brought into 0 to 360, and how Lerp treats its parameter. Angles are in degrees, and the pitch
 * is the turn about Z. Round trips are judged by comparing quaternions, since different angle
 * triples can describe one rotation.
 */
using System.Numerics;
using Vantorix.Engine.Mathematics;

namespace Vantorix.Engine.Tests.Mathematics;

public sealed class RotationsTests
{
    [Theory]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]
    public void Euler_TurnsAxesTheGamesWay(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        // Positive turns are right-handed: 90 about Z takes +X to +Y, about Y takes +Z to +X, and
        // about X takes +Y to +Z.
        Vector3 turned = Vector3.Transform(new Vector3(vx, vy, vz), Rotations.Euler(x, y, z));

        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), turned) < 1e-5f, $"got {turned}");
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(0f, 0f, 215f)]
    [InlineData(0f, 0f, 359.5f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 100f)]
    public void ToEuler_RoundTrips_IntoZeroTo360(float x, float y, float z)
    {
        Vector3 back = Rotations.ToEuler(Rotations.Euler(x, y, z));

        Quaternion original = Rotations.Euler(x, y, z);
        Quaternion again = Rotations.Euler(back);
        // The absolute value is needed because q and -q are the same rotation. The dot product is
        // the cosine of half the angle between them, so 0.99999 allows about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(original, again)) > 0.99999f, $"got {back}");
        Assert.InRange(back.Z, 0f, 360f);
    }

    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    public void PitchAngles_AreNormalisedIntoZeroTo360(float degrees, float expected)
    {
        Assert.Equal(expected, Rotations.PitchDegrees(Rotations.Euler(0f, 0f, degrees)), 3);
    }

    [Fact]
    public void Lerp_ClampsItsParameter()
    {
        Quaternion target = Rotations.Euler(0f, 0f, 5f);

        // Unclamped, 1.5 would overshoot to 7.5 degrees, and -1 below would come back as 355
        // instead of 0.
        Assert.Equal(5f, Rotations.PitchDegrees(Rotations.Lerp(Quaternion.Identity, target, 1.5f)), 3);
        Assert.Equal(0f, Rotations.PitchDegrees(Rotations.Lerp(Quaternion.Identity, target, -1f)), 3);
    }
}
