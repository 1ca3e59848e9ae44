using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The picture shown the moment the window opens, before the save, the fonts, the sound and the
/// scenes load: horizontal bands of colour from the top of the window down, each blending into the
/// next, laid out as fractions of the window's height so it matches the first scene at any size.
/// </summary>
public static class FirstPicture
{
    /// <summary>Draws and shows the bands; <paramref name="stops"/> run from the top (0) to the bottom (1).</summary>
    public static void Show(ReadOnlySpan<(float At, Color Color)> stops)
    {
        if (!RL.IsWindowReady() || stops.IsEmpty)
            return;
        int width = RL.GetScreenWidth();
        int height = RL.GetScreenHeight();
        RL.BeginDrawing();
        GlCalls.ClearAll(RaylibConvert.ToRaylib(Average(stops)));
        RL.EndDrawing();
        RL.BeginDrawing();
        GlCalls.ClearAll(RaylibConvert.ToRaylib(stops[0].Color));
        for (int i = 0; i < stops.Length; i++)
        {
            int top = Row(stops[i].At, height);
            int bottom = i + 1 < stops.Length ? Row(stops[i + 1].At, height) : height;
            if (bottom <= top)
                continue;
            Raylib_cs.Color from = RaylibConvert.ToRaylib(stops[i].Color);
            Raylib_cs.Color to = i + 1 < stops.Length ? RaylibConvert.ToRaylib(stops[i + 1].Color) : from;
            RL.DrawRectangleGradientV(0, top, width, bottom - top, from, to);
        }
        RL.EndDrawing();
    }

    /// <summary>The bands' colour averaged over the window's height, as the picture reads from afar.</summary>
    internal static Color Average(ReadOnlySpan<(float At, Color Color)> stops)
    {
        if (stops.IsEmpty)
            return default;
        float r = 0f, g = 0f, b = 0f;
        Color first = stops[0].Color;
        float top = Math.Clamp(stops[0].At, 0f, 1f);
        // What lies above the first stop is cleared to its colour.
        r += first.R * top;
        g += first.G * top;
        b += first.B * top;
        for (int i = 0; i < stops.Length; i++)
        {
            float from = Math.Clamp(stops[i].At, 0f, 1f);
            float to = i + 1 < stops.Length ? Math.Clamp(stops[i + 1].At, 0f, 1f) : 1f;
            float share = MathF.Max(0f, to - from);
            Color end = i + 1 < stops.Length ? stops[i + 1].Color : stops[i].Color;
            r += (stops[i].Color.R + end.R) / 2f * share;
            g += (stops[i].Color.G + end.G) / 2f * share;
            b += (stops[i].Color.B + end.B) / 2f * share;
        }
        return new Color(r, g, b);
    }

    private static int Row(float at, int height) => (int)MathF.Round(Math.Clamp(at, 0f, 1f) * height);
}
