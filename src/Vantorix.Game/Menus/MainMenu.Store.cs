using System.Collections.Immutable;
using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The reward store: coin offers and item offers, paid for with rewarded videos. Progress of each offer
// is kept in the store (CoinsAd<i>, ItemAd<i>), so it survives restarts.
public sealed partial class MainMenu
{
    public const int StoreOfferCount = 4;
    public const int DoublingOffer = 3;

    /// <summary>Views each coin offer needs before it pays.</summary>
    public static readonly ImmutableArray<int> CoinOfferViews = [1, 2, 3];

    /// <summary>What each coin offer pays.</summary>
    public static readonly ImmutableArray<int> CoinOfferCoins = [500, 1000, 1500];

    public const int ItemOfferViews = 2;

    public GameObject storePanel = null!;
    public GameObject coinsPanel = null!;
    public GameObject itemsPanel = null!;

    /// <summary>Entry i shows the progress of coin offer i.</summary>
    public List<Text> coinsAdCount = new();

    /// <summary>Entry i shows the progress of item offer i.</summary>
    public List<Text> itemsAdCount = new();

    /// <summary>Entry i is the watch button of item offer i.</summary>
    public List<Button> itemsButton = new();

    /// <summary>Entry i is the touch area of item offer i.</summary>
    public List<GameObject> itemBuy = new();

    /// <summary>The watch button of item offer 3 (the doubled level timer), spent once the timer is doubled (optional).</summary>
    public Button? doubleTimeButton;

    /// <summary>The store offer the pending video is for.</summary>
    public int adIndex;

    public bool coinsAd;
    public bool itemsAd;

    public void openStorePanel() => Guarded(() =>
    {
        Show(storePanel, true);
        Show(coinsPanel, true);
        Show(itemsPanel, false);
        if (SettingsPanel.ActiveInHierarchy)
            AdCalls.HideLargeBanner(this);
    });

    public void closeStorePanel() => Guarded(() =>
    {
        Show(storePanel, false);
        if (SettingsPanel.ActiveInHierarchy)
        {
            AdCalls.HideSmallBanner(this);
            AdCalls.ShowLargeBanner(this);
        }
    });

    /// <summary>The tab buttons: 0 the coins tab, 1 the items tab; any other value changes nothing.</summary>
    public void showStoreSubPanel(int index) => Guarded(() =>
    {
        if (index == 0)
        {
            Show(coinsPanel, true);
            Show(itemsPanel, false);
        }
        else if (index == 1)
        {
            Show(coinsPanel, false);
            Show(itemsPanel, true);
        }
    });

    public void watchCoinsAd(int index) => Guarded(() =>
    {
        ForgetUnpaidOffers();
        adIndex = index;
        coinsAd = true;
        itemsAd = false;
        AdCalls.ShowRewardedVideoAd(this);
    });

    public void watchItemsAd(int index) => Guarded(() =>
    {
        if (index is >= 0 and <= DoublingOffer && ItemOfferHeld(index))
            return;
        ForgetUnpaidOffers();
        adIndex = index;
        coinsAd = false;
        itemsAd = true;
        AdCalls.ShowRewardedVideoAd(this);
    });

    /// <summary>One watched video toward coin offer <see cref="adIndex"/>; offer 3 doubles the balance at once.</summary>
    public void rewardCoinsAd()
    {
        coinsAd = false;
        if (adIndex == DoublingOffer)
        {
            int doubled = CoinMath.Double(CoinBalance.Read(Prefs, Log));
            ShowBalance(doubled);
            Prefs.SetInt(PrefKeys.TotalAmount, doubled);
            return;
        }
        int views = Prefs.GetInt(PrefKeys.CoinsAd(adIndex)) + 1;
        if (views == CoinOfferViews[adIndex])
        {
            Prefs.SetInt(PrefKeys.CoinsAd(adIndex), 0);
            ShowBalance(CoinBalance.Credit(Prefs, Log, CoinOfferCoins[adIndex]));
        }
        else
        {
            Prefs.SetInt(PrefKeys.CoinsAd(adIndex), views);
        }
        setCoinsText();
    }

