/*
 * Holds the fixed list of creatives that AdPlatform.OptionsFrom puts into the options of the local
 * ad network; a relevance test attached in AdPlatform.EnsureInstalled decides which of them suit
 * the player.
 */
using Vantorix.Engine.Ads;

namespace Vantorix.Game.Ads;

/// <summary>What the house ads advertise: the game's own bikes, modes and features.</summary>
public static class HouseAdCatalog
{
    /// <summary>
    /// Built once when the type is initialised, so each read returns the same list instead of a new
    /// one.
    /// </summary>
    public static IReadOnlyList<HouseAdCreative> Creatives { get; } =
    [
        new("garage", "New bikes in the garage", "Faster bikes, one tap away.", "GARAGE", 0xF2A900),
        new("challenge", "The difficult tier", "Sixty harder levels await.", "UNLOCK", 0xE0452B),
        new("sahara", "Sahara mode", "Dunes, ramps, burning barrels.", "RIDE", 0xE8A25A),
        new("island", "Island mode", "Jump the bays, land on barrels.", "RIDE", 0x2BB3C0),
        new("wreckage", "Wreckage mode", "Smash glass, dodge the junk.", "RIDE", 0x8C8C8C),
        new("helicopter", "Catch the helicopter", "Ride the skid over the gap.", "PLAY", 0x4C7BD9),
        new("timed", "Beat the clock", "Timed levels, same prize.", "PLAY", 0x6CC04A),
        new("stunts", "Flip for points", "Every flip adds to your score.", "PLAY", 0xB34CD9),
    ];
}
