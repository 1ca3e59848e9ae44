/*
 * Audits the rewarded buttons from one table that states how to reach an offer, how many views it
 * takes, what it pays and whether it can be repeated. The main theory takes one entry at a time,
 * watches the required videos and checks the balance, the gift and the coin texts after each view,
 * then tries the offer again. Separate tests cover offers that share a reward, counters that must
 * stay apart, and the two offers of the level scene. A new menu offer gets the full audit by
 * adding a table entry.
 */
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Offers;

/// <summary>
/// Every rewarded button, watched as a player would: it pays what its card says after the views it
/// says, an offer that gives something for good pays it once and then takes no more videos, and every
/// coin text on screen shows the balance the save holds.
/// </summary>
public sealed class RewardedOfferAuditTests : GameStateTest
{
    /// <summary>One rewarded button of the menu: how to reach it, the views it asks, the coins it pays, what else it gives.</summary>
    internal sealed record MenuOffer(string Name, int StartBalance, Action<OfferRig> Reach, string Button, int Views, int CoinsPaid, Func<OfferRig, bool>? Gives, bool Repeats)
    {
        /// <summary>Presses the offer's button as the player would; false when it is hidden or takes no press.</summary>
        public bool Press(OfferRig rig)
        {
            // Ordinary buttons go through the UI, whose result already tells whether the press was
            // taken.
            if (Button != GarageButton)
                return rig.Runtime.Ui.ClickButton(Button);
            // The garage's buy-by-video button is a plain object in the menu rig: shown means pressable.
            if (!rig.Menu.buyBikeBtnAds.ActiveInHierarchy)
                return false;
            rig.Menu.bikeAdsCond();
            return true;
        }
    }

    private const string GarageButton = "BuyBikeAdButton";

    /// <summary>
    /// The stored value has to be exactly 1 for levels 1 to 120, so one unopened level makes the
    /// reward incomplete.
    /// </summary>
    private static bool AllLevelsOpen(OfferRig rig) => Enumerable.Range(1, 120).All(n => rig.Prefs.GetInt(PrefKeys.Level(n)) == 1);

    /// <summary>
    /// Entries with Repeats false need a Gives check, because the theory calls it without a null
    /// test once the offer is spent. Names have to be unique, since they are used for the lookup.
    /// </summary>
    private static readonly MenuOffer[] Offers =
    [
        new MenuOffer("500 coins", 0, r => r.OpenStore(0), "WatchCoins0", 1, 500, null, Repeats: true),
        new MenuOffer("1000 coins", 0, r => r.OpenStore(0), "WatchCoins1", 2, 1000, null, Repeats: true),
        new MenuOffer("1500 coins", 0, r => r.OpenStore(0), "WatchCoins2", 3, 1500, null, Repeats: true),
        new MenuOffer("balance x2", 700, r => r.OpenStore(0), "WatchCoins3", 1, 700, null, Repeats: true),
        new MenuOffer("2000 coins", 0, r => r.OpenStore(0), "WatchTwoViewCoins", 2, 2000, null, Repeats: true),
        new MenuOffer("all bikes", 0, r => r.OpenStore(1), "WatchItems0", 2, 0, r => Enumerable.Range(0, 4).All(i => r.Prefs.GetInt(PrefKeys.Bike(i)) == 1), Repeats: false),
        new MenuOffer("all modes", 0, r => r.OpenStore(1), "WatchItems1", 2, 0,
            r => r.Prefs.GetInt(PrefKeys.Challenge) == 1 && Enumerable.Range(1, 11).All(m => r.Prefs.GetInt(PrefKeys.Level(10 * m)) == 1), Repeats: false),
        new MenuOffer("all levels", 0, r => r.OpenStore(1), "WatchItems2", 2, 0, AllLevelsOpen, Repeats: false),
        new MenuOffer("double time", 0, r => r.OpenStore(1), "WatchItems3", 1, 0, r => r.Prefs.GetInt(PrefKeys.DoubleTime) == 1, Repeats: false),
        new MenuOffer("all levels, two videos", 0, r => r.OpenStore(1), "WatchTwoViewLevels", 2, 0, AllLevelsOpen, Repeats: false),
        new MenuOffer("garage bike", 0, r =>
        {
            r.Menu.openBikePanel();
            // Steps to bike 1, the one the reward check reads.
            r.Menu.nextBike();
        }, GarageButton, 1, 0, r => r.Prefs.GetInt(PrefKeys.Bike(1)) == 1, Repeats: false),
        new MenuOffer("mode unlock", 0, r => r.Menu.unlockButtonClicked(3), "ChoiceWatch", 2, 0, r => r.Prefs.GetInt(PrefKeys.Level(30)) == 1, Repeats: false),
    ];

