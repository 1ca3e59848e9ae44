using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The bike garage: browse the bikes, buy one with coins or by a rewarded ad, pick an owned one.
public sealed partial class MainMenu
{
    public GameObject bikePanel = null!;

    /// <summary>The 3D set the bikes stand in.</summary>
    public GameObject bikeEnvironment = null!;

    /// <summary>One displayed bike per entry; the order is the bike index everywhere.</summary>
    public List<GameObject> bikes = new();

    /// <summary>The stats panel of each bike, in the order of <see cref="bikes"/>.</summary>
    public List<GameObject> bikeInfoPanel = new();

    /// <summary>The coin price of each bike, in the order of <see cref="bikes"/>.</summary>
    public List<int> bikePrice = new();

    public Text bikePriceTxt = null!;

    public GameObject selectBikeBtn = null!;

    public GameObject selectEffect = null!;

    public GameObject buyBikeBtn = null!;

    public GameObject buyBikeBtnAds = null!;

    public GameObject buyBikeFree = null!;

    public GameObject bikeLockImg = null!;

    public GameObject bikePriceImg = null!;

    public GameObject noCoinsWarning = null!;

    /// <summary>The notice's message: how many coins the bike on show still needs (optional).</summary>
    public Text? noCoinsTxt;

    /// <summary>The price line of each stats card, in the order of <see cref="bikes"/> (optional): an owned bike shows no price.</summary>
    public List<Text> bikeInfoPriceTxt = new();

    /// <summary>The bike on show: at the menu's start the chosen bike, so the showroom and the garage show what the player rides.</summary>
    public int currentBike;

    /// <summary>A rewarded ad for the bike on show is pending.</summary>
    public bool bikeads;

    /// <summary>
    /// Puts the chosen bike on the turntable and makes it the garage's bike on show; a saved choice that
    /// names no owned bike is put right first.
    /// </summary>
    public void showSelectedBike() => Guarded(() =>
    {
        if (bikes.Count == 0)
            return;
        currentBike = BikeSelection.Owned(Prefs, Log, bikes.Count);
        activateCurrentBike();
    });

    public void openBikePanel() => Guarded(() =>
    {
        Show(MainPanel, false);
        Show(bikePanel, true);
        activateCurrentBike();
    });

    /// <summary>Back to the main panel, whose turntable shows the chosen bike again rather than the last one browsed.</summary>
    public void closeBikePanel() => Guarded(() =>
    {
        Show(MainPanel, true);
        Show(bikePanel, false);
        showSelectedBike();
    });

    public void nextBike() => Guarded(() =>
    {
        currentBike++;
        if (currentBike >= bikes.Count)
            currentBike = 0;
        activateCurrentBike();
    });

    public void previousBike() => Guarded(() =>
    {
        currentBike--;
        if (currentBike < 0)
            currentBike = bikes.Count - 1;
        activateCurrentBike();
    });

    public void activateCurrentBike() => Guarded(() =>
    {
        foreach (GameObject bike in bikes)
            Show(bike, false);
        foreach (GameObject info in bikeInfoPanel)
            Show(info, false);
        Show(bikes[currentBike], true);
        Show(bikeInfoPanel[currentBike], true);
        bikeInfoPanel[currentBike].RestartTweens();
        setCurrentBikeUI();
    });

    public void setCurrentBikeUI() => Guarded(() =>
    {
        bool owned = IsYes(Prefs.GetInt(PrefKeys.Bike(currentBike)));
        Show(selectBikeBtn, owned);
        Show(selectEffect, owned);
        Show(buyBikeBtn, !owned);
        Show(buyBikeBtnAds, !owned);
        Show(buyBikeFree, !owned);
        Show(bikeLockImg, !owned);
        Show(bikePriceImg, !owned);
        if (!owned)
            bikePriceTxt.Content = bikePrice[currentBike].ToString(CultureInfo.InvariantCulture);
        if (currentBike < bikeInfoPriceTxt.Count)
            bikeInfoPriceTxt[currentBike].Content = owned ? OwnedText : PriceLine(bikePrice[currentBike]);
    });

    public const string OwnedText = "OWNED";

    public static string PriceLine(int price) => price == 0 ? "FREE" : $"{price.ToString(CultureInfo.InvariantCulture)} COINS";

    /// <summary>
    /// The garage's buy button: with too few coins the player is told so first, with what is missing, and the
    /// notice offers the store; with enough, the purchase.
    /// </summary>
    public void buyBikeClicked() => Guarded(() =>
    {
        int missing = bikePrice[currentBike] - CoinBalance.Read(Prefs, Log);
        if (missing <= 0 || noCoinsWarning.ActiveInHierarchy)
        {
            BuyBike();
            return;
        }
        if (noCoinsTxt is not null)
            noCoinsTxt.Content = $"You need {missing.ToString(CultureInfo.InvariantCulture)} more coins for this bike.\nFinish levels or watch videos to earn them.";
        Show(noCoinsWarning, true);
    });

    /// <summary>The notice's store button: the notice goes, and the store opens as it was last left.</summary>
    public void noCoinsOpenStore() => Guarded(() =>
    {
        Show(noCoinsWarning, false);
        BuyBike();
    });

    /// <summary>Buys the bike on show when the balance covers its price; otherwise opens the reward store.</summary>
    public void BuyBike() => Guarded(() =>
    {
        currentAmount = CoinBalance.Read(Prefs, Log);
        int price = bikePrice[currentBike];
        if (currentAmount >= price)
        {
            currentAmount = CoinBalance.Credit(Prefs, Log, -(long)price);
            ShowBalance(currentAmount);
            Prefs.SetInt(PrefKeys.Bike(currentBike), PrefKeys.Yes);
            setCurrentBikeUI();
            refreshOfferTexts();
        }
        else if (!noCoinsWarning.ActiveInHierarchy)
        {
            showStoreAsLeft();
        }
    });

    /// <summary>Buy by rewarded ad: needs the network; the reward arrives later through <see cref="BuyBikeOnAds"/>.</summary>
    public void bikeAdsCond()
    {
        if (!NetworkReachable)
        {
            showNoAdNotice();
            return;
        }
        ForgetUnpaidOffers();
        bikeads = true;
        AdCalls.ShowRewardedVideoAd(this);
    }

    /// <summary>The rewarded ad for the bike on show was watched to the end.</summary>
    public void BuyBikeOnAds()
    {
        bikeads = false;
        Prefs.SetInt(PrefKeys.Bike(currentBike), PrefKeys.Yes);
        setCurrentBikeUI();
        refreshOfferTexts();
    }

    public void unlockAllBikes() => Guarded(() =>
    {
        for (int i = 0; i < bikes.Count; i++)
            Prefs.SetInt(PrefKeys.Bike(i), PrefKeys.Yes);
        setCurrentBikeUI();
    });

    public void selectBike() => Guarded(() =>
    {
        Prefs.SetInt(PrefKeys.SelectedBike, currentBike);
        openDifficultyPanel();
    });

    /// <summary>The no-coins notice's close button.</summary>
    public void showNoCoinsWarning() => Guarded(() => Show(noCoinsWarning, false));
}
