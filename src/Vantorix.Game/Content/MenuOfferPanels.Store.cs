/*
 * Builds the store panel of free rewards and hands its live parts to MainMenu, which does the work
 * when a button is tapped. Two sub-panels, coins and items, fill the same area below the tabs;
 * each gets a loop of numbered offers and one separate two-video card in the fifth slot. Buttons
 * pass an offer number back to the menu, and counters, buttons and cards are stored in the menu's
 * lists in that same order. The store is left hidden at the end, ready for the menu to show.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;
using static Vantorix.Game.Ads.UiNodes;

namespace Vantorix.Game.Content;

public static partial class MenuOfferPanels
{
    public const string StorePanelName = "StorePanel";

    /// <summary>
    /// Titles and lines are matched by offer number, here and in the item arrays below. Each array
    /// needs at least MainMenu.StoreOfferCount entries, or the loops in BuildStore run past its
    /// end, and reordering one means reordering its partner and the menu's handling of that number.
    /// </summary>
    private static readonly string[] CoinOfferTitles = ["500 COINS", "1000 COINS", "1500 COINS", "DOUBLE COINS"];
    private static readonly string[] CoinOfferLines = ["1 video", "2 videos", "3 videos", "1 video doubles your balance"];
    private static readonly string[] ItemOfferTitles = ["ALL BIKES", "ALL MODES", "ALL LEVELS", "DOUBLE TIME"];
    private static readonly string[] ItemOfferLines = ["Every bike in the garage", "Every mode and the difficult tier", "Every level of every mode", "Twice the time on timed levels"];

    /// <summary>
    /// The menu's lists are only added to, so a list index equals the offer number only if the
    /// lists start empty; run this once per menu.
    /// </summary>
    private static void BuildStore(GameRuntime runtime, Transform parent, MainMenu menu)
    {
        Image store = Box(runtime, parent, StorePanelName, Fill(), PanelShade);
        menu.storePanel = store.GameObject;
        Transform s = store.Transform;
        Label(runtime, s, "StoreTitle", At(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(600f, 70f)), 52f, Gold, bold: true).Content = "FREE REWARDS";
        TapButton(runtime, s, "StoreClose", At(new Vector2(1f, 0f), new Vector2(-80f, 60f), new Vector2(96f, 64f)), "BACK", Color.White, Ink, 24f, menu.closeStorePanel);
        TapButton(runtime, s, "StoreTabCoins", At(new Vector2(0.5f, 0f), new Vector2(-110f, 140f), new Vector2(200f, 54f)), "COINS", Gold, Ink, 26f, () => menu.showStoreSubPanel(0));
        TapButton(runtime, s, "StoreTabItems", At(new Vector2(0.5f, 0f), new Vector2(110f, 140f), new Vector2(200f, 54f)), "ITEMS", Gold, Ink, 26f, () => menu.showStoreSubPanel(1));

        menu.coinsPanel = Node(runtime, s, "CoinsPanel", Fill(0f, 180f, 0f, 0f));
        for (int i = 0; i < MainMenu.StoreOfferCount; i++)
        {
            // The click handler needs its own copy. A C# for loop has one variable for the whole
            // loop, so capturing i would make each button send its final value, StoreOfferCount.
            int offer = i;
            Image card = Card(runtime, menu.coinsPanel.Transform, "CoinOffer" + Number(i), i, 5);
            OfferCardContent(runtime, card.Transform, CoinOfferTitles[i], CoinOfferLines[i], Sprites.Coin, Gold);
            // Offers from DoublingOffer on get no counter, so coinsAdCount can be shorter than the
            // row of cards and must not be indexed with those numbers.
            if (i < MainMenu.DoublingOffer)
                menu.coinsAdCount.Add(ProgressText(runtime, card.Transform, "CoinsCount" + Number(i)));
            TapButton(runtime, card.Transform, "WatchCoins" + Number(i), WatchPlace, "WATCH", Green, Color.White, 24f, () => menu.watchCoinsAd(offer));
        }
        // Slot 4 of 5 is the last place in the row, after the loop's slots. This card has its own
        // text field and handler instead of an offer number, and its counter starts at "0/2" to
        // match the two videos it asks for.
        Image twoViewCoins = Card(runtime, menu.coinsPanel.Transform, "TwoViewCoins", 4, 5);
        OfferCardContent(runtime, twoViewCoins.Transform, "2000 COINS", "2 videos", Sprites.Coin, Gold);
        menu.CoinsrewardText = ProgressText(runtime, twoViewCoins.Transform, "TwoViewCoinsCount");
        menu.CoinsrewardText.Content = "0/2";
        TapButton(runtime, twoViewCoins.Transform, "WatchTwoViewCoins", WatchPlace, "WATCH", Green, Color.White, 24f, menu.watchAdCoins);

        menu.itemsPanel = Node(runtime, s, "ItemsPanel", Fill(0f, 180f, 0f, 0f));
        for (int i = 0; i < MainMenu.StoreOfferCount; i++)
        {
            int offer = i;
            Image card = Card(runtime, menu.itemsPanel.Transform, "ItemOffer" + Number(i), i, 5);
            OfferCardContent(runtime, card.Transform, ItemOfferTitles[i], ItemOfferLines[i], i == 3 ? Sprites.Restart : Sprites.Star, Gold);
            Button watch = TapButton(runtime, card.Transform, "WatchItems" + Number(i), WatchPlace, "WATCH", Green, Color.White, 24f, () => menu.watchItemsAd(offer));
            // The three lists grow together, so one index finds the counter, the button and the
            // whole card of the same offer. Adding to one without the others would shift them
            // apart.
            if (i < MainMenu.DoublingOffer)
            {
                menu.itemsAdCount.Add(ProgressText(runtime, card.Transform, "ItemsCount" + Number(i)));
                menu.itemsButton.Add(watch);
                menu.itemBuy.Add(card.GameObject);
            }
        }
        Image twoViewLevels = Card(runtime, menu.itemsPanel.Transform, "TwoViewLevels", 4, 5);
        OfferCardContent(runtime, twoViewLevels.Transform, "ALL LEVELS", "2 videos", Sprites.Star, Gold);
        menu.itemrewardText = ProgressText(runtime, twoViewLevels.Transform, "TwoViewLevelsCount");
        menu.itemrewardText.Content = "0/2";
        TapButton(runtime, twoViewLevels.Transform, "WatchTwoViewLevels", WatchPlace, "WATCH", Green, Color.White, 24f, menu.watchAdItems);

        // The two sub-panels overlap, so one must be hidden. Coins stays active and is what the
        // store shows first unless the menu switches tabs.
        menu.itemsPanel.SetActive(false);
        menu.storePanel.SetActive(false);
    }

    /// <summary>
    /// Passed as a method, not called, wherever a WATCH button is made, so the buttons share one
    /// spot: centred, 40 above the card's bottom edge, since Y grows downwards.
    /// </summary>
    private static void WatchPlace(RectLayout layout) => layout.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(170f, 52f));

    private static void OfferCardContent(GameRuntime runtime, Transform card, string title, string line, string sprite, Color accent)
    {
        Image icon = Box(runtime, card, "Icon", At(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(80f, 80f)), accent);
        icon.Sprite = sprite;
        // Keeps the icon from taking pointer hits, as it is only a picture.
        icon.RaycastTarget = false;
        Label(runtime, card, "Title", At(new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(200f, 40f)), 26f, Color.White, bold: true).Content = title;
        Label(runtime, card, "Line", At(new Vector2(0.5f, 0f), new Vector2(0f, 184f), new Vector2(200f, 48f)), 18f, Soft).Content = line;
    }

    /// <summary>
    /// Returns the label with no content set; the caller keeps the reference so that the count can
    /// be written later.
    /// </summary>
    private static Text ProgressText(GameRuntime runtime, Transform card, string name) =>
        Label(runtime, card, name, At(new Vector2(0.5f, 0f), new Vector2(0f, 228f), new Vector2(200f, 34f)), 26f, Gold, bold: true);
}
