using Vantorix.Engine;

namespace Vantorix.Game.Content.Level;

/// <summary>The colours of the level scene's HUD and panels.</summary>
internal static class LevelPalette
{
    public static readonly Color Text = Color.White;
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Panel = Color.FromHex("#1C2A44").WithAlpha(0.95f);
    public static readonly Color Dim = Color.FromHex("#000000").WithAlpha(0.55f);

    /// <summary>Behind an open panel: the level, held still, shows through dimmed.</summary>
    public static readonly Color Backdrop = Color.FromHex("#0B1220").WithAlpha(0.62f);

    /// <summary>A faint glow at the top of a panel's backdrop.</summary>
    public static readonly Color BackdropGlow = Color.FromHex("#2E9BFF").WithAlpha(0.18f);
    public static readonly Color Accent = Color.FromHex("#2E9BFF");
    public static readonly Color Go = Color.FromHex("#2ECC71");
    public static readonly Color Stop = Color.FromHex("#E74C3C");
    public static readonly Color Neutral = Color.FromHex("#34495E");
    public static readonly Color Offer = Color.FromHex("#9B59B6");
    public static readonly Color Control = Color.FromHex("#FFFFFF").WithAlpha(0.28f);
    /// <summary>Behind the HUD's texts: dark enough that white, gold and the medal colours read on the brightest sky.</summary>
    public static readonly Color Plate = Color.FromHex("#0B1220").WithAlpha(0.9f);

    /// <summary>The ring round HUD texts that float over the scene with no plate under them.</summary>
    public static readonly Color TextRing = Color.FromHex("#0B1220");

    public static readonly Color Clear = Color.FromHex("#000000").WithAlpha(0.004f);
}
