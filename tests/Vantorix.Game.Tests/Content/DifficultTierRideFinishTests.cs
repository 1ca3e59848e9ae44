namespace Vantorix.Game.Tests.Content;

/// <summary>The difficult tier's shipped rides each reach the finish cleanly (see <see cref="LevelRunTests"/>).</summary>
public sealed class DifficultTierRideFinishTests
{
    public static TheoryData<int> DifficultTierLevels => new(Enumerable.Range(61, 60));

    [Theory]
    [MemberData(nameof(DifficultTierLevels))]
    public void The_shipped_timeline_finishes_its_level(int level) => LevelRunTests.AssertShippedRideFinishes(level);
}
