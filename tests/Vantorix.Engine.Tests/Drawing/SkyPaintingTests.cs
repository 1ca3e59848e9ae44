/*
 * Checks the sky colours that SkyPainter works out from a material. Gradient gives the zenith,
 * horizon and ground colours for the shader, and At gives the colour at one elevation. The last
 * test also ties SkyPainter's constants to the shader's source text, since both must blend alike.
 */
using Vantorix.Engine.Raylib;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Drawing;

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
        // A plain Material has one colour, so all three parts of the gradient must equal it.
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
        // Halfway down to the ground elevation the blend must already have left the horizon colour
        // visibly.
        Assert.False(SkyPainter.SameOnScreen(sky.HorizonColor, SkyPainter.At(sky, -SkyPainter.GroundElevation / 2f)));
        // The constants are written into the expected text, so changing a turning point in
        // SkyPainter or in the shader alone fails here.
        Assert.Contains($"elevation / {SkyPainter.ZenithElevation}", LitShaderSource.Fragment);
        Assert.Contains($"-elevation / {SkyPainter.GroundElevation}", LitShaderSource.Fragment);
    }
}
