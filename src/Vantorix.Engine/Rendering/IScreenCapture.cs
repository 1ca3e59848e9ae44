namespace Vantorix.Engine.Rendering;

/// <summary>
/// Reads what is on the screen. Call it at the end of a frame (after a WaitForEndOfFrame), when the
/// frame has been drawn. Rectangles are in window pixels from the bottom-left corner, as screen
/// reads usually are; parts outside the window read black.
/// </summary>
public interface IScreenCapture
{
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The rectangle as a 24-bit RGB PNG file image.</summary>
    byte[] CapturePng(int left, int bottom, int width, int height);
}
