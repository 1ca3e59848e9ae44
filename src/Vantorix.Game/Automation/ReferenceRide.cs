using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;

namespace Vantorix.Game.Automation;

/// <summary>
/// Times a ride as a player's best time is kept: from the moment the riding controls appear (the
/// end of the intro) to the finish.
/// </summary>
public static class ReferenceRide
{
    /// <summary>The ride's seconds, or null when it does not finish.</summary>
    public static double? RideSeconds(int level, InputTimeline timeline)
    {
        double? controlsAt = null;
        bool introSeen = false;
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Timeline = timeline,
            SecondsAfterFinish = 0,
            AfterFrame = (_, time) =>
            {
                // The controls are up in the scene's first frame, before the intro puts them away.
                bool shown = GUIController.instance?.dashBoard_Panel is { } hud && hud && hud.ActiveInHierarchy;
                introSeen |= !shown;
                if (controlsAt is null && introSeen && shown)
                    controlsAt = time;
            },
        });
        return report.FinishTime is double finish && controlsAt is double start ? Math.Round(finish - start, 3) : null;
    }

    /// <summary>The table of every shipped ride that finishes, levels 1 to 120.</summary>
    public static ReferenceRideTimes MeasureShipped(Action<int, double?>? progress = null)
    {
        var seconds = new Dictionary<int, double>();
        for (int level = 1; level <= LevelLayout.LevelCount; level++)
        {
            if (LevelTimelines.Load(level) is not { } timeline)
                continue;
            double? ride = RideSeconds(level, timeline);
            progress?.Invoke(level, ride);
            if (ride is double s)
                seconds[level] = s;
        }
        return new ReferenceRideTimes(seconds);
    }
}
