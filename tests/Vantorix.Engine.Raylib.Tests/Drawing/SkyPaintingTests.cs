using Vantorix.Engine.Raylib;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Raylib.Tests.Drawing;

public class SkyPaintingTests
{
    [Fact]
    public void AGradientSky_GivesTheShaderItsThreeColours()
    {
        var sky = new SkyMaterial("sky", new Color(0.2f, 0.4f, 0.8f), new Color(0.7f, 0.8f, 0.9f), new Color(0.1f, 0.3f, 0.5f));
        SkyGradient gradient = SkyPainter.Gradient(sky, new Camera());
        Assert.Equal(new System.Numerics.Vector3(0.2f, 0.4f, 0.8f), gradient.Zenith);
        Assert.Equal(new System.Numerics.Vector3(0.7f, 0.8f, 0.9f), gradient.Horizon);
        Assert.Equal(new System.Numerics.Vector3(0.1f, 0.3f, 0.5f), gradient.Ground);
    }

    [Fact]
    public void AFlatSky_IsTheClearColourThroughout()
    {
        var flat = new Material("flat", new Color(0.3f, 0.3f, 0.3f));
        SkyGradient gradient = SkyPainter.Gradient(flat, new Camera());
        Assert.Equal(gradient.Horizon, gradient.Zenith);
        Assert.Equal(gradient.Horizon, gradient.Ground);
        Assert.Equal(new System.Numerics.Vector3(0.3f, 0.3f, 0.3f), gradient.Horizon);
    }

    [Fact]
    public void TheSkyReachesItsEndColours_WhereTheShaderSaysItDoes()
    {
        // The shader mixes the sky over a see-through sea with these same turning points.
        var sky = new SkyMaterial("sky", Color.FromHex("#3A7BD5"), Color.FromHex("#BFE3FF"), Color.FromHex("#1F6FA8"));
        Assert.True(SkyPainter.SameOnScreen(sky.Color, SkyPainter.At(sky, SkyPainter.ZenithElevation)));
        Assert.True(SkyPainter.SameOnScreen(sky.GroundColor, SkyPainter.At(sky, -SkyPainter.GroundElevation)));
        Assert.True(SkyPainter.SameOnScreen(sky.HorizonColor, SkyPainter.At(sky, 0f)));
        Assert.False(SkyPainter.SameOnScreen(sky.HorizonColor, SkyPainter.At(sky, -SkyPainter.GroundElevation / 2f)));
        string overSky = LitShaderSource.Fragment(new LitVariant(OverSky: true, Textured: false, Fog: false));
        Assert.Contains($"elevation / {SkyPainter.ZenithElevation}", overSky);
        Assert.Contains($"-elevation / {SkyPainter.GroundElevation}", overSky);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void EachProgram_DoesOnlyTheWorkItsSurfacesNeed(bool overSky, bool textured, bool fog)
    {
        // A surface would pay for the sky's sums, a pattern or fog at every pixel, switched off or not.
        string source = LitShaderSource.Fragment(new LitVariant(overSky, textured, fog));
        Assert.StartsWith("#version 330\n", source);
        Assert.Equal(overSky, source.Contains("#define OVER_SKY\n", StringComparison.Ordinal));
        Assert.Equal(textured, source.Contains("#define TEXTURED\n", StringComparison.Ordinal));
        Assert.Equal(fog, source.Contains("#define FOG\n", StringComparison.Ordinal));
        // No switch is left for the program to test at every pixel.
        Assert.DoesNotContain("uniform int", source);
    }

    public static TheoryData<float, float, bool> Views => new()
    {
        // the camera's pitch (degrees, down positive), the screen row below which a floor hides the sky, and
        // whether the sky then paints every pixel (so the frame's colour needs no clearing)
        { 0f, float.NegativeInfinity, true },
        { 0f, -0.2f, true },
        // Looking far down, the lower strips lie past the ground colour's turn but above the hidden row:
        // still painted, none is of the horizon's colour alone.
        { 60f, float.NegativeInfinity, true },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void AGradientSky_PaintsEveryPixel_UnlessAStripIsOfTheClearColour(float pitch, float hiddenBelow, bool paintsAll)
    {
        using var scene = new Vantorix.Engine.Tests.SceneFixture();
        var sky = new SkyMaterial("sky", Color.FromHex("#3A7BD5"), Color.FromHex("#BFE3FF"), Color.FromHex("#1F6FA8"));
        Assert.Equal(paintsAll, SkyPainter.PaintsEveryPixel(sky, CameraPitched(scene, pitch), hiddenBelow));
    }

    [Fact]
    public void ASkyThatIsAllHorizon_LeavesItsStripsToTheClear()
    {
        using var scene = new Vantorix.Engine.Tests.SceneFixture();
        Camera level = CameraPitched(scene, 0f);
        var allHorizon = new SkyMaterial("haze", Color.FromHex("#BFE3FF"), Color.FromHex("#BFE3FF"), Color.FromHex("#BFE3FF"));
        Assert.False(SkyPainter.PaintsEveryPixel(allHorizon, level));
        // Only the strips below the horizon are of one colour: those hidden by a floor need no clear.
        var groundLikeHorizon = new SkyMaterial("sea haze", Color.FromHex("#3A7BD5"), Color.FromHex("#BFE3FF"), Color.FromHex("#BFE3FF"));
        Assert.False(SkyPainter.PaintsEveryPixel(groundLikeHorizon, level));
        Assert.True(SkyPainter.PaintsEveryPixel(groundLikeHorizon, level, hiddenBelow: 0.05f));
    }

    [Fact]
    public void AFlatSky_IsLeftToTheClear()
    {
        using var scene = new Vantorix.Engine.Tests.SceneFixture();
        Assert.False(SkyPainter.PaintsEveryPixel(new Material("flat", Color.White), CameraPitched(scene, 0f)));
        Assert.False(SkyPainter.PaintsEveryPixel(null, CameraPitched(scene, 0f)));
    }

    private static Camera CameraPitched(Vantorix.Engine.Tests.SceneFixture scene, float degrees)
    {
        Camera camera = scene.Create("Camera").AddComponent<Camera>();
        camera.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitX, degrees * MathF.PI / 180f);
        return camera;
    }
}
