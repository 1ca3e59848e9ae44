namespace Vantorix.Game.Automation;

/// <summary>
/// A random ride for random-riding tools and tests: a level of 1 to 120, a bike of four, and 30 to 60 s of random presses of the five
/// riding controls, all from one seed, so that a ride found by the fuzz can be ridden again.
/// </summary>
public static class RandomRide
{
    public const int Levels = State.LevelLayout.LevelCount;
    public const int Bikes = 4;

    public static (int Level, int Bike, double Seconds, InputTimeline Timeline) Make(int seed)
    {
        var random = new Random(seed);
        int level = random.Next(1, Levels + 1);
        int bike = random.Next(Bikes);
        double length = 30 + random.NextDouble() * 30;
        var events = new List<TimelineEvent>();
        var down = new bool[HudControlNames.Held.Count];
        // Throttle is held more often than not, as players do; the other controls come and go.
        double t = 4.0 + random.NextDouble() * 0.5;
        events.Add(new TimelineEvent(Round(t), TimelineAction.Press, HudControlNames.Throttle));
        down[0] = true;
        while (true)
        {
            t += 0.05 + random.NextDouble() * random.NextDouble() * 3.0;
            if (t >= length)
                break;
            int pick = random.Next(HudControlNames.Held.Count + 1);
            if (pick == HudControlNames.Held.Count)
            {
                events.Add(new TimelineEvent(Round(t), TimelineAction.Tap, HudControlNames.Jump));
                continue;
            }
            bool press = !down[pick] && (pick != 0 || random.NextDouble() < 0.9);
            if (!press && !down[pick])
                continue;
            down[pick] = press;
            events.Add(new TimelineEvent(Round(t), press ? TimelineAction.Press : TimelineAction.Release, HudControlNames.Held[pick]));
        }
        return (level, bike, Round(length), new InputTimeline(events, level, bike, $"fuzz seed {seed}, ride {Round(length)} s"));
    }

    /// <summary>The seed of ride <paramref name="index"/> of a run started from <paramref name="runSeed"/>.</summary>
    public static int SeedOf(int runSeed, int index) => unchecked(runSeed * 100_003 + index);

    private static double Round(double seconds) => Math.Round(seconds, 3);
}
