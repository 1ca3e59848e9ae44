using System.Globalization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.State;

/// <summary>
/// The bike the player chose (`SelectedBike`), as every screen reads it: the menu's showroom, the garage
/// and the level all show and ride the same bike. A stored index that names no bike reads as the first.
/// </summary>
public static class BikeChoice
{
    /// <summary>The chosen bike among <paramref name="bikeCount"/> bikes; an index out of range gives bike 0 and one log line.</summary>
    public static int Selected(IPreferenceStore prefs, int bikeCount, ILog? log = null)
    {
        int stored = prefs.GetInt(PrefKeys.SelectedBike);
        if (stored >= 0 && stored < bikeCount)
            return stored;
        log?.Log(string.Create(CultureInfo.InvariantCulture,
            $"The save names bike {stored} as the chosen one, but there are {bikeCount} bikes; the first bike is ridden."));
        return 0;
    }

    /// <summary>The chosen bike if the player owns it, else the first bike (always owned): what the garage opens on.</summary>
    public static int SelectedAndOwned(IPreferenceStore prefs, int bikeCount, ILog? log = null)
    {
        int bike = Selected(prefs, bikeCount, log);
        return prefs.GetInt(PrefKeys.Bike(bike)) == PrefKeys.Yes ? bike : 0;
    }
}
