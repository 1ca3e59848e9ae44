/*
 * Holds the look of each mode and tells which modes are timed. The mode cards and locked-mode
 * dialogs look entries up by mode number, and the cards ask IsTimed whether to add a badge. Timing
 * follows the place within a tier of six: mode 9 gives 9 % 6 = 3 and is timed, mode 7 gives 1 and
 * is not.
 */
using Vantorix.Engine;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Content.Menu;

/// <summary>The twelve modes as the mode panel shows them; index = mode number (0 to 5 easy, 6 to 11 difficult).</summary>
public static class MenuSceneModes
{
    /// <summary>
    /// The position in this list is the mode number, so reordering entries changes which mode gets
    /// which look. It needs at least LevelLayout.ModeCount entries, or building the cards fails on
    /// the index.
    /// </summary>
    public static IReadOnlyList<MenuMode> All { get; } =
    [
        new("STUNT PARK", "Harbour ramps and gaps", Color.FromHex("#5BB8FF"), Color.FromHex("#3FA34D"), Sprites.Play),
        new("SAHARA", "Dunes, lifts and rotors", Color.FromHex("#FFB347"), Color.FromHex("#D9A441"), Sprites.ArrowUp),
        new("IMPOSSIBLE", "Sky tracks, low gravity", Color.FromHex("#7A5CFF"), Color.FromHex("#3B2E7E"), Sprites.Star),
        new("ISLAND", "Barrels, lifts and surf", Color.FromHex("#3DD6D0"), Color.FromHex("#E8D28A"), Sprites.Circle),
        new("WRECKAGE", "Presses, cranes, wrecks", Color.FromHex("#9AA4B1"), Color.FromHex("#5A4A3A"), Sprites.Restart),
        new("CAMPAIGN", "Towers and ghost bridges", Color.FromHex("#F46B45"), Color.FromHex("#6B3A2A"), Sprites.Home),
        new("CHALLENGE", "Pros only", Color.FromHex("#E23B3B"), Color.FromHex("#2B2B2B"), Sprites.Lock),
        new("KNOCKOUT", "Barrels and glass", Color.FromHex("#FF5E9C"), Color.FromHex("#3A2240"), Sprites.Close),
        new("CLASSIC", "Old-school lines", Color.FromHex("#F2D16B"), Color.FromHex("#4E7A3A"), Sprites.Check),
        new("CHAMPION", "Timed and tough", Color.FromHex("#FFD700"), Color.FromHex("#6A4A10"), Sprites.Star),
        new("VICTORY", "Gravity games", Color.FromHex("#6CE3A8"), Color.FromHex("#1F4E3D"), Sprites.ArrowRight),
        new("TROPHY", "The final run", Color.FromHex("#C0C8FF"), Color.FromHex("#2A2F5A"), Sprites.Coin),
    ];

    /// <summary>Modes 3 to 5 and 9 to 11 are ridden against the level timer.</summary>
    public static bool IsTimed(int mode) => mode % 6 >= 3;
}
