using System.Globalization;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Tests.Content;

/// <summary>
/// A new player's first try at the first three levels is to hold the throttle, and nobody takes it
/// on the very frame the bike is handed over. Each of those levels must be finished, without falling
/// in once, by the throttle alone pressed at any moment of the first second of control (0 to 0.95 s
/// late, as the bench command throttle-delays tries it). A gap that only a fast bike clears, or a
/// kicker right after something that takes the speed, fails here for some of the delays.
/// </summary>
public sealed class FirstLevelsThrottleTests
{
    private const int Delays = 20;
    private const double Step = 0.05;

    public static TheoryData<int, int> LevelsAndDelays
    {
        get
        {
            var cases = new TheoryData<int, int>();
            foreach (int level in new[] { 1, 2, 3 })
            {
                for (int delay = 0; delay < Delays; delay++)
                    cases.Add(level, delay);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(LevelsAndDelays))]
    public void A_held_throttle_finishes_without_a_crash_whenever_it_is_taken(int level, int delay)
    {
        double at = ControlArrives(level) + delay * Step;
        bool crashed = false;

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Seconds = 60,
            Timeline = new InputTimeline([new TimelineEvent(at, TimelineAction.Press, HudControlNames.Throttle)]),
            // The first fall is the failure; riding on after the respawn would only take time.
            StopWhen = (_, _) => crashed |= Motorcycle_Controller.crash && !BodyTrigger.finish,
        });

        string taken = at.ToString("0.000", CultureInfo.InvariantCulture);
        Assert.False(crashed, $"level {level}: the throttle taken at {taken} s falls in before the finish");
        Assert.True(report.Finished, $"level {level}: the throttle taken at {taken} s never reaches the finish");
    }

    /// <summary>The first moment a press is taken: the end of the intro, read off the level itself.</summary>
    private static double ControlArrives(int level)
    {
        double at = ControlArrival.Of(level);
        Assert.False(double.IsNaN(at), $"level {level}: the intro never hands the bike over");
        return at;
    }
}
