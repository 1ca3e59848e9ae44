namespace Vantorix.Game.Tests.Content;

/// <summary>The difficult tier's shipped rides, each held to the report kept for it (see <see cref="ShippedRideReportTests"/>).</summary>
public sealed class DifficultTierRideReportTests
{
    public static TheoryData<int> DifficultTierLevels => new(Enumerable.Range(61, 60));

    [Theory]
    [MemberData(nameof(DifficultTierLevels))]
    public void The_shipped_ride_gives_the_report_kept_for_it(int level) => ShippedRideReportTests.AssertKeptReport(level);
}
