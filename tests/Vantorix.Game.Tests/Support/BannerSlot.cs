using System.Numerics;
using Vantorix.Engine.Ads;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;

namespace Vantorix.Game.Tests.Support;

/// <summary>The seven banner slots, and where the house-ad layer draws each on a screen.</summary>
public enum BannerSlot
{
    SmallTop,
    SmallBottomLeft,
    SmallBottomRight,
    SmallTopRight,
    SmallTopLeft,
    LargeBottomRight,
    LargeBottomLeft,
}

public static class BannerSlots
{
    /// <summary>The slot's rectangle in screen pixels: its anchored position and format, at the layer's scale.</summary>
    public static UiRect Rect(BannerSlot slot, Vector2 screen, float canvasScale)
    {
        Ads_Manager ads = Ads_Manager.Instance ?? throw new InvalidOperationException("No ad manager.");
        (AdPosition position, AdSize size) = slot switch
        {
            BannerSlot.SmallTop => (ads.bannerSmallPosition, AdSize.Banner),
            BannerSlot.SmallBottomLeft => (ads.bannerSmallPositionBL, AdSize.Banner),
            BannerSlot.SmallBottomRight => (ads.bannerSmallPositionBR, AdSize.Banner),
            BannerSlot.SmallTopRight => (ads.bannerSmallPositionTR, AdSize.Banner),
            BannerSlot.SmallTopLeft => (ads.bannerSmallPositionLevels, AdSize.Banner),
            BannerSlot.LargeBottomRight => (ads.bannerLargePosition, AdSize.MediumRectangle),
            _ => (ads.bannerLargePositionBL, AdSize.MediumRectangle),
        };
        float scale = new HouseAdSettings().BannerScale * canvasScale;
        (Vector2 corner, Vector2 extent) = BannerPlacement.Place(position, size, screen, scale);
        return new UiRect(corner.X, corner.Y, extent.X, extent.Y);
    }

    /// <summary>Each named case at the two window sizes the layouts are checked at.</summary>
    public static TheoryData<string, int, int> Screens(IEnumerable<string> names)
    {
        var data = new TheoryData<string, int, int>();
        foreach (string name in names)
        {
            data.Add(name, 1280, 720);
            data.Add(name, 1920, 1080);
        }
        return data;
    }

    public static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
