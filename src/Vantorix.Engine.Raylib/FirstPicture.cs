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

    private static int Row(float at, int height) => (int)MathF.Round(Math.Clamp(at, 0f, 1f) * height);
}
