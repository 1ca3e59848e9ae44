/*
 * Keeps the menu's shared colours in one place, so a change here reaches the panels, the offer
 * cards and the garage's bar lightening, which blends towards Text.
 */
using Vantorix.Engine;

namespace Vantorix.Game.Content.Menu;

/// <summary>The colours of the splash and menu screens.</summary>
internal static class MenuPalette
{
    public static readonly Color Night = Color.FromHex("#0E1526");
    /// <summary>
    /// Eight-digit values end in their alpha: F2 is 242 of 255, about 0.95, so this card colour is
    /// slightly see-through, while six-digit ones are opaque.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#18233BF2");
    public static readonly Color PanelLight = Color.FromHex("#24345A");
    public static readonly Color Dim = Color.FromHex("#000000B0");
    public static readonly Color Accent = Color.FromHex("#FF7A1A");
    public static readonly Color AccentDark = Color.FromHex("#C4520A");
    public static readonly Color Green = Color.FromHex("#2DB35A");
    public static readonly Color Blue = Color.FromHex("#2F7BE0");
    public static readonly Color Red = Color.FromHex("#D8403A");
    public static readonly Color Purple = Color.FromHex("#8A4FD8");
    public static readonly Color Gold = Color.FromHex("#FFC21A");
    public static readonly Color Text = Color.FromHex("#F4F6FB");
    public static readonly Color TextSoft = Color.FromHex("#A9B6D3");
    public static readonly Color Locked = Color.FromHex("#2A3144F0");
}
