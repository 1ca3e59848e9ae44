using Vantorix.Engine.Raylib;

namespace Vantorix.Engine.Raylib.Tests.Drawing;

public class FirstPictureTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    public static TheoryData<(float, Color)[], Color> Pictures => new()
    {
        // One band fills the window with its colour.
        { [(0f, Red)], Red },
        // A blend from red to blue, top to bottom, averages to their middle.
        { [(0f, Red), (1f, Blue)], new Color(0.5f, 0f, 0.5f) },
        // Red for the top half, then blue, blending over the bottom half.
        { [(0f, Red), (0.5f, Red), (1f, Blue)], new Color(0.75f, 0f, 0.25f) },
        // Above the first stop the window shows the first colour; below the last, the last.
        { [(0.5f, Red), (0.75f, Blue)], new Color(0.625f, 0f, 0.375f) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void TheFlatFirstFrame_IsTheBandsAveragedOverTheHeight((float, Color)[] stops, Color expected)
    {
        Color average = FirstPicture.Average(stops);
        Assert.Equal(expected.R, average.R, 3);
        Assert.Equal(expected.G, average.G, 3);
        Assert.Equal(expected.B, average.B, 3);
    }
}