    /// <summary>
    /// Passes only names, which stay readable as test cases, while the entries hold delegates.
    /// </summary>
    public static TheoryData<string> MenuOffers() => new(Offers.Select(o => o.Name));

    [Theory]
    [MemberData(nameof(MenuOffers))]
    public void A_menu_offer_pays_what_it_says_as_often_as_it_says(string name)
    {
        MenuOffer offer = Offers.Single(o => o.Name == name);
        using var rig = new OfferRig();
        // Writing the store directly does not refresh the menu, so ShowBalance has to follow;
        // otherwise the texts could differ from the save before any reward is paid.
        rig.Prefs.SetInt(PrefKeys.TotalAmount, offer.StartBalance);
        rig.Menu.ShowBalance(offer.StartBalance);
        offer.Reach(rig);

        for (int view = 1; view <= offer.Views; view++)
        {
            Assert.True(offer.Press(rig), $"'{offer.Button}' took the press");
            rig.WatchToTheEnd();
            // Only the last view pays: the 1500 coin offer leaves the balance at 0, 0 and then
            // 1500.
            bool paid = view == offer.Views;
            Assert.Equal(offer.StartBalance + (paid ? offer.CoinsPaid : 0), rig.Balance);
            // Compared with paid rather than just asserted, so a gift handed out before the last
            // view fails too.
            if (offer.Gives is { } gives)
                Assert.Equal(paid, gives(rig));
            AssertBalanceShown(rig);
        }

        int balance = rig.Balance;
        if (offer.Repeats)
        {
            for (int view = 1; view <= offer.Views; view++)
            {
                Assert.True(offer.Press(rig));
                rig.WatchToTheEnd();
            }
            // Doubling pays whatever is held at the time: 700 becomes 1400 and then 2800. The
            // other repeatable offers add their fixed amount again.
            int again = offer.Name == "balance x2" ? balance : offer.CoinsPaid;
            Assert.Equal(balance + again, rig.Balance);
        }
        else
        {
            // Spent: the button takes no press, or a video it still starts pays nothing.
            if (offer.Press(rig))
            {
                // A frame lets a requested video appear; there may be none, so it is watched only
                // if it is on screen.
                rig.Rig.Host.RunFrame();
                if (rig.Sdk.FullScreen is not null)
                    rig.WatchToTheEnd();
            }
            Assert.Equal(balance, rig.Balance);
            // The further press must not take the gift back either.
            Assert.True(offer.Gives!(rig));
        }
        AssertBalanceShown(rig);
    }

    [Fact]
    public void The_levels_offers_of_the_store_and_of_two_videos_are_one_reward()
    {
        using var rig = new OfferRig();
        rig.OpenStore(1);
        for (int view = 0; view < 2; view++)
        {
            rig.Click("WatchItems2");
            rig.WatchToTheEnd();
        }

        // Two views of the store's offer opened the levels, so the separate two-video offer for
        // the same reward must count as claimed without a view of its own.
        Assert.False(rig.Runtime.Ui.ClickButton("WatchTwoViewLevels"), "every level is open already");
        Assert.Equal("CLAIMED", rig.TextOf("TwoViewLevelsCount"));
    }

