namespace Vantorix.Engine.Rendering;

/// <summary>The screen of a run without a window: always one colour, at a chosen size.</summary>
public sealed class BlankScreenCapture : IScreenCapture
{
    public BlankScreenCapture(int screenWidth = 1280, int screenHeight = 720, Color? fill = null)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Fill = fill ?? Color.Black;
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    public Color Fill { get; }

    /// <summary>Every rectangle asked for, in order.</summary>
    public List<(int Left, int Bottom, int Width, int Height)> Requests { get; } = new();

    public byte[] CapturePng(int left, int bottom, int width, int height)
    {
        Requests.Add((left, bottom, width, height));
        (byte r, byte g, byte b, _) = Fill.ToBytes();
        var rgb = new byte[width * height * 3];
        for (int i = 0; i < rgb.Length; i += 3)
        {
            rgb[i] = r;
            rgb[i + 1] = g;
            rgb[i + 2] = b;
        }
        return PngEncoder.EncodeRgb(width, height, rgb);
    }
}
