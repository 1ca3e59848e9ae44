using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The running ride time on the HUD of a level without a countdown, with the time to beat beside it:
/// the next medal up, or the best time once gold is held. It reads the ride time the complete panel
/// shows (<see cref="LevelFeedback.RideSeconds"/>), so the two never disagree. Tenths are enough to
/// ride by, and the text only changes ten times a second.
/// </summary>
public sealed class RideClock : Component, IStart, ILateUpdate
{
    public GUIController? level;
    public LevelFeedback? feedback;

    /// <summary>The clock's box; hidden in timed levels, whose countdown takes its place.</summary>
    public GameObject? panel;

    public Text? timeTxt;
    public Text? targetTxt;

    private int _shownTenths = -1;

    public void Start()
    {
        if (targetTxt is null || !targetTxt)
            return;
        int levelNumber = Prefs.GetInt(PrefKeys.LevelNumber);
        (string text, Medal medal) = Target(ReferenceRideTimes.Shipped(Log).MedalsOf(levelNumber), LevelMedals.BestMilliseconds(Prefs, levelNumber));
        targetTxt.Content = text;
        targetTxt.Color = LevelMedals.ColorOf(medal);
    }

    public void LateUpdate()
    {
        if (level is null || !level || panel is null || !panel)
            return;
        bool shown = !level.isTimeMode;
        if (panel.ActiveSelf != shown)
            panel.SetActive(shown);
        if (!shown || timeTxt is null || !timeTxt)
            return;
        double seconds = feedback is not null && feedback ? feedback.RideSeconds : 0;
        int tenths = (int)Math.Floor(Math.Max(0, seconds) * 10.0);
        if (tenths == _shownTenths)
            return;
        _shownTenths = tenths;
        timeTxt.Content = Format(tenths);
    }

    /// <summary>"0:12.3": minutes, seconds and tenths.</summary>
    public static string Format(int tenths)
    {
        string full = RideTimes.Format(tenths * 100);
        return full[..^1];
    }

    /// <summary>What to ride for: the next medal's time, the best time once gold is held, or nothing to show.</summary>
    public static (string Text, Medal Medal) Target(MedalTimes? medals, int bestMilliseconds)
    {
        if (medals is not { } times)
            return bestMilliseconds > 0 ? ("BEST " + RideTimes.Format(bestMilliseconds), Medal.None) : ("", Medal.None);
        return times.Award(bestMilliseconds) switch
        {
            Medal.None => ("BRONZE " + RideTimes.Format(times.Bronze), Medal.Bronze),
            Medal.Bronze => ("SILVER " + RideTimes.Format(times.Silver), Medal.Silver),
            Medal.Silver => ("GOLD " + RideTimes.Format(times.Gold), Medal.Gold),
            _ => ("BEST " + RideTimes.Format(bestMilliseconds), Medal.Gold),
        };
    }
}
