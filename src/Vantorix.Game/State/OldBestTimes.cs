using System.Globalization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.State;

/// <summary>
/// Best times kept by earlier versions of the game counted the four-second intro, so a ride as quick as
/// the medal table's showed a slower time and earned a lower medal. A save is corrected once: every best
/// time loses the intro, and <see cref="PrefKeys.BestTimesWithoutIntro"/> says it is done. The mark is
/// written before the times, so a run stopped half-way leaves some times slow rather than any lowered twice;
/// a fresh save gets the mark before its first best time is stored.
/// </summary>
public static class OldBestTimes
{
    /// <summary>What the old ride clock counted before the controls came up.</summary>
    public const int IntroMilliseconds = 4000;

    public static void CorrectOnce(IPreferenceStore prefs, ILog? log = null)
    {
        if (prefs.HasKey(PrefKeys.BestTimesWithoutIntro))
            return;
        prefs.SetInt(PrefKeys.BestTimesWithoutIntro, PrefKeys.Yes);
        int corrected = 0;
        for (int level = 1; level <= LevelLayout.LevelCount; level++)
        {
            string key = PrefKeys.BestTime(level);
            int kept = prefs.GetInt(key);
            // A time no longer than the intro cannot have counted it; it stays as it is.
            if (kept <= IntroMilliseconds)
                continue;
            prefs.SetInt(key, kept - IntroMilliseconds);
            corrected++;
        }
        if (corrected > 0)
            log?.Log(string.Create(CultureInfo.InvariantCulture,
                $"Best times kept with the intro counted were corrected: {corrected} of them, each {IntroMilliseconds / 1000} s shorter now, as the ride was."));
    }
}
