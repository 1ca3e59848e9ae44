/*
 * Checks that the game clock refuses unusable playback speeds, and that faster playback means more
 * game frames per picture.
 */
using Vantorix.Engine.Timing;
using Xunit;

namespace Vantorix.Engine.Tests.Timing;

public sealed class PlaybackSpeedTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(100f)]
    public void A_speed_that_would_stop_reverse_or_run_away_with_the_window_is_refused(float speed)
    {
        var clock = new GameClock();
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.PlaybackSpeed = speed);
        // A refused assignment must leave the earlier speed in force, here the initial 1.
        Assert.Equal(1f, clock.PlaybackSpeed);
    }

    [Fact]
    public void Fast_motion_takes_more_whole_frames_a_picture_never_longer_ones()
    {
        var ticks = new FrameTicks();
        // Each picture passes 2/60 s, which holds two frames of 1/60 s.
        int[] frames = Enumerable.Range(0, 4).Select(_ => ticks.Take(1.0 / 60.0 * 2f)).ToArray();
        Assert.Equal([2, 2, 2, 2], frames);
    }
}
