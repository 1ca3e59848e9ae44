/*
 * Puts a bad value into an in-memory store, hands the store to a level run, the menu or the key
 * bindings, and then checks what the player gets and what was logged. The level tests replay a
 * shipped ride to the finish, so the repaired value has to carry through a whole level. The store
 * is filled before anything starts, because the repair is expected as the game reads it. A final
 * case with valid keys shows that good values are left alone.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content.Level;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.State;

/// <summary>
/// Values no step of the game stores, as a damaged or edited save holds them: each gives a game that
/// still rides, and one "Issue" line in the log.
/// </summary>
public sealed class BadStoredValueTests
{
    /// <summary>
    /// The bikes run from 0 to 3, so 4 and -1 are the nearest misses, and the two extremes would
    /// expose any arithmetic done before the range check.
    /// </summary>
    public static TheoryData<int> BikesThatDoNotExist => new() { 4, -1, 77, int.MinValue, int.MaxValue };

    [Theory]
    [MemberData(nameof(BikesThatDoNotExist))]
    public void A_saved_bike_out_of_range_rides_bike_0_and_is_put_right(int bike)
    {
        // A store that holds only that key is enough to break every level if the bike list is indexed with it.
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.SelectedBike, bike);

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = ShippedRides.Timeline(1), Store = store });

        Assert.True(report.Finished, report.ToJson());
        Assert.Equal(0, report.Bike);
        string issue = Assert.Single(report.Issues);
        Assert.Contains($"saved bike {bike} is not one of the bikes 0 to 3", issue, StringComparison.Ordinal);
        // The store itself is corrected, not only the bike used for this run, so a later start
        // reads a valid number.
        Assert.Equal(0, store.GetInt(PrefKeys.SelectedBike));
    }

    /// <summary>
    /// Bike 2 is kept only when its owned key is set, and 9 falls back because there is no such
    /// bike. Bike 0 stays without a log line although no owned key is seeded for it, since the menu
    /// stores that key itself on a new save.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0, true)]
    [InlineData(2, true, 2, false)]
    [InlineData(9, false, 0, true)]
    [InlineData(0, false, 0, false)]
    public void The_menu_puts_an_unowned_or_missing_bike_back_on_an_owned_one(int selected, bool owned, int expected, bool logged)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.SelectedBike, selected);
        if (owned)
            store.SetInt(PrefKeys.Bike(selected), PrefKeys.Yes);

        using MenuRig rig = new MenuRig(store).Start();

        Assert.Equal(expected, store.GetInt(PrefKeys.SelectedBike));
        Assert.Equal(logged ? 1 : 0, rig.IssueLines.Count());
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    public void A_negative_balance_counts_as_0_and_the_finish_pays_onto_0(int balance)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.TotalAmount, balance);

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = ShippedRides.Timeline(1), Store = store });

        Assert.True(report.Finished, report.ToJson());
        // Paying straight onto -1 would leave 49, and onto int.MinValue a huge debt; 50 shows that
        // the payment started from 0.
        Assert.Equal(50, store.GetInt(PrefKeys.TotalAmount));
        // The credit is the level's own payment, not the difference between the stored balances,
        // which would be 51 for a start at -1.
        Assert.Equal(50, report.CoinsCredited);
        string issue = Assert.Single(report.Issues);
        Assert.Contains($"saved coin balance {balance} is below 0", issue, StringComparison.Ordinal);
    }

    [Fact]
    public void A_negative_balance_shows_as_0_in_the_menu_once_logged()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.TotalAmount, -2147483648);

        using MenuRig rig = new MenuRig(store).Start();
        // 25 coins onto a balance counted as 0 must show as 25, and handling the balance again
        // here must not log a second issue.
        totalCoins.instance!.AddAmount(25);

        Assert.Equal("25", rig.Menu.AmountText.Content);
        Assert.Single(rig.IssueLines);
    }

    /// <summary>
    /// Key.None in the throttle column means that no throttle key is saved, so the throttle keeps
    /// its default.
    /// </summary>
    public static TheoryData<Key, Key> KeysOnOneKey => new()
    {
        { Key.Q, Key.Q },
        // Brake on W, Throttle's default: the clash is with a key the player never chose.
        { Key.None, Key.W },
    };

    [Theory]
    [MemberData(nameof(KeysOnOneKey))]
    public void Throttle_and_brake_saved_on_one_key_go_back_to_their_defaults(Key throttle, Key brake)
    {
        var store = new InMemoryPreferenceStore();
        if (throttle != Key.None)
            store.SetInt(RidingKeys.PrefKeyOf(HudControlNames.Throttle), (int)throttle);
        store.SetInt(RidingKeys.PrefKeyOf(HudControlNames.Brake), (int)brake);
        var log = new MemoryLog();
        using var host = new HeadlessHost(store, log);

        // Applied twice on purpose: the second call must find the clash already repaired, log
        // nothing more and leave no control with doubled bindings.
        LevelKeyBindings.Apply(host.Runtime.Ui, store, log);
        LevelKeyBindings.Apply(host.Runtime.Ui, store, log);

        // Each control gets back its arrow, pad and letter key. Both sides are sorted, so the
        // order of binding does not matter.
        Assert.Equal(new[] { Key.Up, Key.PadUp, Key.W }.Order(), KeysOf(host, HudControlNames.Throttle));
        Assert.Equal(new[] { Key.Down, Key.PadDown, Key.S }.Order(), KeysOf(host, HudControlNames.Brake));
        string issue = Assert.Single(log.Lines);
        Assert.StartsWith("Issue", issue, StringComparison.Ordinal);
        Assert.Contains("Brake", issue, StringComparison.Ordinal);
    }

    [Fact]
    public void Riding_keys_on_keys_of_their_own_are_left_as_they_are()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(RidingKeys.PrefKeyOf(HudControlNames.Throttle), (int)Key.I);
        store.SetInt(RidingKeys.PrefKeyOf(HudControlNames.Brake), (int)Key.K);
        var log = new MemoryLog();

        // False means that nothing had to be repaired.
        Assert.False(RidingKeys.RepairClashes(store, log));
        Assert.Equal(Key.I, RidingKeys.Of(store, HudControlNames.Throttle));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Repeated keys are kept in the result, so a binding added twice would make the comparison
    /// fail.
    /// </summary>
    private static IEnumerable<Key> KeysOf(HeadlessHost host, string control) =>
        host.Runtime.Ui.KeyBindings.Where(b => b.ControlName == control).Select(b => b.Key).Order();
}
