/*
 * Plays the store's rewarded offers through an OfferRig: a test opens a store tab, clicks a watch
 * button by name, watches the ad to its end, then reads the balance, the stored preferences and
 * the count labels. Coin offers are reached with OpenStore() and item or level offers with
 * OpenStore(1), before the first click. Progress is kept in the rig's preference store, so handing
 * one store to two rigs in turn stands for a restart. The closing tests leave the offers and check
 * the store's tabs and the banners shown around the menu.
 */
using Vantorix.Engine.Ads;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.Tests.Offers;

public class StoreOfferTests
{
    /// <summary>
    /// Offer n needs n + 1 views and pays 500 coins for each of them. For offer 2 the label reads
    /// 1/3, then 2/3, and the third view takes the balance from 100 to 1600 and the label back to
    /// 0/3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 500)]
    [InlineData(1, 2, 1000)]
    [InlineData(2, 3, 1500)]
    public void CoinOffer_CountsItsViews_AndPaysAtTheLast(int offer, int views, int coins)
    {
        using var rig = new OfferRig();
        rig.OpenStore();
        // Starting at 100 instead of 0 shows that the reward is added to the balance and does not
        // overwrite it. The value is written after the store is open, so the payout has to work
        // from the stored amount.
        rig.Prefs.SetInt(PrefKeys.TotalAmount, 100);

        // Stops one view short of the payout. For offer 0 the body never runs, because its only
        // view is the paying one below.
        for (int view = 1; view < views; view++)
        {
            rig.Click("WatchCoins" + offer);
            rig.WatchToTheEnd();
            Assert.Equal(100, rig.Balance);
            Assert.Equal($"{view}/{offer + 1}", rig.TextOf("CoinsCount" + offer));
        }
        rig.Click("WatchCoins" + offer);
        rig.WatchToTheEnd();

        Assert.Equal(100 + coins, rig.Balance);
        Assert.Equal((100 + coins).ToString(), rig.Menu.coinsTxt.Content);
        Assert.Equal($"0/{offer + 1}", rig.TextOf("CoinsCount" + offer));
        // The stored count has to return to zero along with the label, so that the offer can be
        // earned again from its first view.
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.CoinsAd(offer)));
    }

    /// <summary>
    /// The last row starts at 1073741824, whose double is 2147483648, one more than an int can
    /// hold. The payout must stop at int.MaxValue there and not wrap to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(700, 1400)]
    [InlineData(0, 0)]
    [InlineData(int.MaxValue / 2 + 1, int.MaxValue)]
    public void CoinOffer3_DoublesTheBalance_AndStopsAtTheLimit(int balance, int expected)
    {
        using var rig = new OfferRig();
        rig.OpenStore();
        rig.Prefs.SetInt(PrefKeys.TotalAmount, balance);

        rig.Click("WatchCoins3");
        rig.WatchToTheEnd();

        Assert.Equal(expected, rig.Balance);
    }

    [Fact]
    public void CoinCredits_StopAtTheLimit()
    {
        using var rig = new OfferRig();
        rig.OpenStore();
        // Leaves room for 100 coins, so the 500 of offer 0 would overflow. The two-view offer then
        // pays 2000 onto a balance that is already full, which must not move it.
        rig.Prefs.SetInt(PrefKeys.TotalAmount, int.MaxValue - 100);

        rig.Click("WatchCoins0");
        rig.WatchToTheEnd();
        Assert.Equal(int.MaxValue, rig.Balance);

        rig.Click("WatchTwoViewCoins");
        rig.WatchToTheEnd();
        rig.Click("WatchTwoViewCoins");
        rig.WatchToTheEnd();
        Assert.Equal(int.MaxValue, rig.Balance);
    }

    [Fact]
    public void ItemOffer1_OpensEveryMode_AtItsSecondView_AndStaysClaimedAfterARestart()
    {
        // Created outside both rigs so that the stored claim outlives the disposal of the first
        // one.
        var store = new InMemoryPreferenceStore();
        using (var rig = new OfferRig(store: store))
        {
            rig.OpenStore(1);
            rig.Click("WatchItems1");
            rig.WatchToTheEnd();
            Assert.Equal("1/2", rig.TextOf("ItemsCount1"));

            rig.Click("WatchItems1");
            rig.WatchToTheEnd();

            Assert.Equal("CLAIMED", rig.TextOf("ItemsCount1"));
            Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Challenge));
            // Looks at Level(10), Level(20) and so on up to (ModeCount - 1) * 10; mode 0 is left
            // out of the check.
            for (int mode = 1; mode < LevelLayout.ModeCount; mode++)
                Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Level(mode * 10)));
            // ClickButton answers false when the button does not take the click, so a claimed
            // offer cannot start a third view.
            Assert.False(rig.Runtime.Ui.ClickButton("WatchItems1"));
        }

        using (var restarted = new OfferRig(store: store))
        {
            // The second rig is read without opening the store or clicking, so the claim has to be
            // restored from the preferences at start-up. Offer 0 serves as the control: it was not
            // watched and must still be open.
            Assert.Equal("CLAIMED", restarted.TextOf("ItemsCount1"));
            Assert.False(restarted.Menu.itemsButton[1].Interactable);
            Assert.False(restarted.Menu.itemBuy[1].GetComponent<Image>()!.RaycastTarget);
            Assert.Equal("0/2", restarted.TextOf("ItemsCount0"));
            Assert.True(restarted.Menu.itemsButton[0].Interactable);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ItemOffers0And2_PayTheirUnlockAtTheSecondView(int offer)
    {
        using var rig = new OfferRig();
        rig.OpenStore(1);

        rig.Click("WatchItems" + offer);
        rig.WatchToTheEnd();
        rig.Click("WatchItems" + offer);
        rig.WatchToTheEnd();

        // Bike keys count from 0 and level keys from 1, hence the different range starts. Offer 0
        // opens each bike in the menu's list, offer 2 the levels 1 to 120.
        if (offer == 0)
            Assert.All(Enumerable.Range(0, rig.Menu.bikes.Count), i => Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Bike(i))));
        else
            Assert.All(Enumerable.Range(1, 120), n => Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Level(n))));
        // Unlike a coin offer, whose count goes back to zero, an item offer ends on a lasting
        // claimed value.
        Assert.Equal(PrefKeys.ItemClaimed, rig.Prefs.GetInt(PrefKeys.ItemAd(offer)));
    }

    [Fact]
    public void ItemOffer3_DoublesTheLevelTime_Once_ThenIsSpent()
    {
        using var rig = new OfferRig();
        rig.OpenStore(1);

        rig.Click("WatchItems3");
        rig.WatchToTheEnd();

        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.DoubleTime));
        Assert.False(rig.Runtime.Ui.ClickButton("WatchItems3"), "a doubled timer has nothing more to give");
        Assert.Equal("CLAIMED", rig.TextOf("WatchItems3Label"));
        // Offer 3 shows that it is spent through its own button and label, so the itemsButton
        // entries must be left untouched.
        Assert.True(rig.Menu.itemsButton.All(b => b.Interactable));
    }

    [Fact]
    public void TwoViewCoins_PayTwoThousandAtTheSecondView()
    {
        using var rig = new OfferRig();
        rig.OpenStore();

        rig.Click("WatchTwoViewCoins");
        rig.WatchToTheEnd();
        Assert.Equal("1/2", rig.TextOf("TwoViewCoinsCount"));
        Assert.Equal(0, rig.Balance);
        rig.Click("WatchTwoViewCoins");
        rig.WatchToTheEnd();

        Assert.Equal(2000, rig.Balance);
        Assert.Equal("0/2", rig.TextOf("TwoViewCoinsCount"));
    }

    [Fact]
    public void TwoViewLevels_OpenEveryLevel_AndCloseTheStoresLevelsOfferToo()
    {
        using var rig = new OfferRig();
        rig.OpenStore(1);

        rig.Click("WatchTwoViewLevels");
        rig.WatchToTheEnd();
        Assert.Equal("1/2", rig.TextOf("TwoViewLevelsCount"));
        rig.Click("WatchTwoViewLevels");
        rig.WatchToTheEnd();

        Assert.Equal("CLAIMED", rig.TextOf("TwoViewLevelsCount"));
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Level(120)));
        // Item offer 2 was not watched here. It closes because the levels it would open are
        // already open, which its button must reflect at once.
        Assert.False(rig.Menu.itemsButton[2].Interactable);
        Assert.False(rig.Menu.itemBuy[2].GetComponent<Image>()!.RaycastTarget);
    }

    public static TheoryData<string> WatchButtons => new()
    {
        "WatchCoins0", "WatchCoins3", "WatchItems1", "WatchItems3", "WatchTwoViewCoins", "WatchTwoViewLevels",
    };

    [Theory]
    [MemberData(nameof(WatchButtons))]
    public void WithoutNetwork_AWatchButtonShowsTheNoticeForTwoAndAHalfSeconds_AndCountsNothing(string button)
    {
        using var rig = new OfferRig(online: false);
        // Picks the tab that holds the button from its name: WatchTwoViewLevels needs tab 1, while
        // WatchTwoViewCoins stays on tab 0.
        rig.OpenStore(button.Contains("Items", StringComparison.Ordinal) || button.Contains("Levels", StringComparison.Ordinal) ? 1 : 0);

        rig.Click(button);
        rig.RunSeconds(1);
        Assert.True(rig.Menu.noAd.ActiveSelf);
        // Brings the total to 2.6 seconds, just past the 2.5 for which the notice stays up.
        rig.RunSeconds(1.6);

        Assert.False(rig.Menu.noAd.ActiveSelf);
        Assert.Null(rig.Sdk.FullScreen);
        Assert.Equal(0, rig.Balance);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.CoinsAd(i)) + rig.Prefs.GetInt(PrefKeys.ItemAd(i))));
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.DoubleTime));
        Assert.Equal(0, rig.Menu.index);
    }

    [Fact]
    public void StorePanel_OpensOnTheCoinsTab_AndItsTabsSwitch()
    {
        using var rig = new OfferRig();

        rig.Menu.storeButtonClicked();
        Assert.True(rig.Menu.storePanel.ActiveSelf);
        Assert.True(rig.Menu.coinsPanel.ActiveSelf);
        Assert.False(rig.Menu.itemsPanel.ActiveSelf);
        rig.Click("StoreTabItems");
        Assert.False(rig.Menu.coinsPanel.ActiveSelf);
        Assert.True(rig.Menu.itemsPanel.ActiveSelf);
        // No tab has index 7, so the call must leave the current tab showing instead of hiding
        // both panels.
        rig.Menu.showStoreSubPanel(7);
        Assert.True(rig.Menu.itemsPanel.ActiveSelf);
        rig.Click("StoreClose");

        Assert.False(rig.Menu.storePanel.ActiveSelf);
    }

    [Fact]
    public void StoreOverTheSettingsPanel_SwapsTheLargeBannerForTheSmallOne()
    {
        using var rig = new OfferRig();
        rig.Menu.openSettingPanel();
        rig.RunSeconds(0.3);
        Assert.True(rig.Manager.largebannerView!.IsVisible);

        rig.Menu.openStorePanel();
        Assert.False(rig.Manager.largebannerView.IsVisible);
        // The settings panel is still open underneath, so closing the store has to bring back its
        // large banner and put the small one away.
        rig.Menu.closeStorePanel();

        Assert.True(rig.Manager.largebannerView.IsVisible);
        Assert.False(rig.Manager.smallbannerView!.IsVisible);
    }

    [Fact]
    public void TheMenuStart_ShowsItsRestingBanners_OnceTheyHaveLoaded()
    {
        using var rig = new OfferRig();
        rig.Menu.Start();

        // Sorting by position makes the check independent of the order in which the banners
        // appeared. Comparing whole sequences also fails on a third visible banner.
        Assert.Equal(
            new[] { AdPosition.Top, AdPosition.BottomLeft },
            rig.Sdk.VisibleBanners().Select(b => b.Position).Order());
    }
}