    /// <summary>One watched video toward item offer <see cref="adIndex"/>; the second view of offers 0 to 2 pays, offer 3 doubles the level time.</summary>
    public void rewardItemAd()
    {
        itemsAd = false;
        if (adIndex == DoublingOffer)
        {
            setDoubleTime();
            setItemsText();
            return;
        }
        if (ItemOfferHeld(adIndex))
        {
            setItemsText();
            return;
        }
        int before = Prefs.GetInt(PrefKeys.ItemAd(adIndex));
        Prefs.SetInt(PrefKeys.ItemAd(adIndex), before + 1);
        if (before == 1)
        {
            if (adIndex == 2)
                unlockAllLevels();
            else if (adIndex == 1)
                unlockAllModes();
            else if (adIndex == 0)
                unlockAllBikes();
        }
        setItemsText();
    }

    /// <summary>Each coin offer's text: its views so far, "/", the views it needs (for example 1/2).</summary>
    public void setCoinsText()
    {
        for (int i = 0; i < coinsAdCount.Count; i++)
            coinsAdCount[i].Content = Prefs.GetInt(PrefKeys.CoinsAd(i)).ToString(CultureInfo.InvariantCulture) + "/" + (i + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Each item offer's text: "CLAIMED" (and no more touches) once claimed or once the player holds all it
    /// gives by other ways, else its views so far of 2. The doubled timer and the two-view levels offer are
    /// spent the same way.
    /// </summary>
    public void setItemsText()
    {
        if (doubleTimeButton is not null && ItemOfferHeld(DoublingOffer))
            SpendOffer(doubleTimeButton);
        if (ItemOfferHeld(2))
            SpendTwoViewLevels();
        for (int i = 0; i < itemsAdCount.Count; i++)
        {
            int views = Prefs.GetInt(PrefKeys.ItemAd(i));
            if (views == PrefKeys.ItemClaimed || ItemOfferHeld(i))
            {
                itemsAdCount[i].Content = "CLAIMED";
                itemsButton[i].Interactable = false;
                StopTouches(itemBuy[i]);
            }
            else
            {
                itemsAdCount[i].Content = views.ToString(CultureInfo.InvariantCulture) + "/" + ItemOfferViews.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Item offer 3: the level timer starts at twice its time from now on.</summary>
    public void setDoubleTime() => Guarded(() => Prefs.SetInt(PrefKeys.DoubleTime, PrefKeys.Yes));

    partial void refreshOfferTexts()
    {
        setItemsText();
        setCoinsText();
    }

    partial void openStoreFromMainPanel() => openStorePanel();

    // The garage's purchase with too few coins shows the store as it was last left, without the tab set-up.
    partial void showStoreAsLeft() => Show(storePanel, true);

    /// <summary>Whether the player already has everything item offer <paramref name="offer"/> gives: watching it would pay nothing.</summary>
    public bool ItemOfferHeld(int offer)
    {
        switch (offer)
        {
            case 0:
                for (int i = 0; i < bikes.Count; i++)
                {
                    if (!IsYes(Prefs.GetInt(PrefKeys.Bike(i))))
                        return false;
                }
                return bikes.Count > 0;
            case 1:
                if (!IsYes(Prefs.GetInt(PrefKeys.Challenge)))
                    return false;
                for (int index = 1; index < LevelLayout.ModeCount; index++)
                {
                    if (!IsYes(Prefs.GetInt(PrefKeys.Level(ModeOpenCondition(index)))))
                        return false;
                }
                return true;
            case 2:
                for (int n = 1; n <= totalLevels; n++)
                {
                    if (!IsYes(Prefs.GetInt(PrefKeys.Level(n))))
                        return false;
                }
                return totalLevels > 0;
            case DoublingOffer:
                return IsYes(Prefs.GetInt(PrefKeys.DoubleTime));
            default:
                return false;
        }
    }

    /// <summary>A watch button whose offer has nothing left to give: it says so and takes no more presses.</summary>
    private static void SpendOffer(Button button)
    {
        button.Interactable = false;
        if (button.Transform.Find(button.GameObject.Name + "Label")?.GameObject.GetComponent<Text>() is { } label)
            label.Content = "CLAIMED";
    }

    private static void StopTouches(GameObject target)
    {
        Image image = target.GetComponent<Image>() ?? throw new InvalidOperationException($"'{target.Name}' has no image.");
        image.RaycastTarget = false;
    }
}
