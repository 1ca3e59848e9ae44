namespace Vantorix.Engine.Devices;

/// <summary>
/// Reads back what was drawn on the screen. Only meaningful at the end of a frame, after drawing.
/// The window backend provides the real one; headless runs use <see cref="HeadlessScreenCapture"/>.
/// </summary>
public interface IScreenCapture
{
    /// <summary>Screen width in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Screen height in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>
    /// Copies a rectangle of the screen. (x, y) is the rectangle's lower-left corner, measured from
    /// the lower-left corner of the screen; parts outside the screen read as black.
    /// </summary>
    RgbImage ReadPixels(int x, int y, int width, int height);
}
