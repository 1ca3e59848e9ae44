/*
 * Checks what LevelFeedback shows: a popup for points gained, the running score on the HUD, and
 * time, score and best on the complete panel. It reacts to changes in the static
 * Motorcycle_Controller.score, so the popup tests set that field and run frames. The finish test
 * replays a recorded timeline through LevelRun and reads the panel as soon as it shows. RideTimes
 * supplies the rules for formatting times and for which ride is the better one.
 */
using System.Numerics;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>The player sees the stunt points as they are scored and the ride's time, score and best at the finish.</summary>
public sealed class LevelFeedbackTests
{
    /// <summary>
    /// Gains of 100 and 150 carry a trick's name, while 250 matches neither and shows the number
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(100, "+100  BACK FLIP")]
    [InlineData(150, "+150  FRONT FLIP")]
    [InlineData(250, "+250")]
    public void Points_scored_rise_from_the_bike_and_the_HUD_keeps_the_total(int points, string shown)
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        LevelFeedback feedback = level.Runtime.FindObjectOfType<LevelFeedback>()!;

        Motorcycle_Controller.score += points;
        level.Host.RunFrames(2);

        Assert.True(feedback.popup!.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, feedback.popupTxt!.Content);
        Assert.Equal($"SCORE {points}", feedback.scoreTxt!.Content);
        // Over the bike as the camera draws it.
        Vector3 bike = level.Gui.Bike1!.GetComponent<Motorcycle_Controller>()!.body!.Transform.Position;
        // The bike's world position is projected through the main camera, so it can be compared
        // with the label's rectangle in screen units.
        Vector2 drawn = level.Runtime.Rendering.MainCamera!.WorldToScreen(bike, level.Runtime.Ui.ScreenSize)!.Value;
        UiRect label = level.Runtime.Ui.ScreenRectOf(feedback.popupTxt.GameObject)!.Value;
        Assert.InRange(label.X + label.Width / 2f, drawn.X - 5f, drawn.X + 5f);
        // Screen y grows downwards, so the label's lower edge must have the smaller value to be
        // above the bike.
        Assert.True(label.Y + label.Height < drawn.Y, "the points show above the bike");

        level.Host.RunSeconds(LevelFeedback.PopupSeconds + 0.2);
        Assert.False(feedback.popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_score_taken_back_by_a_respawn_is_shown_without_a_popup()
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        LevelFeedback feedback = level.Runtime.FindObjectOfType<LevelFeedback>()!;
        Motorcycle_Controller.score = 250;
        // The popup for the 250 points has to run out first, or it would still be showing when the
        // lower score is checked.
        level.Host.RunSeconds(LevelFeedback.PopupSeconds + 0.2);

        Motorcycle_Controller.score = 100;
        level.Host.RunFrames(2);

        Assert.Equal("SCORE 100", feedback.scoreTxt!.Content);
        Assert.False(feedback.popup!.GameObject.ActiveInHierarchy);
    }

    /// <summary>A stored best of 0 (none), one far slower and one faster than any ride.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3_600_000, true)]
    [InlineData(1, false)]
    public void The_complete_panel_shows_the_time_the_score_and_the_best_which_a_quicker_ride_replaces(int storedBest, bool newBest)
    {
        var store = new InMemoryPreferenceStore();
        // A stored best of 0 is left out of the store, so that case runs as a first ride with no
        // preference saved.
        if (storedBest != 0)
            store.SetInt(PrefKeys.BestTime(1), storedBest);
        (string Time, string Score, string Best, string Caption)? panel = null;
        double ride = 0;

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = 1,
            Timeline = LevelTimelines.Load(1)!,
            Store = store,
            StopWhen = (runtime, _) =>
            {
                LevelFeedback feedback = runtime.FindObjectOfType<LevelFeedback>()!;
                // Returning false lets the ride go on. Once the panel is active its texts are
                // copied out at once, so they can be checked after the run has ended.
                if (GUIController.instance?.LevelCompletePanel is not { ActiveInHierarchy: true })
                    return false;
                ride = feedback.RideSeconds;
                panel = (feedback.rideTimeTxt!.Content, feedback.stuntScoreTxt!.Content, feedback.bestTimeTxt!.Content, feedback.bestCaptionTxt!.Content);
                return true;
            },
        });

        Assert.NotNull(panel);
        int ms = RideTimes.ToMilliseconds(ride);
        // Counted from the end of the intro: the time the medal table holds for this ride, the 4 s intro short of the run to the finish.
        Assert.Equal(ReferenceRide.RideSeconds(1, LevelTimelines.Load(1)!)!.Value, ride, 0.001);
        Assert.Equal(4.0, report.FinishTime!.Value - ride, 0.02);
        Assert.Equal(RideTimes.Format(ms), panel!.Value.Time);
        Assert.Equal(report.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.Value.Score);
        // The stored best changes only for a quicker ride: an hour (3,600,000 ms) is replaced,
        // while 1 ms stays and is shown as the best.
        Assert.Equal(newBest ? ms : storedBest, store.GetInt(PrefKeys.BestTime(1)));
        Assert.Equal(RideTimes.Format(newBest ? ms : storedBest), panel.Value.Best);
        Assert.Equal(newBest ? "NEW BEST!" : "Best", panel.Value.Caption);
    }

    /// <summary>
    /// Hundredths are cut and not rounded: 65,329 ms is 1 minute, 5 seconds and 329 ms, shown as
    /// .32. A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.00")]
    [InlineData(41_270, "0:41.27")]
    [InlineData(65_329, "1:05.32")]
    [InlineData(-5, "0:00.00")]
    public void Ride_times_read_as_minutes_seconds_and_hundredths(int ms, string shown) =>
        Assert.Equal(shown, RideTimes.Format(ms));

    /// <summary>
    /// A best of 0 means none yet, so any real time beats it. An equal time does not, and neither
    /// does a ride of 0 ms, even with no best stored.
    /// </summary>
    [Theory]
    [InlineData(40_000, 0, true)]
    [InlineData(40_000, 41_000, true)]
    [InlineData(40_000, 40_000, false)]
    [InlineData(40_000, 39_000, false)]
    [InlineData(0, 0, false)]
    public void Only_a_quicker_ride_beats_the_best(int ms, int best, bool beats) =>
        Assert.Equal(beats, RideTimes.Beats(ms, best));
}
