using Vantorix.Game.Automation;
using Vantorix.Game.Content.Bikes;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Tests.Support;
using Xunit;

namespace Vantorix.Game.Tests.Riding;

/// <summary>
/// Every bike, on the flat without the riding assist, from a standstill: a wheelie under plain throttle
/// shows in time to be caught, and leaning forward keeps it from going over backwards.
/// </summary>
public sealed class WheelieRecoveryTests
{
    private const double Control = 4.2;
    private const double Seconds = 5;

    /// <summary>How long a rider has between seeing the wheelie (the nose ten degrees up) and reacting.</summary>
    private const double Reaction = 0.6;

    public static TheoryData<int> Bikes() => new(Enumerable.Range(0, BikeCatalogue.Count));

    [Theory]
    [MemberData(nameof(Bikes))]
    public void A_rider_who_reacts_within_0_6_s_of_seeing_the_wheelie_saves_it(int bike)
    {
        using var courses = TempFolder.WithFlatCourse(61);
        WheelieOutcome alone = Throttle(courses.Path, bike, recoverAt: null, leanForward: false);
        if (double.IsNaN(alone.OverAt))
            return; // this bike's wheelie never goes over on the flat: nothing to catch
        Assert.False(double.IsNaN(alone.SeenAt), $"bike {bike} went over at {alone.OverAt:0.00} s with no wheelie to see first");

        WheelieOutcome caught = Throttle(courses.Path, bike, recoverAt: alone.SeenAt + Reaction, leanForward: false);

        Assert.True(double.IsNaN(caught.OverAt),
            $"bike {bike}: wheelie seen at {alone.SeenAt:0.00} s, let go and leaned forward at {alone.SeenAt + Reaction:0.00} s, still went {caught.Way} at {caught.OverAt:0.00} s");
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Throttle_with_lean_forward_held_never_goes_over_backwards(int bike)
    {
        using var courses = TempFolder.WithFlatCourse(61);
        WheelieOutcome ride = Throttle(courses.Path, bike, recoverAt: null, leanForward: true);
        Assert.NotEqual("back", ride.Way);
    }

    private static WheelieOutcome Throttle(string courses, int bike, double? recoverAt, bool leanForward) =>
        WheelieRide.Run(61, courses, bike, Control, Seconds, leanForward, recoverAt, leanToRecover: true);
}
