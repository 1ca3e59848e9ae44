using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The two two-view offers (2000 coins, every level) and the no-ad notice. Each offer counts its own
// views (`index` the coins', `levelsIndex` the levels'), so a view of one never counts toward the other;
// both start at 0 with every menu visit.
public sealed partial class MainMenu
{
    public const int TwoViewCoins = 2000;
    public const float NoAdNoticeSeconds = 2.5f;

    public bool coinsAdNew;
    public bool itemsadNew;

    /// <summary>Views collected by the two-view coin offer, this menu visit.</summary>
    public int index;

    /// <summary>Views collected by the two-view levels offer, this menu visit.</summary>
    public int levelsIndex;

    public Text CoinsrewardText = null!;
    public Text itemrewardText = null!;

    /// <summary>The watch button of the two-view levels offer, spent once every level is open (optional).</summary>
    public Button? twoViewLevelsButton;

    /// <summary>The no-ad notice: no rewarded video to show.</summary>
    public GameObject noAd = null!;

    public void watchAdCoins()
    {
        ForgetUnpaidOffers();
        coinsAdNew = true;
        itemsadNew = false;
        itemsAd = false;
        AdCalls.ShowRewardedVideoAd(this);
    }

    public void watchAdItems()
    {
        if (ItemOfferHeld(2))
        {
            SpendTwoViewLevels();
            return;
        }
        ForgetUnpaidOffers();
        coinsAdNew = false;
        itemsadNew = true;
        itemsAd = false;
        AdCalls.ShowRewardedVideoAd(this);
    }

    /// <summary>The two-view coin offer: the second view pays 2000 coins.</summary>
    public void GiveCoinsReward()
    {
        int before = index++;
        if (before == 0 && coinsAdNew)
        {
            CoinsrewardText.Content = TwoViewProgress(index);
        }
        else if (before == 1 && coinsAdNew)
        {
            ShowBalance(CoinBalance.Credit(Prefs, Log, TwoViewCoins));
            index = 0;
            CoinsrewardText.Content = TwoViewProgress(index);
        }
        coinsAdNew = false;
    }

    /// <summary>The two-view levels offer: the second view opens every level and closes the store's levels offer too.</summary>
    public void GiveLevelsReward()
    {
        if (!itemsadNew)
            return;
        int before = levelsIndex++;
        if (before == 0)
        {
            itemrewardText.Content = TwoViewProgress(levelsIndex);
        }
        else if (before == 1)
        {
            unlockAllLevels();
            levelsIndex = 0;
            SpendTwoViewLevels();
            itemsButton[2].Interactable = false;
            StopTouches(itemBuy[2]);
        }
        itemsadNew = false;
    }

    /// <summary>Every level is open: the two-view levels offer has nothing left to give.</summary>
    private void SpendTwoViewLevels()
    {
        itemrewardText.Content = "CLAIMED";
        if (twoViewLevelsButton is not null)
            SpendOffer(twoViewLevelsButton);
    }

    /// <summary>
    /// A new offer's video pays that offer: one left pending by a video that never paid (closed early, or
    /// no video at all) would otherwise take the reward first, being earlier in the paying order.
    /// </summary>
    private void ForgetUnpaidOffers()
    {
        coinsAd = false;
        itemsAd = false;
        coinsAdNew = false;
        itemsadNew = false;
        bikeads = false;
    }

    /// <summary>Shows the no-ad notice for 2.5 s; a pending coin or item offer is dropped.</summary>
    public void noAdWarning()
    {
        Show(noAd, true);
        coinsAd = false;
        itemsAd = false;
        Invoke(nameof(hideAdWarning), NoAdNoticeSeconds);
    }

    public void hideAdWarning() => Show(noAd, false);

    partial void showNoAdNotice() => noAdWarning();

    private static string TwoViewProgress(int views) =>
        views.ToString(CultureInfo.InvariantCulture) + "/" + ItemOfferViews.ToString(CultureInfo.InvariantCulture);
}
