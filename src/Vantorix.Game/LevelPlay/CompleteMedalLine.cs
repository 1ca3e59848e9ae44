using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The medal line of the complete panel: the medal the level's best time now earns and the time of
/// the next one up ("SILVER MEDAL  ·  gold 0:09.01"), read when the panel opens, after the finish
/// has kept the ride's time.
/// </summary>
public sealed class CompleteMedalLine : Component, IOnEnable
{
    public Text? label;

    public void OnEnable() => Refresh();

    public void Refresh()
    {
        if (label is null || !label)
            return;
        int level = Prefs.GetInt(PrefKeys.LevelNumber);
        label.Content = Describe(ReferenceRideTimes.Shipped(Log).MedalsOf(level), LevelMedals.BestMilliseconds(Prefs, level), out Medal medal);
        label.Color = LevelMedals.ColorOf(medal);
    }

    public static string Describe(MedalTimes? medals, int bestMilliseconds, out Medal medal)
    {
        medal = Medal.None;
        if (medals is not { } times)
            return "";
        medal = times.Award(bestMilliseconds);
        string next = medal switch
        {
            Medal.None => $"bronze {RideTimes.Format(times.Bronze)}",
            Medal.Bronze => $"silver {RideTimes.Format(times.Silver)}",
            Medal.Silver => $"gold {RideTimes.Format(times.Gold)}",
            _ => "",
        };
        string won = medal == Medal.None ? "NO MEDAL YET" : $"{LevelMedals.NameOf(medal)} MEDAL";
        return next.Length == 0 ? won + "!" : $"{won}  ·  {next}";
    }
}
