using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.State;

/// <summary>
/// Saves of earlier versions kept best times with the four-second intro in them: they lose it once, and
/// only once, so no player loses a medal and none is handed a time quicker than the ride.
/// </summary>
public sealed class OldBestTimesTests
{
    /// <summary>Stored best, and what it reads after the correction.</summary>
    [Theory]
    [InlineData(12_500, 8_500)]
    [InlineData(4_001, 1)]
    // Values no old ride could have stored (no longer than the intro, none, negative) are left alone.
    [InlineData(4_000, 4_000)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-7, -7)]
    public void An_old_save_loses_the_intro_from_each_best_time(int stored, int corrected)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.BestTime(7), stored);

        OldBestTimes.CorrectOnce(store);

        Assert.Equal(corrected, store.GetInt(PrefKeys.BestTime(7)));
        Assert.Equal(1, store.GetInt(PrefKeys.BestTimesWithoutIntro));
    }

    [Fact]
    public void The_correction_runs_once_however_often_the_times_are_read()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.BestTime(1), 12_500);
        store.SetInt(PrefKeys.BestTime(120), 64_000);

        for (int i = 0; i < 3; i++)
        {
            OldBestTimes.CorrectOnce(store);
            Assert.Equal(8_500, LevelMedals.BestMilliseconds(store, 1));
        }
        Assert.Equal(60_000, store.GetInt(PrefKeys.BestTime(120)));
    }

    [Fact]
    public void A_save_already_marked_keeps_its_times()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.BestTimesWithoutIntro, PrefKeys.Yes);
        store.SetInt(PrefKeys.BestTime(3), 9_000);

        OldBestTimes.CorrectOnce(store);

        Assert.Equal(9_000, store.GetInt(PrefKeys.BestTime(3)));
    }

    [Fact]
    public void The_menu_corrects_an_old_save_at_its_start_and_says_so_once()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.BestTime(1), 12_500);
        store.SetInt(PrefKeys.BestTime(2), 15_700);
        using (MenuRig first = new MenuRig(store).Start())
            Assert.Contains(first.Log.Lines, line => line.Contains("intro counted were corrected: 2 of them", StringComparison.Ordinal));

        using MenuRig again = new MenuRig(store).Start();

        Assert.Equal(8_500, store.GetInt(PrefKeys.BestTime(1)));
        Assert.Equal(11_700, store.GetInt(PrefKeys.BestTime(2)));
        Assert.DoesNotContain(again.Log.Lines, line => line.Contains("Best times", StringComparison.Ordinal));
    }

    /// <summary>
    /// Level 1's shipped ride on a save that kept its best, 15.883 with the intro, from an earlier version:
    /// the same ride is that best again, not four seconds slower, and the next read leaves it where it is.
    /// </summary>
    [Fact]
    public void A_level_finished_on_an_old_save_compares_the_ride_with_the_corrected_best()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.BestTime(1), 15_883);

        LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = ShippedRides.Timeline(1), Store = store });

        Assert.Equal(11_883, store.GetInt(PrefKeys.BestTime(1)));
        OldBestTimes.CorrectOnce(store);
        Assert.Equal(11_883, LevelMedals.BestMilliseconds(store, 1));
    }

    [Fact]
    public void A_fresh_save_is_marked_before_its_first_best_time_so_that_time_is_never_lowered()
    {
        var store = new InMemoryPreferenceStore();

        LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = ShippedRides.Timeline(1), Store = store });
        OldBestTimes.CorrectOnce(store, new MemoryLog());

        Assert.Equal(1, store.GetInt(PrefKeys.BestTimesWithoutIntro));
        Assert.Equal(11_883, store.GetInt(PrefKeys.BestTime(1)));
    }
}
