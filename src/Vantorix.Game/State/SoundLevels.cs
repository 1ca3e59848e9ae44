using Vantorix.Engine;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.State;

/// <summary>
/// The music and effects levels beside their on/off switches. The switches keep their keys and
/// meaning (`Sound` "On"/"Off", `sfx` 1/0); a level is kept in a key of its own and counts only
/// while its switch is on, so a slider reads 0 when its sound is off. Setting a level of 0 switches
/// the sound off and leaves the last level kept, so switching it on again brings that level back.
/// </summary>
public static class SoundLevels
{
    public const int Full = 100;
    public const int Step = 10;

    public static bool MusicOn(IPreferenceStore prefs) => prefs.GetString(PrefKeys.Sound) != PrefKeys.SoundOff;

    public static bool EffectsOn(IPreferenceStore prefs) => !prefs.HasKey(PrefKeys.Sfx) || prefs.GetInt(PrefKeys.Sfx) == PrefKeys.Yes;

    /// <summary>The music slider: 0 while music is off, else the kept level.</summary>
    public static int Music(IPreferenceStore prefs) => MusicOn(prefs) ? Kept(prefs, PrefKeys.MusicVolume) : 0;

    /// <summary>The effects slider: 0 while effects are off, else the kept level.</summary>
    public static int Effects(IPreferenceStore prefs) => EffectsOn(prefs) ? Kept(prefs, PrefKeys.EffectsVolume) : 0;

    public static void SetMusic(IPreferenceStore prefs, int percent)
    {
        int level = Math.Clamp(percent, 0, Full);
        if (level > 0)
            prefs.SetInt(PrefKeys.MusicVolume, level);
        prefs.SetString(PrefKeys.Sound, level > 0 ? PrefKeys.SoundOn : PrefKeys.SoundOff);
    }

    public static void SetEffects(IPreferenceStore prefs, int percent)
    {
        int level = Math.Clamp(percent, 0, Full);
        if (level > 0)
            prefs.SetInt(PrefKeys.EffectsVolume, level);
        prefs.SetInt(PrefKeys.Sfx, level > 0 ? PrefKeys.Yes : 0);
    }

    /// <summary>Sets the runtime's music and effects levels from the kept ones; the switches keep muting as they always have.</summary>
    public static void Apply(GameRuntime runtime)
    {
        runtime.Audio.MusicVolume = Kept(runtime.Prefs, PrefKeys.MusicVolume) / (float)Full;
        runtime.Audio.EffectsVolume = Kept(runtime.Prefs, PrefKeys.EffectsVolume) / (float)Full;
    }

    // 0 (never set) is full; a value out of range from a damaged save is brought into range.
    private static int Kept(IPreferenceStore prefs, string key)
    {
        int stored = prefs.GetInt(key);
        return stored <= 0 ? Full : Math.Min(stored, Full);
    }
}
