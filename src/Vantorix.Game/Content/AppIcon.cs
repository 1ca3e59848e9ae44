using System.Numerics;
using Vantorix.Engine;
using Vantorix.Game.Content.Courses.Pictures;

namespace Vantorix.Game.Content;

/// <summary>
/// The game's icon for the desktop, drawn here rather than shipped as a picture: a rounded tile of
/// evening sky with a ramp and a bike in the air above it, in the game's colours.
/// </summary>
public static class AppIcon
{
    public const int DefaultSize = 256;

    public static Canvas Draw(int size = DefaultSize)
    {
        if (size is < 16 or > 1024)
            throw new ArgumentOutOfRangeException(nameof(size), size, "An icon is drawn from 16 to 1024 pixels wide.");
        var canvas = new Canvas(size, size);
        float s = size / 256f;
        Tile(canvas, size, 36f * s);

        // The bike, nose up as it leaves the ramp.
        Vector2 rear = new(78f * s, 150f * s), front = new(170f * s, 118f * s);
        foreach (Vector2 wheel in new[] { rear, front })
        {
            canvas.Circle(wheel, 30f * s, Color.FromHex("#151515"));
            canvas.Circle(wheel, 14f * s, Color.FromHex("#9AA3AD"));
        }
        canvas.FillPolygon([rear + new Vector2(8f, -18f) * s, front + new Vector2(-22f, -22f) * s, front + new Vector2(-4f, -6f) * s, rear + new Vector2(24f, 4f) * s],
            Color.FromHex("#FF7A1A"));
        canvas.Line(front + new Vector2(-24f, -26f) * s, front, 9f * s, Color.FromHex("#2B2B2B"));
        // The rider, leaning forward over the bars.
        canvas.Line(rear + new Vector2(30f, -24f) * s, front + new Vector2(-40f, -56f) * s, 18f * s, Color.FromHex("#2C4FD6"));
        canvas.Line(front + new Vector2(-40f, -56f) * s, front + new Vector2(-22f, -30f) * s, 10f * s, Color.FromHex("#2C4FD6"));
        canvas.Circle(front + new Vector2(-38f, -74f) * s, 15f * s, Color.FromHex("#F4F4F4"));
        return canvas;
    }

    public static void Write(string path, int size = DefaultSize) => PngFile.Write(Draw(size), path);

    // A rounded square: sky darker at the top, and the ground with its ramp rising to the right.
    private static void Tile(Canvas canvas, int size, float corner)
    {
        Color top = Color.FromHex("#1B2A6B"), bottom = Color.FromHex("#F29B4C");
        Color sand = Color.FromHex("#C98A4B"), earth = Color.FromHex("#6B4428");
        float s = size / 256f;
        for (int y = 0; y < size; y++)
        {
            float t = y / (float)(size - 1);
            var sky = new Color(top.R + (bottom.R - top.R) * t, top.G + (bottom.G - top.G) * t, top.B + (bottom.B - top.B) * t, 1f);
            float edge = y < corner ? corner - y - 0.5f : y > size - corner ? y + 0.5f - (size - corner) : 0f;
            float inset = edge > 0f ? MathF.Round(corner - MathF.Sqrt(MathF.Max(0f, corner * corner - edge * edge))) : 0f;
            float right = size - inset;
            canvas.FillRect(inset, y, right - inset, 1f, sky);
            // The ramp's top rises from (120, 206) to the right edge at 150, then flat ground.
            float ground = y >= 206f * s ? 0f : y >= 150f * s ? (120f + (206f - y / s) * 136f / 56f) * s : size;
            if (ground < right)
                canvas.FillRect(MathF.Max(inset, ground), y, right - MathF.Max(inset, ground), 1f, y >= 222f * s ? earth : sand);
        }
    }
}
