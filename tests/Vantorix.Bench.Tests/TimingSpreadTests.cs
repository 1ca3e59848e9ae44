/*
 * Checks the random shifts that TimingSpread gives a ride's inputs: which ones move, how widely,
 * and in what order they end up. Apply is tested on a whole ride, while Normal, KeepOrder and
 * Moves are tested one by one. The random tests fix their seeds, so a failure can be repeated.
 */
using Vantorix.Bench;
using Vantorix.Game.Automation;

namespace Vantorix.Bench.Tests;

public sealed class TimingSpreadTests
{
    private static readonly RideStretch Stretch = new(10.0, 20.0, 3);

    private static TimelineEvent Press(double t, string control = HudControlNames.Throttle) => new(t, TimelineAction.Press, control);

    private static TimelineEvent Release(double t, string control = HudControlNames.Throttle) => new(t, TimelineAction.Release, control);

    [Fact]
    public void Only_the_inputs_inside_the_stretch_move_and_none_to_before_it()
    {
        // Two inputs lie before the stretch, two inside and one after it. The press at 10.05 is
        // less than one spread of 0.08 s from the start, so many draws would carry it out of the
        // stretch if it were not held at 10.0.
        TimelineEvent[] shipped = [Press(4.2), Release(9.0), Press(10.05), Press(15.0, HudControlNames.LeanBack), Release(25.0, HudControlNames.LeanBack)];
        var random = new Random(3);
        for (int trial = 0; trial < 200; trial++)
        {
            // The checks below go by position, so the list must keep its order as well as its
            // times.
            List<TimelineEvent> moved = TimingSpread.Apply(shipped, Stretch, 0.08, random);
            Assert.Equal(shipped[0], moved[0]);
            Assert.Equal(shipped[1], moved[1]);
            Assert.Equal(shipped[4], moved[4]);
            Assert.InRange(moved[2].Time, Stretch.From, 11.0);
            Assert.InRange(moved[3].Time, 14.0, 16.0);
        }
    }

    [Fact]
    public void The_spread_is_the_one_asked_for()
    {
        var random = new Random(5);
        double[] draws = Enumerable.Range(0, 20000).Select(_ => TimingSpread.Normal(random)).ToArray();
        double mean = draws.Average();
        double sd = Math.Sqrt(draws.Average(d => (d - mean) * (d - mean)));
        // For 20000 draws the mean's standard error is about 0.007 and the deviation's about
        // 0.005, so 0.03 leaves room for chance but not for a wrong scale.
        Assert.InRange(mean, -0.03, 0.03);
        Assert.InRange(sd, 0.97, 1.03);
    }

    public static TheoryData<double[], double[]> Orders => new()
    {
        // press, release of one control: a release pushed before its press meets it there.
        { [12.0, 11.9], [12.0, 12.0] },
        { [12.0, 12.1], [12.0, 12.1] },
        // press, release, press: each no earlier than the one before.
        { [12.0, 12.5, 12.4], [12.0, 12.5, 12.5] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void A_controls_inputs_keep_their_order(double[] times, double[] kept)
    {
        // Even positions become presses and odd ones releases, all of the throttle.
        List<TimelineEvent> events = times.Select((t, i) => i % 2 == 0 ? Press(t) : Release(t)).ToList();
        // Another control's input between them is left where it is.
        events.Insert(1, Press(11.0, HudControlNames.Brake));

        List<TimelineEvent> ordered = TimingSpread.KeepOrder(events);

        // A late input is raised to the time of the one before it, as 12.4 becomes 12.5; the
        // earlier input does not give way.
        Assert.Equal(kept, ordered.Where(e => e.Control == HudControlNames.Throttle).Select(e => e.Time));
        // The brake's 11.0 follows a throttle press at 12.0 in the list, so order is kept within
        // one control, and the list is not sorted by time.
        Assert.Equal(11.0, ordered[1].Time);
    }

    /// <summary>After the start and up to the end; the first stretch also holds the inputs at the moment control arrives.</summary>
    [Theory]
    [InlineData(4.2, 10.0, 4.2, true)]
    [InlineData(4.2, 10.0, 10.0, true)]
    [InlineData(10.0, 20.0, 10.0, false)]
    [InlineData(10.0, 20.0, 10.01, true)]
    [InlineData(10.0, 20.0, 20.0, true)]
    [InlineData(10.0, 20.0, 20.01, false)]
    public void What_belongs_to_a_stretch(double from, double until, double time, bool inside) =>
        Assert.Equal(inside, TimingSpread.Moves(new RideStretch(from, until, 2), time));
}
