using System.Numerics;
using Vantorix.Engine.Raylib;

namespace Vantorix.Engine.Raylib.Tests.Drawing;

public class EdgeBandTests
{
    // A zone 10 wide, 6 tall and 4 deep, centred at (2, 3, 0).
    private static readonly Matrix4x4 Zone = Matrix4x4.CreateScale(10f, 6f, 4f) * Matrix4x4.CreateTranslation(2f, 3f, 0f);

    public static TheoryData<Vector3, int, float> Eyes => new()
    {
        // eye, the axis of the face it sees (0 x, 1 y, 2 z), and that face's coordinate
        { new Vector3(2f, 3f, -30f), 2, -2f },
        { new Vector3(2f, 3f, 30f), 2, 2f },
        { new Vector3(2f, 40f, 0.5f), 1, 6f },
        { new Vector3(-60f, 3f, -1f), 0, -3f },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void TheStrips_LieOnTheFaceTurnedToTheCamera(Vector3 eye, int axis, float face)
    {
        Bounds[] strips = StripsOf(Zone, eye, 0.5f);
        Assert.Equal(4, strips.Length);
        foreach (Bounds strip in strips)
        {
            // Thin, and on the face's outer side: standing just proud of it, never inside the zone.
            Assert.InRange(strip.Size(axis), 0.005f, 0.011f);
            float outer = MathF.Abs(strip.Min[axis] - face) < MathF.Abs(strip.Max[axis] - face) ? strip.Min[axis] : strip.Max[axis];
            Assert.Equal(face, outer, 3);
        }
    }

    [Fact]
    public void TheStrips_FrameTheFace_WithoutOverlapping()
    {
        Bounds[] strips = StripsOf(Zone, new Vector3(2f, 3f, -30f), 0.5f);
        // The face runs from x -3 to 7 and y 0 to 6; the band is half a unit wide.
        float band = 10f * 6f - 9f * 5f;
        Assert.Equal(band, strips.Sum(s => s.Size(0) * s.Size(1)), 3);
        foreach (Bounds strip in strips)
        {
            Assert.InRange(strip.Min.X, -3.001f, 7f);
            Assert.InRange(strip.Max.X, -3f, 7.001f);
            Assert.InRange(strip.Min.Y, -0.001f, 6f);
            Assert.InRange(strip.Max.Y, 0f, 6.001f);
            // The inside stays clear: that is where the saving is.
            Assert.False(strip.Min.X < 2f && strip.Max.X > 2f && strip.Min.Y < 3f && strip.Max.Y > 3f);
        }
    }

    [Fact]
    public void ABandWiderThanTheFace_FillsIt_Once()
    {
        Bounds[] strips = StripsOf(Zone, new Vector3(2f, 3f, -30f), 50f);
        Assert.Equal(10f * 6f, strips.Sum(s => s.Size(0) * s.Size(1)), 3);
    }

    [Fact]
    public void FromInsideTheZone_NoFaceShows()
    {
        Assert.Empty(StripsOf(Zone, new Vector3(2f, 3f, 0f), 0.5f));
    }

    [Fact]
    public void ATurnedZone_KeepsItsBandOnItsOwnFace()
    {
        Matrix4x4 turned = Matrix4x4.CreateScale(10f, 6f, 4f) * Matrix4x4.CreateRotationY(MathF.PI / 2f);
        // Turned a quarter round Y, the zone's 10-unit side runs along z: seen from -x it shows that side.
        Bounds[] strips = StripsOf(turned, new Vector3(-40f, 0f, 0f), 0.5f);
        Assert.Equal(4, strips.Length);
        Assert.All(strips, s => Assert.Equal(-2f, s.Min.X, 3));
        Assert.Equal(10f * 6f - 9f * 5f, strips.Sum(s => s.Size(2) * s.Size(1)), 3);
    }

    private static Bounds[] StripsOf(Matrix4x4 box, Vector3 eye, float width)
    {
        var strips = new Matrix4x4[4];
        int count = EdgeBand.Strips(box, eye, width, strips);
        return strips.Take(count).Select(Bounds.OfUnitBox).ToArray();
    }

    private readonly record struct Bounds(Vector3 Min, Vector3 Max)
    {
        public float Size(int axis) => Max[axis] - Min[axis];

        public static Bounds OfUnitBox(Matrix4x4 world)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                Vector3 p = Vector3.Transform(local, world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            return new Bounds(min, max);
        }
    }
}
