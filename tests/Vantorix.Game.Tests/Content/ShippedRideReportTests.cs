using Vantorix.Game.Automation;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

/// <summary>
/// The courses for the later levels are ridden on the bike as it rides now, so work that is meant to
/// leave the riding alone (speed-ups, tools, panels) must not change any shipped ride: each ride's
/// whole report is held to the one kept in Content/ShippedRides. A deliberate riding change remakes
/// the rides and then these files (bench ride-reports). The difficult tier's rides are held by
/// <see cref="DifficultTierRideReportTests"/>, a class of their own so the two halves ride side by side.
/// </summary>
public sealed class ShippedRideReportTests
{
    public static TheoryData<int> EasyTierLevels => new(Enumerable.Range(1, 60));

    [Theory]
    [MemberData(nameof(EasyTierLevels))]
    public void The_shipped_ride_gives_the_report_kept_for_it(int level) => AssertKeptReport(level);

    /// <summary>Rides the level's shipped timeline and holds the whole report to the kept one.</summary>
    internal static void AssertKeptReport(int level)
    {
        string kept = File.ReadAllText(ShippedRides.KeptReportPath(level)).TrimEnd();
        InputTimeline timeline = ShippedRides.Timeline(level);

        string now = LevelRun.Execute(new LevelRunOptions { Level = level, Timeline = timeline }).ToJson().TrimEnd();

        Assert.Equal(kept, now);
    }
}
