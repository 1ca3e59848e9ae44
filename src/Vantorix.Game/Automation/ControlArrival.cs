using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Automation;

/// <summary>When a level hands the bike over: the end of its intro, read off the level itself.</summary>
public static class ControlArrival
{
    /// <summary>Seconds from the level's opening to the first frame a press is taken; NaN if the intro never ends within 8 s.</summary>
    public static double Of(int level)
    {
        double at = double.NaN;
        LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Seconds = 8,
            StopWhen = (_, time) =>
            {
                if (time < 1 || GUIController.instance is not { anim: false })
                    return false;
                at = time;
                return true;
            },
        });
        return at;
    }
}
