using System.Numerics;

namespace Vantorix.Game.Content.Menu;

/// <summary>
/// Where the menu keeps clear of the banners, in reference pixels (1280x720): the small banners are 416x65 at the
/// top centre and the bottom corners, the medium rectangles 390x325 at the bottom corners (the ad layer draws
/// them 1.3 times their size on the reference canvas).
/// </summary>
internal static class MenuLayout
{
    /// <summary>Top of a screen title: just under the small top banner.</summary>
    public const float TitleTop = 78f;

    /// <summary>Distance from the bottom edge that clears the small bottom banners, with a margin.</summary>
    public const float AboveBottomBanner = 72f;

    /// <summary>Offset of a dialog that comes with the medium rectangle at the bottom right: it sits left of it.</summary>
    public static readonly Vector2 BesideLargeBanner = new(-110f, 0f);

    /// <summary>Width of a centred strip that fits between the two medium rectangles.</summary>
    public const float BetweenLargeBanners = 480f;
}
