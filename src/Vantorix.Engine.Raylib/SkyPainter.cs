using System.Numerics;
using Raylib_cs;
using Vantorix.Engine.Rendering;
using Material = Vantorix.Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The sky. A gradient sky is a screen-filling wall of horizontal strips far from the camera, drawn
/// after the solid meshes with the depth test on, so only the pixels left uncovered are painted:
/// each full-screen layer costs a software renderer dearly. Each strip edge takes the colour of its
/// height above the horizon, so the horizon stays level wherever the camera looks.
/// </summary>
internal static class SkyPainter
{
    private const int Strips = 16;

    // The wall reaches a little past the screen's edges, so no edge pixel is left unpainted.
    private const float Overscan = 1.1f;

    /// <summary>The colour the frame is cleared to.</summary>
    public static Color ClearColor(Material? sky, Camera camera) => sky switch
    {
        SkyMaterial gradient => gradient.HorizonColor,
        { } flat => flat.Color,
        _ => camera.BackgroundColor,
    };

    /// <summary>The sine of the elevation at which the sky reaches its zenith colour.</summary>
    public const float ZenithElevation = 0.55f;

    /// <summary>The sine of the depression below the horizon at which the sky reaches its ground colour.</summary>
    public const float GroundElevation = 0.2f;

    /// <summary>The sky's colours for the scene shader; a flat sky (or none) is the clear colour throughout.</summary>
    public static SkyGradient Gradient(Material? sky, Camera camera)
    {
        if (sky is SkyMaterial gradient)
            return new SkyGradient(RaylibConvert.Rgb(gradient.Color), RaylibConvert.Rgb(gradient.HorizonColor), RaylibConvert.Rgb(gradient.GroundColor));
        Vector3 flat = RaylibConvert.Rgb(ClearColor(sky, camera));
        return new SkyGradient(flat, flat, flat);
    }

    /// <summary>How far ahead of the camera the sky's wall stands.</summary>
    // Halfway to the far plane: nearer to it the depth test turned the wall away on the software renderer.
    public static float WallDistance(Camera camera) => camera.FarClip * 0.5f;

    /// <summary>How many horizontal strips the sky is painted in, top to bottom.</summary>
    public const int StripCount = Strips;

    /// <summary>The screen height of a strip's top edge, from -1 (bottom of the screen) to 1 (top).</summary>
    public static float StripTop(int strip) => (1f - 2f * strip / Strips) * Overscan;

    /// <summary>
    /// Paints a gradient sky behind what is drawn; call inside the 3D pass, after the solid meshes.
    /// Strips wholly below <paramref name="hiddenBelow"/> (a screen height, -1 to 1) are left out:
    /// something solid covers them, and the software renderer would test every pixel of them in vain.
    /// The strips are painted with <paramref name="plain"/>, a program without a texture lookup, when given.
    /// </summary>
    public static void PaintBehind(Material? sky, Camera camera, float aspect, float hiddenBelow = float.NegativeInfinity, Shader? plain = null)
    {
        if (sky is not SkyMaterial gradient)
            return;
        Transform view = camera.Transform;
        Vector3 eye = view.Position;
        Vector3 forward = view.Forward;
        Vector3 up = view.Up;
        Vector3 right = view.Right;
        float distance = WallDistance(camera);
        float halfHeight = distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * Overscan;
        float halfWidth = halfHeight * aspect * Overscan;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        if (plain is { } program)
            RL.BeginShaderMode(program);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < Strips; i++)
        {
            if (StripTop(i) <= hiddenBelow)
                break;
            float top = 1f - 2f * i / Strips;
            float bottom = 1f - 2f * (i + 1) / Strips;
            Vector3 topCenter = eye + forward * distance + up * (top * halfHeight);
            Vector3 bottomCenter = eye + forward * distance + up * (bottom * halfHeight);
            (Color topColor, Color bottomColor) = StripColours(gradient, camera, i);
            // The frame was cleared to the horizon's colour: a strip of that colour alone is there already.
            if (OfClearColour(gradient, topColor, bottomColor))
                continue;
            Corner(topCenter - right * halfWidth, topColor);
            Corner(bottomCenter - right * halfWidth, bottomColor);
            Corner(bottomCenter + right * halfWidth, bottomColor);
            Corner(topCenter + right * halfWidth, topColor);
        }
        Rlgl.End();
        if (plain is not null)
            RL.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Whether <see cref="PaintBehind"/> paints every pixel that nothing solid covers, so the frame's
    /// colour needs no clearing first: a gradient sky none of whose strips above
    /// <paramref name="hiddenBelow"/> is of the clear colour alone (those are left to the clear).
    /// </summary>
    public static bool PaintsEveryPixel(Material? sky, Camera camera, float hiddenBelow = float.NegativeInfinity)
    {
        if (sky is not SkyMaterial gradient)
            return false;
        for (int i = 0; i < Strips && StripTop(i) > hiddenBelow; i++)
        {
            (Color top, Color bottom) = StripColours(gradient, camera, i);
            if (OfClearColour(gradient, top, bottom))
                return false;
        }
        return true;
    }

    // The colours of a strip's top and bottom edges, by their elevation as seen from the camera.
    private static (Color Top, Color Bottom) StripColours(SkyMaterial gradient, Camera camera, int strip)
    {
        Transform view = camera.Transform;
        float distance = WallDistance(camera);
        float halfHeight = distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * Overscan;
        Vector3 ahead = view.Forward * distance;
        Vector3 top = ahead + view.Up * ((1f - 2f * strip / Strips) * halfHeight);
        Vector3 bottom = ahead + view.Up * ((1f - 2f * (strip + 1) / Strips) * halfHeight);
        return (At(gradient, Vector3.Normalize(top).Y), At(gradient, Vector3.Normalize(bottom).Y));
    }

    private static bool OfClearColour(SkyMaterial gradient, Color top, Color bottom) =>
        SameOnScreen(top, gradient.HorizonColor) && SameOnScreen(bottom, gradient.HorizonColor);

    /// <summary>Whether two colours come out as the same pixel.</summary>
    internal static bool SameOnScreen(Color a, Color b)
    {
        (byte ar, byte ag, byte ab, _) = a.ToBytes();
        (byte br, byte bg, byte bb, _) = b.ToBytes();
        return ar == br && ag == bg && ab == bb;
    }

    private static void Corner(Vector3 world, Color color)
    {
        (byte r, byte g, byte b, _) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, 255);
        Vector3 p = RaylibConvert.Point(world);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    // Colour by the sine of the elevation: horizon at 0, zenith above, ground below.
    internal static Color At(SkyMaterial sky, float elevation) => elevation >= 0f
        ? Color.Lerp(sky.HorizonColor, sky.Color, Smooth(elevation / ZenithElevation))
        : Color.Lerp(sky.HorizonColor, sky.GroundColor, Smooth(-elevation / GroundElevation));

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
