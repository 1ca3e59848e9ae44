/*
 * Pins the JSON form of an input timeline without riding a level: what is written can be read
 * back, wrong text ends in a FormatException with a usable message, and small liberties in
 * hand-written files are accepted.
 */
using Vantorix.Game.Automation;

namespace Vantorix.Game.Tests.Content;

public sealed class InputTimelineTests
{
    [Fact]
    public void A_timeline_reads_back_what_it_writes_in_time_order()
    {
        // The events are out of order on purpose: 6.5, 4.2, 6.5 must come back as 4.2, 6.5, 6.5,
        // and the two at 6.5 keep their given order, Release before Tap. The quotes in the note
        // test the escaping.
        var timeline = new InputTimeline(
        [
            new TimelineEvent(6.5, TimelineAction.Release, HudControlNames.Throttle),
            new TimelineEvent(4.2, TimelineAction.Press, HudControlNames.Throttle),
            new TimelineEvent(6.5, TimelineAction.Tap, HudControlNames.Jump),
        ], level: 3, bike: 1, note: "a \"quoted\" note");

        InputTimeline read = InputTimeline.Parse(timeline.ToJson());

        Assert.Equal([4.2, 6.5, 6.5], read.Events.Select(e => e.Time));
        Assert.Equal([TimelineAction.Press, TimelineAction.Release, TimelineAction.Tap], read.Events.Select(e => e.Action));
        Assert.Equal((3, 1, "a \"quoted\" note"), (read.Level!.Value, read.Bike!.Value, read.Note));
        // The duration is the time of the last event, not the span from the first, which would be
        // 2.3.
        Assert.Equal(6.5, read.Duration);
    }

    /// <summary>
    /// Event numbers in the messages count from 1. An event without an action does not hide the bad
    /// time of the one after it, and 1e400, too large for a double, must still be reported as too
    /// long.
    /// </summary>
    [Theory]
    [InlineData("""{ "events": [ { "t": 1, "press": "Nitro" } ] }""", "event 1: unknown control 'Nitro'")]
    [InlineData("""{ "events": [ { "t": 1, "press": "Throttle", "release": "Brake" } ] }""", "exactly one of")]
    [InlineData("""{ "events": [ { "press": "Throttle" } ] }""", "event 1: \"t\" is missing")]
    [InlineData("""{ "events": [ { "t": 2 }, { "t": -1, "tap": "Jump" } ] }""", "event 2: \"t\" is -1 seconds, but it is negative")]
    [InlineData("""{ "events": [ { "t": 1e9, "tap": "Jump" } ] }""", "event 1: \"t\" is 1000000000 seconds, but it is more than the longest run, 3600 seconds")]
    [InlineData("""{ "events": [ { "t": 1e308, "tap": "Jump" } ] }""", "more than the longest run")]
    [InlineData("""{ "events": [ { "t": 1e400, "tap": "Jump" } ] }""", "more than the longest run")]
    [InlineData("""{ "events": [ { "t": 1, "press": "Jump" } ] }""", "Jump is tapped")]
    [InlineData("""{ "events": [ { "t": 1, "tap": "Brake" } ] }""", "Brake is held")]
    [InlineData("""{ "events": [ { "t": 1, "hold": "Throttle" } ] }""", "not a valid input timeline")]
    [InlineData("""{ "level": 1 }""", "\"events\" is missing")]
    [InlineData("""[1, 2]""", "not a valid input timeline")]
    public void A_wrong_timeline_is_refused_with_a_readable_reason(string json, string reason)
    {
        FormatException error = Assert.Throws<FormatException>(() => InputTimeline.Parse(json));
        // Only a fragment is compared, so the wording around it may change.
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Comments_and_trailing_commas_are_allowed()
    {
        InputTimeline read = InputTimeline.Parse("""
            { // ride level 1
              "events": [ { "t": 4.2, "press": "Throttle" }, ], }
            """);
        Assert.Single(read.Events);
    }
}
