using Vantorix.Engine.Storage;

namespace Vantorix.Game.State;

/// <summary>The player's choice to see the maker's line while riding, kept as <see cref="PrefKeys.ShowMakersLine"/>; off until chosen.</summary>
public static class MakersLineSetting
{
    public static bool Shown(IPreferenceStore prefs) => prefs.GetInt(PrefKeys.ShowMakersLine) == PrefKeys.Yes;

    public static void Flip(IPreferenceStore prefs) => prefs.SetInt(PrefKeys.ShowMakersLine, Shown(prefs) ? 0 : PrefKeys.Yes);

    /// <summary>What the switches say: "MAKER'S LINE: ON" or "MAKER'S LINE: OFF".</summary>
    public static string Caption(IPreferenceStore prefs) => Shown(prefs) ? "MAKER'S LINE: ON" : "MAKER'S LINE: OFF";
}
