using Vantorix.Engine.Ads;

namespace Vantorix.Game.Ads;

/// <summary>What the house ads advertise: the game's own bikes, modes and features.</summary>
public static class HouseAdCatalog
{
    public static IReadOnlyList<HouseAdCreative> Creatives { get; } = new HouseAdCreative[]
    {
        new("garage", "New bikes in the garage", "Earn coins on every finish and ride a faster bike.", "OPEN GARAGE", 0xF2A900),
        new("challenge", "The difficult tier", "Sixty harder levels wait behind the challenge lock.", "UNLOCK", 0xE0452B),
        new("sahara", "Sahara mode", "Ten levels of dunes, ramps and burning barrels.", "RIDE NOW", 0xE8A25A),
        new("island", "Island mode", "Jump the bays and land on the floating barrels.", "RIDE NOW", 0x2BB3C0),
        new("wreckage", "Wreckage mode", "Crash through glass and dodge falling junk.", "RIDE NOW", 0x8C8C8C),
        new("helicopter", "Catch the helicopter", "Ride onto the skid and fly over the gap.", "PLAY", 0x4C7BD9),
        new("timed", "Beat the clock", "Timed levels pay the same prize in half the time.", "PLAY", 0x6CC04A),
        new("stunts", "Flip for points", "Every front and back flip adds to your stunt score.", "PLAY", 0xB34CD9),
    };
}
