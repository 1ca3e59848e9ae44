namespace Vantorix.Engine.Raylib;

/// <summary>
/// A filled rounded box as at most seven quads: a middle column, two side pieces and four corner
/// squares that each carry a quarter disc from the shape atlas. Raylib's own rounded box is a fan
/// of thin slivers round each corner, and a software renderer shades every 4x4 block a sliver
/// touches: the same box in a few broad quads costs it a fraction. The quads meet edge to edge and
/// never overlap, so a see-through box is blended once at every pixel.
/// </summary>
internal static class RoundedBox
{
    public const int MaxQuads = 7;

    /// <summary>The corner radius raylib would give the box: at most half its shorter side.</summary>
    public static float Radius(float width, float height, float radius) =>
        Math.Clamp(radius, 0f, MathF.Min(width, height) / 2f);

    /// <summary>Writes the box's quads into <paramref name="quads"/> (at least <see cref="MaxQuads"/> long) and gives their count.</summary>
    public static int Quads(float x, float y, float width, float height, float radius, Span<BoxQuad> quads)
    {
        if (width <= 0f || height <= 0f)
            return 0;
        float r = Radius(width, height, radius);
        int n = 0;
        float middle = width - 2f * r;
        float side = height - 2f * r;
        if (middle > 0f)
            quads[n++] = new BoxQuad(x + r, y, middle, height, false, default);
        if (side > 0f && r > 0f)
        {
            quads[n++] = new BoxQuad(x, y + r, r, side, false, default);
            quads[n++] = new BoxQuad(x + width - r, y + r, r, side, false, default);
        }
        if (r <= 0f)
            return n;
        quads[n++] = new BoxQuad(x, y, r, r, true, new(x, y));
        quads[n++] = new BoxQuad(x + width - r, y, r, r, true, new(x + width, y));
        quads[n++] = new BoxQuad(x, y + height - r, r, r, true, new(x, y + height));
        quads[n++] = new BoxQuad(x + width - r, y + height - r, r, r, true, new(x + width, y + height));
        return n;
    }
}
