/*
 * Runs the menu's garage against an in-memory preference store and checks both the panels and what
 * is saved. A test that needs a certain save fills the store before MenuRig.Start, because the
 * menu picks its bike from it on starting. The keys used are SelectedBike, TotalAmount and one
 * Bike key per index, where 1 means owned. Stepping with the arrows changes only the bike on show;
 * selecting or buying writes to the store.
 */
using Vantorix.Engine.Storage;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class GarageTests
{
    /// <summary>Chosen bike, whether it is owned, and the bike the showroom and the garage then show.</summary>
    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(0, true, 0)]
    // A chosen bike the save does not own (or no bike at all) falls back to the first, which every save owns.
    [InlineData(2, false, 0)]
    [InlineData(7, true, 0)]
    [InlineData(-1, true, 0)]
    public void TheShowroomAndTheGarageShowTheChosenBike(int selected, bool owned, int shown)
    {
        // The choice is stored even when it is out of range, but an ownership key is written only
        // for indices 0 to 3. For 7 and -1 the owned flag therefore has no effect.
        var store = new InMemoryPreferenceStore();
        store.SetInt("SelectedBike", selected);
        if (owned && selected is >= 0 and < 4)
            store.SetInt("Bike" + selected, 1);
        using MenuRig rig = new MenuRig(store).Start();
        Assert.Equal(shown, rig.Menu.currentBike);
        // Collects the indices of the active models, so a second bike left on the turntable fails
        // as surely as the wrong one.
        Assert.Equal([shown], rig.Menu.bikes.Select((b, i) => (b, i)).Where(p => p.b.ActiveSelf).Select(p => p.i));

        rig.Menu.openBikePanel();

        Assert.Equal(shown, rig.Menu.currentBike);
        Assert.True(rig.Menu.bikePanel.ActiveSelf);
        Assert.False(rig.Menu.MainPanel.ActiveSelf);
        // The fallback bike counts as owned although no Bike0 key was stored in those cases, so it
        // can be selected straight away.
        Assert.True(rig.Menu.selectBikeBtn.ActiveSelf);
        Assert.False(rig.Menu.buyBikeBtn.ActiveSelf);
        rig.Menu.selectBike();
        // Selecting also repairs the save: a stored 7 becomes 0.
        Assert.Equal(shown, store.GetInt("SelectedBike"));
    }

    [Fact]
    public void LeavingTheGarage_PutsTheChosenBikeBackOnTheTurntable()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("SelectedBike", 1);
        store.SetInt("Bike1", 1);
        using MenuRig rig = new MenuRig(store).Start();
        rig.Menu.openBikePanel();
        // Two steps from bike 1 put bike 3 on show, so closing has something to undo.
        rig.Menu.nextBike();
        rig.Menu.nextBike();

        rig.Menu.closeBikePanel();

        Assert.Equal(1, rig.Menu.currentBike);
        Assert.Equal([1], rig.Menu.bikes.Select((b, i) => (b, i)).Where(p => p.b.ActiveSelf).Select(p => p.i));
        // Browsing must not have touched the stored choice.
        Assert.Equal(1, store.GetInt("SelectedBike"));
    }

    /// <summary>
    /// With four bikes, one step on from 3 gives 0 and one step back from 0 gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(0, false, 3)]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 1)]
    public void Arrows_StepThroughTheBikes_AndWrapAround(int from, bool next, int expected)
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.openBikePanel();
        // Setting the field does not go through the arrows, so the step below has to switch the
        // models and info panels by itself.
        rig.Menu.currentBike = from;

        if (next)
            rig.Menu.nextBike();
        else
            rig.Menu.previousBike();

        Assert.Equal(expected, rig.Menu.currentBike);
        for (int i = 0; i < rig.Menu.bikes.Count; i++)
        {
            Assert.Equal(i == expected, rig.Menu.bikes[i].ActiveSelf);
            Assert.Equal(i == expected, rig.Menu.bikeInfoPanel[i].ActiveSelf);
        }
    }

    [Fact]
    public void ALockedBike_ShowsItsPriceAndTheBuyButtons()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.openBikePanel();

        // An empty save starts on bike 0, so one step shows bike 1, which it does not own.
        rig.Menu.nextBike();

        Assert.False(rig.Menu.selectBikeBtn.ActiveSelf);
        Assert.False(rig.Menu.selectEffect.ActiveSelf);
        Assert.True(rig.Menu.buyBikeBtn.ActiveSelf);
        Assert.True(rig.Menu.buyBikeBtnAds.ActiveSelf);
        Assert.True(rig.Menu.bikeLockImg.ActiveSelf);
        Assert.True(rig.Menu.bikePriceImg.ActiveSelf);
        // The price is expected as plain digits, whatever the culture of the machine running the
        // test.
        Assert.Equal(MenuRig.Prices[1].ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Menu.bikePriceTxt.Content);
    }

    [Fact]
    public void ABalanceOfExactlyThePrice_BuysTheBike_AndLeavesNothing()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("TotalAmount", MenuRig.Prices[2]);
        using MenuRig rig = new MenuRig(store).Start();
        rig.Menu.openBikePanel();
        // Writing the field only moves the index; activateCurrentBike then brings the panel in
        // line with it before the purchase.
        rig.Menu.currentBike = 2;
        rig.Menu.activateCurrentBike();

        rig.Menu.BuyBike();

        // The price itself is enough to buy, so the comparison has to include equality.
        Assert.Equal(0, store.GetInt("TotalAmount"));
        Assert.Equal(1, store.GetInt("Bike2"));
        Assert.Equal("0", rig.Menu.coinsTxt.Content);
        Assert.True(rig.Menu.selectBikeBtn.ActiveSelf);
        Assert.False(rig.Menu.buyBikeBtn.ActiveSelf);
    }

    [Fact]
    public void OneCoinShort_StoresNothing()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("TotalAmount", MenuRig.Prices[2] - 1);
        using MenuRig rig = new MenuRig(store).Start();
        rig.Menu.openBikePanel();
        rig.Menu.currentBike = 2;
        rig.Menu.activateCurrentBike();

        rig.Menu.BuyBike();

        Assert.Equal(MenuRig.Prices[2] - 1, store.GetInt("TotalAmount"));
        // HasKey is stricter than reading 0: a refused purchase must not write the key at all.
        Assert.False(store.HasKey("Bike2"));
        Assert.True(rig.Menu.buyBikeBtn.ActiveSelf);
        // Too few coins is an ordinary outcome, so no issue is logged.
        Assert.Empty(rig.IssueLines);
    }

    [Fact]
    public void Buying_ReadsTheBalanceAfresh()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.openBikePanel();
        rig.Menu.nextBike();
        // The balance changes after the menu has started and shown bike 1. BuyBike must read the
        // store again, since an amount remembered from the start would refuse the purchase.
        rig.Store.SetInt("TotalAmount", 800);

        rig.Menu.BuyBike();

        Assert.Equal(800 - MenuRig.Prices[1], rig.Store.GetInt("TotalAmount"));
        Assert.Equal(1, rig.Store.GetInt("Bike1"));
    }

    [Fact]
    public void Selecting_StoresTheBikeOnShow_AndMovesOnToTheTierChoice()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("Bike3", 1);
        using MenuRig rig = new MenuRig(store).Start();
        rig.Menu.openBikePanel();
        // One step back from bike 0 wraps to bike 3, the one marked as owned above.
        rig.Menu.previousBike();

        rig.Menu.selectBike();

        Assert.Equal(3, store.GetInt("SelectedBike"));
        Assert.Equal(3, rig.Menu.currentBike);
        Assert.True(rig.Menu.difficultyPanel.ActiveSelf);
        Assert.True(rig.Menu.diffiucltyDummyPanel.ActiveSelf);
        // Moving on hides the bike panel together with its environment and camera; going back must
        // restore all three.
        Assert.False(rig.Menu.bikePanel.ActiveSelf);
        Assert.False(rig.Menu.bikeEnvironment.ActiveSelf);
        Assert.False(rig.Menu.camera.ActiveSelf);

        rig.Menu.backDifficultyMode();
        Assert.True(rig.Menu.bikePanel.ActiveSelf);
        Assert.True(rig.Menu.bikeEnvironment.ActiveSelf);
        Assert.True(rig.Menu.camera.ActiveSelf);
        Assert.False(rig.Menu.difficultyPanel.ActiveSelf);
    }

    [Fact]
    public void BuyByAd_WithoutNetwork_LeavesNothingPending()
    {
        using MenuRig rig = new MenuRig(online: false).Start();
        rig.Menu.openBikePanel();
        rig.Menu.nextBike();

        // Offline, the request must not leave bikeads set, as it marks an ad whose reward is still
        // to come.
        rig.Menu.bikeAdsCond();

        Assert.False(rig.Menu.bikeads);
    }

    [Fact]
    public void BuyByAd_WithNetwork_MarksTheAdPending_AndTheRewardGivesTheBikeForFree()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("TotalAmount", 40);
        using MenuRig rig = new MenuRig(store, online: true).Start();
        rig.Menu.openBikePanel();
        rig.Menu.nextBike();

        rig.Menu.bikeAdsCond();
        Assert.True(rig.Menu.bikeads);
        // Called directly in place of a finished ad. It gives the bike on show, which is bike 1
        // after one step.
        rig.Menu.BuyBikeOnAds();

        Assert.False(rig.Menu.bikeads);
        Assert.Equal(1, store.GetInt("Bike1"));
        // The 40 coins are untouched, so this path does not go through the paid purchase.
        Assert.Equal(40, store.GetInt("TotalAmount"));
        Assert.True(rig.Menu.selectBikeBtn.ActiveSelf);
    }

    [Fact]
    public void UnlockAllBikes_OwnsEveryBike()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.openBikePanel();
        rig.Menu.nextBike();

        rig.Menu.unlockAllBikes();

        // Starts at 0, so the first bike gets an explicit key as well.
        for (int i = 0; i < MenuRig.Prices.Length; i++)
            Assert.Equal(1, rig.Store.GetInt("Bike" + i));
        // The panel for bike 1 has to refresh in place, without another step through the garage.
        Assert.True(rig.Menu.selectBikeBtn.ActiveSelf);
        Assert.False(rig.Menu.bikePriceImg.ActiveSelf);
    }

    [Fact]
    public void TheNoCoinsNoticeCloses()
    {
        using MenuRig rig = new MenuRig().Start();
        // The notice is opened by hand because showNoCoinsWarning, despite its name, is the call
        // that closes it.
        rig.Menu.noCoinsWarning.SetActive(true);
        rig.Menu.showNoCoinsWarning();
        Assert.False(rig.Menu.noCoinsWarning.ActiveSelf);
    }

    [Fact]
    public void AMissingPrice_IsLogged_AndTheGameGoesOn()
    {
        using MenuRig rig = new MenuRig().Start();
        // Removing the last of four prices leaves indices 0 to 2, so buying bike 3 looks up a
        // price that is not there.
        rig.Menu.bikePrice.RemoveAt(3);
        rig.Menu.currentBike = 3;

        rig.Menu.BuyBike();

        // Exactly one issue is logged and the bike is not stored as owned.
        Assert.Single(rig.IssueLines);
        Assert.False(rig.Store.HasKey("Bike3"));
    }
}
