/*
 * Stands in for the screen in capture tests: it hands out fresh images of the requested size and
 * remembers what was asked for.
 */
using Vantorix.Engine.Devices;

namespace Vantorix.Game.Tests.Support;

/// <summary>A blank screen that counts captures and can be told to fail them.</summary>
public sealed class TestScreen : IScreenCapture
{
    public TestScreen(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    public bool FailCaptures { get; set; }

    public int CaptureCount { get; private set; }

    public (int Left, int Bottom, int Width, int Height) LastRectangle { get; private set; }

    public RgbImage ReadPixels(int x, int y, int width, int height)
    {
        // Count and rectangle are recorded before the failure check, so a capture that throws is
        // still counted.
        CaptureCount++;
        LastRectangle = (x, y, width, height);
        if (FailCaptures)
            throw new InvalidOperationException("The screen could not be read.");
        return new RgbImage(width, height);
    }
}
