using System.Numerics;

namespace Vantorix.Engine.Ads;

/// <summary>Where a banner of a given size sits for its anchored position on a screen of a given size.</summary>
public static class BannerPlacement
{
    /// <summary>
    /// The banner's top-left corner and size in screen units, <paramref name="scale"/> units per density-independent
    /// pixel; a banner wider or taller than the screen is shrunk to fit, keeping its proportions.
    /// </summary>
    public static (Vector2 TopLeft, Vector2 Size) Place(AdPosition position, AdSize size, Vector2 screen, float scale)
    {
        var extent = new Vector2(size.Width, size.Height) * Math.Max(0f, scale);
        if (extent.X > screen.X && extent.X > 0f)
            extent *= screen.X / extent.X;
        if (extent.Y > screen.Y && extent.Y > 0f)
            extent *= screen.Y / extent.Y;
        float left = 0f;
        float centreX = (screen.X - extent.X) / 2f;
        float right = screen.X - extent.X;
        float top = 0f;
        float centreY = (screen.Y - extent.Y) / 2f;
        float bottom = screen.Y - extent.Y;
        Vector2 corner = position switch
        {
            AdPosition.Top => new(centreX, top),
            AdPosition.Bottom => new(centreX, bottom),
            AdPosition.TopLeft => new(left, top),
            AdPosition.TopRight => new(right, top),
            AdPosition.BottomLeft => new(left, bottom),
            AdPosition.BottomRight => new(right, bottom),
            AdPosition.Center => new(centreX, centreY),
            _ => new(centreX, top),
        };
        return (corner, extent);
    }
}
