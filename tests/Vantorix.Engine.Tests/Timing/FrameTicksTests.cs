using Vantorix.Engine.Timing;
using Xunit;

namespace Vantorix.Engine.Tests.Timing;

public sealed class FrameTicksTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Real picture times in ms, and the game frames each must run.</summary>
    public static TheoryData<double[], int[]> Pictures => new()
    {
        // A 60 Hz display with its usual jitter runs one frame a picture, never none then two.
        { [16.2, 17.1, 16.9, 16.4, 16.8, 16.5], [1, 1, 1, 1, 1, 1] },
        // 30 frames a second: two a picture.
        { [33.3, 33.4, 33.3], [2, 2, 2] },
        // 144 Hz: the frames fall on some pictures, 60 a second all the same.
        { [6.9445, 6.9445, 6.9445, 6.9445, 6.9445, 6.9445, 6.9445, 6.9445, 6.9445, 6.9445, 6.9445, 6.9445], [0, 0, 1, 0, 1, 0, 0, 1, 0, 1, 0, 1] },
        // A stall of a second runs a few frames and forgets the rest.
        { [1000, 16.7, 16.7], [FrameTicks.MostPerPicture, 1, 1] },
        // A clock that stands, goes back or gives nonsense adds nothing, and does not lose what was carried.
        { [8.4, 0, -5, double.NaN, double.PositiveInfinity, 8.4], [0, 0, 0, 0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_runs_the_whole_game_frames_its_real_time_holds(double[] pictureMs, int[] expected)
    {
        var ticks = new FrameTicks();
        int[] got = pictureMs.Select(ms => ticks.Take(ms / 1000.0)).ToArray();
        Assert.Equal(expected, got);
    }

    [Theory]
    [InlineData(60.0)]
    [InlineData(75.0)]
    [InlineData(144.0)]
    [InlineData(50.0)]
    public void Over_ten_seconds_the_game_runs_its_own_rate_on_any_display(double hertz)
    {
        var ticks = new FrameTicks();
        int frames = Enumerable.Range(0, (int)(hertz * 10)).Sum(_ => ticks.Take(1.0 / hertz));
        Assert.InRange(frames, 599, 601);
    }
}
