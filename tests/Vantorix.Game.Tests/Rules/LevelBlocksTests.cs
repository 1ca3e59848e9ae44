/*
 * Checks the environment, timer and tier that LevelBlocks derives from a level number, mostly at
 * the edges of its ranges.
 */
using Vantorix.Game.Rules;

namespace Vantorix.Game.Tests.Rules;

public sealed class LevelBlocksTests
{
    /// <summary>
    /// Level 75 is past 60, so its tier is 1; it is 15 into its block of thirty, so its environment
    /// is 1. Level 121 has no environment.
    /// </summary>
    public static TheoryData<int, int?, int, int> Levels => new()
    {
        // level, environment, timed, difficult tier
        { 0, 0, 0, 0 },
        { 1, 0, 0, 0 },
        { 10, 0, 0, 0 },
        { 11, 1, 0, 0 },
        { 20, 1, 0, 0 },
        { 21, 2, 0, 0 },
        { 30, 2, 0, 0 },
        { 31, 0, 1, 0 },
        { 45, 1, 1, 0 },
        { 60, 2, 1, 0 },
        { 61, 0, 0, 1 },
        { 75, 1, 0, 1 },
        { 90, 2, 0, 1 },
        { 91, 0, 1, 1 },
        { 101, 1, 1, 1 },
        { 120, 2, 1, 1 },
        { 121, null, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_number_gives_environment_timer_and_tier(int level, int? mode, int timeMode, int controls)
    {
        Assert.Equal(mode, LevelBlocks.ModeFor(level));
        Assert.Equal(timeMode, LevelBlocks.TimeModeFor(level));
        Assert.Equal(controls, LevelBlocks.ControlsFor(level));
    }
}