    [Fact]
    public void A_view_of_one_two_video_offer_never_counts_for_the_other()
    {
        using var rig = new OfferRig();
        rig.OpenStore(0);
        rig.Click("WatchTwoViewCoins");
        rig.WatchToTheEnd();
        // The coin offer is left at one view of two, so a shared counter would make the next video
        // complete an offer.
        rig.OpenStore(1);

        rig.Click("WatchTwoViewLevels");
        rig.WatchToTheEnd();

        Assert.Equal("1/2", rig.TextOf("TwoViewLevelsCount"));
        // Level 2 is still unset and the balance is still 0, so neither offer has paid after one
        // view.
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.Level(2)));
        Assert.Equal(0, rig.Balance);
    }

    [Fact]
    public void A_choice_panel_video_counts_for_the_unlock_on_show_not_one_left_pending()
    {
        using var rig = new OfferRig();
        rig.Menu.unlockButtonClicked(1);
        // Going back leaves the first unlock without a video, and it must not collect the one
        // watched for choice 4.
        rig.Click("ChoiceBack");
        rig.Menu.unlockButtonClicked(4);

        rig.Click("ChoiceWatch");
        rig.WatchToTheEnd();

        Assert.Equal(1, rig.Menu.ModeUnlocks.Single(s => s.ChoiceIndex == 4).Counter);
        Assert.Equal(0, rig.Menu.ModeUnlocks.Single(s => s.ChoiceIndex == 1).Counter);
    }

    /// <summary>The level's rewarded buttons in the real level scene: the doubled prize and the level skip.</summary>
    [Theory]
    [InlineData("DoubleReward")]
    [InlineData("SkipLevel")]
    public void A_level_offer_pays_once(string button)
    {
        var rig = Own(new GameRig(online: true));
        rig.Store.SetInt(PrefKeys.LevelNumber, 4);
        rig.StartAt(GameScenes.LevelIndex);
        rig.Host.RunSeconds(4.5);
        // Set after the scene has settled, so the amounts below start from a known 50.
        rig.Store.SetInt(PrefKeys.TotalAmount, 50);
        GUIController gui = GUIController.instance!;
        if (button == "DoubleReward")
            gui.showCompletePanel();
        else
            gui.showFailPanel();
        rig.Host.RunSeconds(1.5);

        for (int press = 0; press < 2; press++)
        {
            // The second press may be refused by a spent button; if it is taken, the clock runs
            // long enough for another video to try to pay.
            if (rig.Runtime.Ui.ClickButton(button))
                rig.Host.RunSeconds(2.2);
        }

        if (button == "DoubleReward")
        {
            // 50 plus a single 100; a second payment would give 250.
            Assert.Equal(150, rig.Store.GetInt(PrefKeys.TotalAmount));
            Assert.Equal("100", gui.WinAmount!.Content);
            Assert.Equal("150", gui.totalCoinsTxt!.Content);
        }
        else
        {
            Assert.Equal(1, rig.Store.GetInt(PrefKeys.Level(4)));
            Assert.Equal(50, rig.Store.GetInt(PrefKeys.TotalAmount));
            // Waits up to 3 seconds for the move to level 5, then runs 3 more to show that the
            // second press does not push the number on to 6.
            Assert.True(rig.Host.RunUntil(() => rig.Store.GetInt(PrefKeys.LevelNumber) == 5, 3));
            rig.Host.RunSeconds(3);
            Assert.Equal(5, rig.Store.GetInt(PrefKeys.LevelNumber));
        }
    }

    /// <summary>The main panel's, the garage's and the mode panel's coin texts.</summary>
    private static void AssertBalanceShown(OfferRig rig)
    {
        // Formatted with the invariant culture, so the comparison does not depend on the machine's
        // regional settings.
        string stored = rig.Balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal([stored, stored, stored], [rig.Menu.coinsTxt.Content, rig.Menu.AmountText.Content, rig.Menu.AmountText1.Content]);
    }
}
