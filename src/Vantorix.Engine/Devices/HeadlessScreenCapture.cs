namespace Vantorix.Engine.Devices;

/// <summary>
/// A screen with nothing on it, for runs without a window: every capture is a black picture of the
/// asked size. It can be told to fail, to see how callers cope with a capture that goes wrong.
/// </summary>
public sealed class HeadlessScreenCapture : IScreenCapture
{
    public HeadlessScreenCapture(int screenWidth = 1280, int screenHeight = 720)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>While set, every capture throws.</summary>
    public bool FailCaptures { get; set; }

    /// <summary>Number of captures asked for, failed ones included.</summary>
    public int CaptureCount { get; private set; }

    /// <summary>The rectangle of the latest capture: x, y, width, height.</summary>
    public (int X, int Y, int Width, int Height) LastRectangle { get; private set; }

    public RgbImage ReadPixels(int x, int y, int width, int height)
    {
        CaptureCount++;
        LastRectangle = (x, y, width, height);
        if (FailCaptures)
            throw new InvalidOperationException("The screen could not be read.");
        return new RgbImage(width, height);
    }
}
