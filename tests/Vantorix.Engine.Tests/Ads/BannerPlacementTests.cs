/*
 * Checks where BannerPlacement puts a banner on the screen and how it shrinks one that does not
 * fit.
 */
using System.Numerics;
using Vantorix.Engine.Ads;

namespace Vantorix.Engine.Tests.Ads;

public class BannerPlacementTests
{
    /// <summary>
    /// The 320x50 banner leaves 1280 - 320 = 960 across and 720 - 50 = 670 down; centring takes
    /// half of each, 480 and 335.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 480, 0)]
    [InlineData(AdPosition.Bottom, 480, 670)]
    [InlineData(AdPosition.TopLeft, 0, 0)]
    [InlineData(AdPosition.TopRight, 960, 0)]
    [InlineData(AdPosition.BottomLeft, 0, 670)]
    [InlineData(AdPosition.BottomRight, 960, 670)]
    [InlineData(AdPosition.Center, 480, 335)]
    public void StandardBanner_SitsAtItsAnchor(AdPosition position, float x, float y)
    {
        (Vector2 topLeft, Vector2 size) = BannerPlacement.Place(position, AdSize.Banner, new Vector2(1280, 720), scale: 1f);

        Assert.Equal(new Vector2(x, y), topLeft);
        Assert.Equal(new Vector2(320, 50), size);
    }

    /// <summary>
    /// At scale 2 the 300x250 rectangle would be 600x500. The height is the tighter limit, 200 /
    /// 500 = 0.4, which gives 240x200, and the right edge then puts it at 400 - 240 = 160.
    /// </summary>
    [Fact]
    public void TooLargeBanner_ShrinksToTheScreen_KeepingItsShape()
    {
        (Vector2 topLeft, Vector2 size) = BannerPlacement.Place(AdPosition.BottomRight, AdSize.MediumRectangle, new Vector2(400, 200), scale: 2f);

        Assert.Equal(200f, size.Y, 3);
        Assert.Equal(240f, size.X, 3);
        Assert.Equal(160f, topLeft.X, 3);
        Assert.Equal(0f, topLeft.Y, 3);
    }
}
