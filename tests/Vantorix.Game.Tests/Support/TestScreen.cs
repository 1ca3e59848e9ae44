using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Tests.Support;

/// <summary>A blank screen that counts captures and can be told to fail them.</summary>
public sealed class TestScreen : IScreenCapture
{
    private readonly BlankScreenCapture _blank;

    public TestScreen(int width, int height) => _blank = new BlankScreenCapture(width, height);

    public int ScreenWidth => _blank.ScreenWidth;

    public int ScreenHeight => _blank.ScreenHeight;

    public bool FailCaptures { get; set; }

    public int CaptureCount { get; private set; }

    public (int Left, int Bottom, int Width, int Height) LastRectangle { get; private set; }

    public byte[] CapturePng(int left, int bottom, int width, int height)
    {
        CaptureCount++;
        LastRectangle = (left, bottom, width, height);
        if (FailCaptures)
            throw new InvalidOperationException("The screen could not be read.");
        return _blank.CapturePng(left, bottom, width, height);
    }
}
