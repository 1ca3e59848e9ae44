/*
 * Copies a rectangle of the window into an RgbImage, or the whole window into a PNG file.
 * ReadPixels reads the full screen back from raylib and picks out the wanted pixels, dropping
 * alpha; SaveScreen passes it the full render size and encodes the result. The rectangle's y
 * counts up from the bottom edge of the window, while rows of the result run from top to bottom.
 */
using Vantorix.Engine.Devices;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>Reads the frame being drawn from the window; call it after drawing, before the frame is shown.</summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    public int ScreenWidth => RL.GetRenderWidth();

    public int ScreenHeight => RL.GetRenderHeight();

    public unsafe RgbImage ReadPixels(int x, int y, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        var image = new RgbImage(width, height);
        if (width == 0 || height == 0)
            return image;
        // Shapes and text wait in raylib's batch until the frame is shown; draw them out first.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image screen = RL.LoadImageFromScreen();
        // Both buffers are native memory the garbage collector doesn't free, so each has its own
        // finally, and the colours go before the image.
        try
        {
            RColor* pixels = RL.LoadImageColors(screen);
            try
            {
                // On a screen 720 high, y = 0 and height = 100 give top = 620, so the rows read
                // are 620 to 719.
                int top = screen.Height - y - height;
                byte[] rgb = image.Pixels;
                for (int row = 0; row < height; row++)
                {
                    int sy = top + row;
                    for (int column = 0; column < width; column++)
                    {
                        int sx = x + column;
                        // Pixels outside the screen keep the value the new image gave them.
                        if (sx < 0 || sy < 0 || sx >= screen.Width || sy >= screen.Height)
                            continue;
                        RColor p = pixels[sy * screen.Width + sx];
                        int at = (row * width + column) * 3;
                        rgb[at] = p.R;
                        rgb[at + 1] = p.G;
                        rgb[at + 2] = p.B;
                    }
                }
            }
            finally
            {
                RL.UnloadImageColors(pixels);
            }
        }
        finally
        {
            RL.UnloadImage(screen);
        }
        return image;
    }

    /// <summary>The whole window as a PNG file at the path.</summary>
    public void SaveScreen(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, PngEncoder.Encode(ReadPixels(0, 0, ScreenWidth, ScreenHeight)));
    }
}
