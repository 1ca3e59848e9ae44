using System.Collections.Immutable;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Mathematics;

namespace Vantorix.Game.Content.Courses.Pictures;

/// <summary>
/// A picture drawn on the CPU, pixel by pixel: filled shapes, lines, dots and pixel-font text, with
/// alpha blending. Y grows downward as in every image file; callers map world heights themselves.
/// </summary>
public sealed class Canvas
{
    private readonly byte[] _pixels;

    public Canvas(int width, int height, Color background)
        : this(width, height) => FillRect(0, 0, Width, Height, background with { A = 1f });

    /// <summary>A canvas clear all over (every pixel transparent) until something is drawn.</summary>
    public Canvas(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new byte[Width * Height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Red, green, blue, alpha, row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    public Color PixelAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _pixels[i + 3] / 255f);
    }

    public void Blend(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || color.A <= 0f)
            return;
        int i = (y * Width + x) * 4;
        float a = Math.Clamp(color.A, 0f, 1f);
        _pixels[i] = Mix(_pixels[i], color.R, a);
        _pixels[i + 1] = Mix(_pixels[i + 1], color.G, a);
        _pixels[i + 2] = Mix(_pixels[i + 2], color.B, a);
        _pixels[i + 3] = 255;
    }

    private static byte Mix(byte under, float over, float alpha) =>
        (byte)Math.Clamp(MathF.Round(under * (1f - alpha) + Math.Clamp(over, 0f, 1f) * 255f * alpha), 0f, 255f);

    public void FillRect(float x, float y, float width, float height, Color color)
    {
        int left = (int)MathF.Floor(MathF.Min(x, x + width)), right = (int)MathF.Ceiling(MathF.Max(x, x + width));
        int top = (int)MathF.Floor(MathF.Min(y, y + height)), bottom = (int)MathF.Ceiling(MathF.Max(y, y + height));
        for (int py = Math.Max(top, 0); py < Math.Min(bottom, Height); py++)
        {
            for (int px = Math.Max(left, 0); px < Math.Min(right, Width); px++)
                Blend(px, py, color);
        }
    }

    /// <summary>Fills a polygon (any shape, even-odd rule) sampled at pixel centres.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Color color)
    {
        if (points.Count < 3)
            return;
        float top = points.Min(p => p.Y), bottom = points.Max(p => p.Y);
        var crossings = new List<float>();
        for (int py = Math.Max((int)MathF.Floor(top), 0); py <= Math.Min((int)MathF.Ceiling(bottom), Height - 1); py++)
        {
            float y = py + 0.5f;
            crossings.Clear();
            for (int i = 0; i < points.Count; i++)
            {
                Vector2 a = points[i], b = points[(i + 1) % points.Count];
                if ((a.Y <= y && b.Y > y) || (b.Y <= y && a.Y > y))
                    crossings.Add(a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            crossings.Sort();
            for (int i = 0; i + 1 < crossings.Count; i += 2)
            {
                for (int px = Math.Max((int)MathF.Ceiling(crossings[i] - 0.5f), 0); px <= Math.Min((int)MathF.Floor(crossings[i + 1] - 0.5f), Width - 1); px++)
                    Blend(px, py, color);
            }
        }
    }

    /// <summary>A straight line of the given thickness, drawn as round dots along it.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        float length = Vector2.Distance(from, to);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / MathF.Max(0.5f, thickness * 0.35f)));
        var visited = new HashSet<(int, int)>();
        for (int s = 0; s <= steps; s++)
            Dot(StableMath.Lerp(from, to, s / (float)steps), thickness / 2f, color, visited);
    }

    /// <summary>Every other stretch of a line, for paths and outlines of things not there yet.</summary>
    public void DashedLine(Vector2 from, Vector2 to, float thickness, float dash, Color color)
    {
        float length = Vector2.Distance(from, to);
        if (length < 1e-3f)
            return;
        for (float at = 0f; at < length; at += 2f * dash)
            Line(StableMath.Lerp(from, to, at / length), StableMath.Lerp(from, to, MathF.Min(at + dash, length) / length), thickness, color);
    }

    public void Circle(Vector2 centre, float radius, Color color) => Dot(centre, radius, color, null);

    private void Dot(Vector2 centre, float radius, Color color, HashSet<(int, int)>? visited)
    {
        float r = MathF.Max(radius, 0.5f);
        for (int py = (int)MathF.Floor(centre.Y - r); py <= (int)MathF.Ceiling(centre.Y + r); py++)
        {
            for (int px = (int)MathF.Floor(centre.X - r); px <= (int)MathF.Ceiling(centre.X + r); px++)
            {
                if (Vector2.DistanceSquared(new Vector2(px + 0.5f, py + 0.5f), centre) > r * r)
                    continue;
                // A pixel is blended once per line, so a translucent line keeps one shade.
                if (visited is not null && !visited.Add((px, py)))
                    continue;
                Blend(px, py, color);
            }
        }
    }

    /// <summary>Text in the built-in pixel font, its top-left corner at (x, y); returns the width drawn.</summary>
    public float Text(float x, float y, string text, int scale, Color color)
    {
        float at = x;
        foreach (char c in text)
        {
            ImmutableArray<string> rows = PixelFont.Glyph(c);
            for (int row = 0; row < rows.Length; row++)
            {
                for (int column = 0; column < rows[row].Length; column++)
                {
                    if (rows[row][column] != '.')
                        FillRect(at + column * scale, y + row * scale, scale, scale, color);
                }
            }
            at += (PixelFont.GlyphWidth + 1) * scale;
        }
        return at - x;
    }

    public static float TextWidth(string text, int scale) => text.Length * (PixelFont.GlyphWidth + 1) * scale;

    /// <summary>Copies another canvas in at (x, y).</summary>
    public void Paste(Canvas other, int x, int y)
    {
        for (int py = 0; py < other.Height; py++)
        {
            int ty = y + py;
            if (ty < 0 || ty >= Height)
                continue;
            for (int px = 0; px < other.Width; px++)
            {
                int tx = x + px;
                if (tx < 0 || tx >= Width)
                    continue;
                other._pixels.AsSpan((py * other.Width + px) * 4, 4).CopyTo(_pixels.AsSpan((ty * Width + tx) * 4, 4));
            }
        }
    }
}
