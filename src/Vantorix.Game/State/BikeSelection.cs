using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.State;

/// <summary>
/// The saved `SelectedBike` as an index that names a bike. A value no garage could have stored (out of
/// range, or a bike not owned) falls back to the first owned bike, or bike 0 when the save owns none;
/// the fallback is written back, so the line in the log comes once and every later reader agrees.
/// </summary>
public static class BikeSelection
{
    /// <summary>For the level, which spawns whichever bike is chosen: only the range is checked.</summary>
    public static int InRange(IPreferenceStore prefs, ILog log, int bikeCount) => Resolve(prefs, log, bikeCount, mustBeOwned: false);

    /// <summary>For the menu, where a bike must also be owned to be ridden.</summary>
    public static int Owned(IPreferenceStore prefs, ILog log, int bikeCount) => Resolve(prefs, log, bikeCount, mustBeOwned: true);

    private static int Resolve(IPreferenceStore prefs, ILog log, int bikeCount, bool mustBeOwned)
    {
        int stored = prefs.GetInt(PrefKeys.SelectedBike);
        bool inRange = stored >= 0 && stored < bikeCount;
        if (bikeCount <= 0 || (inRange && (!mustBeOwned || IsOwned(prefs, stored))))
            return stored;
        int fallback = Enumerable.Range(0, bikeCount).FirstOrDefault(i => IsOwned(prefs, i));
        string why = inRange ? "is not owned" : $"is not one of the bikes 0 to {bikeCount - 1}";
        log.Log($"Issue: the saved bike {stored} {why}; riding bike {fallback} instead");
        prefs.SetInt(PrefKeys.SelectedBike, fallback);
        return fallback;
    }

    private static bool IsOwned(IPreferenceStore prefs, int bike) => prefs.GetInt(PrefKeys.Bike(bike)) == PrefKeys.Yes;
}
