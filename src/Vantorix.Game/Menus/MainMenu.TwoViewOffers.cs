using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The two two-view offers (2000 coins, every level) and the no-ad notice. Both offers advance the one
// counter `index`, which starts at 0 with every menu visit.
public sealed partial class MainMenu
{
    public const int TwoViewCoins = 2000;
    public const float NoAdNoticeSeconds = 2.5f;

    public bool coinsAdNew;
    public bool itemsadNew;

    /// <summary>Views collected by the two two-view offers together, this menu visit.</summary>
    public int index;

    public Text CoinsrewardText = null!;
    public Text itemrewardText = null!;

    /// <summary>The no-ad notice: no rewarded video to show.</summary>
    public GameObject noAd = null!;

    public void watchAdCoins()
    {
        coinsAdNew = true;
        itemsadNew = false;
        itemsAd = false;
        AdCalls.ShowRewardedVideoAd(this);
    }

    public void watchAdItems()
    {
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
        int before = index++;
        if (before == 0 && itemsadNew)
        {
            itemrewardText.Content = TwoViewProgress(index);
        }
        else if (before == 1 && itemsadNew)
        {
            unlockAllLevels();
            index = 0;
            itemrewardText.Content = "CLAIMED";
            itemsButton[2].Interactable = false;
            StopTouches(itemBuy[2]);
        }
        itemsadNew = false;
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
