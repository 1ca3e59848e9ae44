using Vantorix.Engine;
using Vantorix.Engine.Ads;

namespace Vantorix.Game.Ads;

/// <summary>The look of the house ads: dark cards framed in the creative's accent colour.</summary>
internal static class HouseAdStyle
{
    public static readonly Color Card = new(0.09f, 0.10f, 0.13f, 0.96f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.82f);
    public static readonly Color Body = new(0.85f, 0.87f, 0.9f);
    public static readonly Color Muted = new(0.6f, 0.63f, 0.68f);
    public static readonly Color Badge = new(0.98f, 0.8f, 0.1f);

    public static Color Accent(HouseAdCreative creative) =>
        Color.FromBytes((byte)(creative.AccentRgb >> 16), (byte)(creative.AccentRgb >> 8), (byte)creative.AccentRgb);
}
