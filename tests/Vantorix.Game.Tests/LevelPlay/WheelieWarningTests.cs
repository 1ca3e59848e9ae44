/*
 * Checks the rule for what counts as a wheelie, then whether the sign comes in time on simulated
 * rides. The rule is tested as a pure function of pitch and wheel contact. The rides go through
 * ThrottleOnTheFlat, which reports when the sign showed and when the bike went over, with NaN for
 * an event that did not happen.
 */
using Vantorix.Engine.Mathematics;
using Vantorix.Game.Automation;
using Vantorix.Game.Content.Bikes;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Tests.Support;
using Xunit;

namespace Vantorix.Game.Tests.LevelPlay;

public sealed class WheelieWarningTests
{
    private const double Control = 4.2;

    /// <summary>
    /// Pitch is in degrees from 0 to 360, so 350 means 10 below level. The cases place the lower
    /// limit between 14.9 and 20 and the upper one between 60 and 101.
    /// </summary>
    [Theory]
    [InlineData(20f, false, true, true)]
    [InlineData(14.9f, false, true, false)] // a bike at rest sits about 5° nose up
    [InlineData(60f, false, true, true)]
    [InlineData(101f, false, true, false)] // over already
    [InlineData(20f, true, true, false)] // both wheels down: a slope, not a wheelie
    [InlineData(20f, false, false, false)] // in the air
    [InlineData(350f, false, true, false)] // nose down
    public void A_wheelie_is_the_rear_wheel_down_the_front_up_and_the_nose_climbing(float pitch, bool frontDown, bool rearDown, bool expected) =>
        Assert.Equal(expected, WheelieWarning.IsWheelie(pitch, frontDown, rearDown));

    public static TheoryData<int> Bikes() => new(Enumerable.Range(0, BikeCatalogue.Count));

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Without_the_assist_a_throttle_wheelie_shows_the_sign_well_before_the_bike_goes_over(int bike)
    {
        using var courses = TempFolder.WithFlatCourse(61);
        (double shown, double over) = ThrottleOnTheFlat(61, courses.Path, bike);

        // Checked first because a NaN here would also make the subtraction below NaN. A bike that
        // never goes over within the ride passes on the sign alone.
        Assert.False(double.IsNaN(shown), $"bike {bike} wheelied (and went over at {over:0.00} s) without the sign");
        if (!double.IsNaN(over))
            Assert.True(over - shown >= 0.4, $"bike {bike}: the sign came {over - shown:0.00} s before the bike went over");
    }

    [Fact]
    public void With_the_assist_on_the_sign_never_shows()
    {
        using var courses = TempFolder.WithFlatCourse(5);
        (double shown, _) = ThrottleOnTheFlat(5, courses.Path, bike: 2);
        // NaN is the wanted result here: no sign in the whole ride.
        Assert.True(double.IsNaN(shown), $"the sign showed at {shown:0.00} s where the wheelie limiter rides");
    }

    private static (double Shown, double Over) ThrottleOnTheFlat(int level, string courses, int bike)
    {
        // Both tests share the four seconds and the control value, so they differ in level and
        // bike only.
        WheelieOutcome ride = WheelieRide.Run(level, courses, bike, Control, seconds: 4);
        return (ride.SignAt, ride.OverAt);
    }
}
