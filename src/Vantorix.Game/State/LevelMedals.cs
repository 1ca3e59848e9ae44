using Vantorix.Engine;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.State;

/// <summary>The medals the stored best times earn, per level and per mode, and how they are shown.</summary>
public static class LevelMedals
{
    /// <summary>The level's stored best time, in an old save only once its times lost the intro.</summary>
    public static int BestMilliseconds(IPreferenceStore prefs, int level)
    {
        OldBestTimes.CorrectOnce(prefs);
        return prefs.GetInt(PrefKeys.BestTime(level));
    }

    public static Medal Of(IPreferenceStore prefs, int level, ReferenceRideTimes times) =>
        times.AwardOf(level, BestMilliseconds(prefs, level));

    /// <summary>How many levels of the mode hold any medal.</summary>
    public static int CountInMode(IPreferenceStore prefs, int mode, ReferenceRideTimes times)
    {
        int count = 0;
        int first = LevelLayout.FirstLevelOfMode(mode);
        for (int level = first; level < first + LevelLayout.LevelsPerMode; level++)
        {
            if (Of(prefs, level, times) != Medal.None)
                count++;
        }
        return count;
    }

    public static string NameOf(Medal medal) => medal switch
    {
        Medal.Gold => "GOLD",
        Medal.Silver => "SILVER",
        Medal.Bronze => "BRONZE",
        _ => "",
    };

    public static Color ColorOf(Medal medal) => medal switch
    {
        Medal.Gold => Color.FromHex("#FFC83D"),
        Medal.Silver => Color.FromHex("#D5DDE6"),
        Medal.Bronze => Color.FromHex("#D9894A"),
        _ => Color.FromHex("#E6ECF5"),
    };
}
