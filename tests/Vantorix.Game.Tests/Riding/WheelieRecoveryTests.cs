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
        using var courses = FlatCourse.For(61);
        Ride alone = Throttle(courses.Path, bike, recoverAt: null, leanForward: false);
        if (double.IsNaN(alone.OverAt))
            return; // this bike's wheelie never goes over on the flat: nothing to catch
        Assert.False(double.IsNaN(alone.SeenAt), $"bike {bike} went over at {alone.OverAt:0.00} s with no wheelie to see first");

        Ride caught = Throttle(courses.Path, bike, recoverAt: alone.SeenAt + Reaction, leanForward: false);

        Assert.True(double.IsNaN(caught.OverAt),
            $"bike {bike}: wheelie seen at {alone.SeenAt:0.00} s, let go and leaned forward at {alone.SeenAt + Reaction:0.00} s, still went {caught.Way} at {caught.OverAt:0.00} s");
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Throttle_with_lean_forward_held_never_goes_over_backwards(int bike)
    {
        using var courses = FlatCourse.For(61);
        Ride ride = Throttle(courses.Path, bike, recoverAt: null, leanForward: true);
        Assert.NotEqual("back", ride.Way);
    }

    private readonly record struct Ride(double SeenAt, double OverAt, string Way);

    /// <summary>
    /// Throttle from a standstill; at <paramref name="recoverAt"/> the throttle is let go and lean forward
    /// held until the front wheel is back down, as a rider catching a wheelie does.
    /// </summary>
    private static Ride Throttle(string courses, int bike, double? recoverAt, bool leanForward)
    {
        List<TimelineEvent> events = [new(Control, TimelineAction.Press, HudControlNames.Throttle)];
        if (leanForward)
            events.Add(new(Control, TimelineAction.Press, HudControlNames.LeanForward));
        double rest = double.NaN, seen = double.NaN, over = double.NaN;
        var turn = new BikeTurn();
        string way = "";
        bool recovering = false;
        LevelRun.Execute(new LevelRunOptions
        {
            Level = 61,
            Bike = bike,
            CourseDirectory = courses,
            Timeline = new InputTimeline(events),
            Seconds = Control + Seconds,
            StopWhen = (_, time) =>
            {
                if (Motorcycle_Controller.instance?.body is not { } chassis)
                    return false;
                double nose = BikeTurn.Nose(chassis);
                if (time <= Control)
                {
                    rest = nose;
                    return false;
                }
                GUIController level = GUIController.instance!;
                if (recoverAt is { } at && time - Control >= at && !recovering)
                {
                    recovering = true;
                    level.isThrottleforward = false;
                    level.isRightside = true;
                }
                if (recovering && level.isRightside && nose <= rest + 1.0)
                    level.isRightside = false;
                if (double.IsNaN(seen) && nose - rest >= 10)
                    seen = time - Control;
                turn.Observe(nose);
                if (turn.IsOver || Motorcycle_Controller.crash)
                {
                    over = time - Control;
                    way = turn.IsOver ? turn.Way : "down";
                    return true;
                }
                return false;
            },
        });
        return new Ride(seen, over, way);
    }
}
