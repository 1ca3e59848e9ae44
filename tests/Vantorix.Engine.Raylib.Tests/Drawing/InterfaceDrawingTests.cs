using System.Numerics;
using Vantorix.Engine.Raylib;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Raylib.Tests.Drawing;

public class InterfaceDrawingTests
{
    [Theory]
    [InlineData(3f)]
    [InlineData(6f)]
    [InlineData(16f)]
    [InlineData(40f)]
    [InlineData(75f)]
    public void RoundedCorners_StayWithinAPixelOfTheArc(float radius)
    {
        int segments = UiRenderer.CornerSegments(radius);
        // How far the middle of each straight segment falls inside the true arc.
        double sag = radius * (1 - Math.Cos(Math.PI / 4 / segments));
        Assert.True(sag < 1.0, $"radius {radius}: {segments} segments leave {sag:F2} px");
    }

    [Fact]
    public void RoundedCorners_UseFewSegmentsWhenSmall_AndAtMostEight()
    {
        Assert.True(UiRenderer.CornerSegments(6f) <= 2);
        Assert.True(UiRenderer.CornerSegments(16f) <= 4);
        Assert.Equal(8, UiRenderer.CornerSegments(5000f));
        for (float r = 1f; r < 400f; r += 1f)
            Assert.True(UiRenderer.CornerSegments(r) <= UiRenderer.CornerSegments(r + 1f), $"fewer segments at {r + 1} than at {r}");
    }

    public static TheoryData<UiRect, bool> Rects => new()
    {
        { new UiRect(100f, 100f, 50f, 50f), false },
        { new UiRect(-40f, 10f, 50f, 20f), false },
        { new UiRect(1270f, 710f, 50f, 50f), false },
        // A sign waiting beyond the right edge, a banner slid up out of view, one just touching an edge.
        { new UiRect(2768f, 109f, 150f, 46f), true },
        { new UiRect(400f, -80f, 416f, 65f), true },
        { new UiRect(-50f, 300f, 50f, 50f), true },
        { new UiRect(600f, 720f, 50f, 10f), true },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void OnlyWhatLiesWhollyOutsideTheScreen_IsSkipped(UiRect rect, bool skipped)
    {
        Assert.Equal(skipped, UiRenderer.OffScreen(rect, new Vector2(1280f, 720f)));
    }

    [Theory]
    [InlineData(1f, 1f, 400f * 300f, true)]
    [InlineData(1f, 1f, 1280f * 720f / 40f, true)]
    // See-through, an outline that is, or too small to be worth its own draw calls.
    [InlineData(0.95f, 1f, 400f * 300f, false)]
    [InlineData(1f, 0.6f, 400f * 300f, false)]
    [InlineData(1f, 1f, 112f * 45f, false)]
    public void OnlyBigOpaqueBoxes_AreDrawnWithoutBlending(float alpha, float outlineAlpha, float area, bool solid)
    {
        Assert.Equal(solid, UiRenderer.DrawnWithoutBlending(alpha, outlineAlpha, area, 1280f * 720f));
    }
}
