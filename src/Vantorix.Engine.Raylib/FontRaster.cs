using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// A font's glyphs rasterised and packed into an atlas image: work for the processor alone, so it
/// can run on any thread while the window opens. Only <see cref="ToFont"/>, which uploads the
/// atlas, needs the window's thread.
/// </summary>
internal sealed unsafe class FontRaster
{
    // raylib's own padding between glyphs in the atlas, so text looks as it does through LoadFontEx.
    private const int Padding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly Image _atlas;
    private readonly int _size;
    private readonly int _count;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int size, int count)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _size = size;
        _count = count;
    }

    /// <summary>The glyphs of the TrueType file at <paramref name="size"/> pixels, or null when it cannot be read.</summary>
    public static FontRaster? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = RL.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null)
                return null;
            Rectangle* recs = null;
            Image atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            return new FontRaster(glyphs, recs, atlas, size, codepoints.Length);
        }
    }

    /// <summary>
    /// Uploads two rasters as one atlas, the first above the second, and gives both fonts. Text of
    /// either weight then draws from one texture, so raylib keeps neighbouring texts in one draw call
    /// instead of starting another at each change of weight. Null (nothing uploaded) when the atlases
    /// differ in pixel format; then use <see cref="ToFont"/> for each.
    /// </summary>
    public static (Font First, Font Second)? ToSharedFonts(FontRaster first, FontRaster second)
    {
        Image a = first._atlas;
        Image b = second._atlas;
        if (a.Format != b.Format || a.Format != PixelFormat.UncompressedGrayAlpha || a.Mipmaps != 1 || b.Mipmaps != 1)
            return null;
        const int bytesPerPixel = 2;
        int width = Math.Max(a.Width, b.Width);
        int height = a.Height + b.Height;
        int stride = width * bytesPerPixel;
        byte* pixels = (byte*)RL.MemAlloc((uint)(stride * height));
        new Span<byte>(pixels, stride * height).Clear();
        CopyRows(a, pixels, stride, 0);
        CopyRows(b, pixels, stride, a.Height);
        var stacked = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = a.Format };
        Texture2D texture = RL.LoadTextureFromImage(stacked);
        RL.UnloadImage(stacked);
        RL.UnloadImage(a);
        RL.UnloadImage(b);
        for (int i = 0; i < second._count; i++)
            second._recs[i].Y += a.Height;
        return (first.FontOn(texture), second.FontOn(texture));
    }

    /// <summary>Uploads the atlas and gives the font; on the window's thread, once.</summary>
    public Font ToFont()
    {
        Texture2D texture = RL.LoadTextureFromImage(_atlas);
        RL.UnloadImage(_atlas);
        return FontOn(texture);
    }

    private static void CopyRows(Image from, byte* to, int stride, int top)
    {
        int rowBytes = from.Width * 2;
        for (int y = 0; y < from.Height; y++)
            Buffer.MemoryCopy((byte*)from.Data + y * rowBytes, to + (top + y) * stride, rowBytes, rowBytes);
    }

    private Font FontOn(Texture2D texture)
    {
        return new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
    }
}
