/*
 * Builds the free rewards store: a full-screen panel with two tabs, COINS and ITEMS, each a row of
 * offer cards made from the title and line tables plus one fixed two-view card. BuildStore creates
 * the nodes, passes the ones that change later to MainMenu, and wires the buttons to its methods
 * with the offer's index. OfferCardContent, ProgressText and WatchPlace give the cards a common
 * layout. The controller's lists are only appended to, so BuildStore should run once per menu, and
 * their order must stay the order of the offers.
 */
using System.Collections.Immutable;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;
using static Vantorix.Game.Ads.UiNodes;

namespace Vantorix.Game.Content.Menu;

public static partial class MenuOfferPanels
{
    public const string StorePanelName = "StorePanel";

    /// <summary>
    /// These four tables are read by offer index, from 0 to StoreOfferCount - 1. A table shorter
    /// than that throws while the menu is being built, and reordering one means reordering its
    /// partner and the offers MainMenu handles by index.
    /// </summary>
    private static readonly ImmutableArray<string> CoinOfferTitles = ["500 COINS", "1000 COINS", "1500 COINS", "DOUBLE COINS"];
    private static readonly ImmutableArray<string> CoinOfferLines = ["1 video", "2 videos", "3 videos", "1 video, balance x2"];
    private static readonly ImmutableArray<string> ItemOfferTitles = ["ALL BIKES", "ALL MODES", "ALL LEVELS", "DOUBLE TIME"];
    private static readonly ImmutableArray<string> ItemOfferLines = ["Every bike, 2 videos", "Every mode, 2 videos", "Every level, 2 videos", "Timer x2, 1 video"];

    private static void BuildStore(GameRuntime runtime, Transform parent, MainMenu menu)
    {
        Image store = Box(runtime, parent, StorePanelName, Fill(), PanelShade);
        menu.storePanel = store.GameObject;
        Transform s = store.Transform;
        Label(runtime, s, "StoreTitle", At(new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(600f, 64f)), 48f, Gold, bold: true).Content = "FREE REWARDS";
        TapButton(runtime, s, "StoreClose", At(new Vector2(1f, 0f), new Vector2(-40f, 96f), new Vector2(110f, 60f)), "BACK", Color.White, Ink, 24f, menu.closeStorePanel);
        TapButton(runtime, s, "StoreTabCoins", At(new Vector2(0.5f, 0f), new Vector2(-110f, 172f), new Vector2(200f, 54f)), "COINS", Gold, Ink, 26f, () => menu.showStoreSubPanel(0));
        TapButton(runtime, s, "StoreTabItems", At(new Vector2(0.5f, 0f), new Vector2(110f, 172f), new Vector2(200f, 54f)), "ITEMS", Gold, Ink, 26f, () => menu.showStoreSubPanel(1));

        // Both sub-panels take the same area, so changing tabs swaps one row of cards for the
        // other in place.
        menu.coinsPanel = Node(runtime, s, "CoinsPanel", Fill(0f, 240f, 0f, 0f));
        for (int i = 0; i < MainMenu.StoreOfferCount; i++)
        {
            // A copy per pass for the lambda below; capturing i itself would make every WATCH
            // button send StoreOfferCount.
            int offer = i;
            // Slot i of five. Card centres its row: five cards of 214 with gaps of 16 take 1134,
            // so the slots lie at x = -460, -230, 0, 230 and 460.
            Image card = Card(runtime, menu.coinsPanel.Transform, "CoinOffer" + Number(i), i, 5);
            OfferCardContent(runtime, card.Transform, CoinOfferTitles[i], CoinOfferLines[i], Sprites.Coin, Gold);
            // Only offers before DoublingOffer have a counter, and they come first, so an entry's
            // index in coinsAdCount is also its offer index.
            if (i < MainMenu.DoublingOffer)
                menu.coinsAdCount.Add(ProgressText(runtime, card.Transform, "CoinsCount" + Number(i)));
            TapButton(runtime, card.Transform, "WatchCoins" + Number(i), WatchPlace, "WATCH", Green, Color.White, 24f, () => menu.watchCoinsAd(offer));
        }
        // The fifth slot, index 4, which the loop leaves free as long as StoreOfferCount is no
        // more than 4.
        Image twoViewCoins = Card(runtime, menu.coinsPanel.Transform, "TwoViewCoins", 4, 5);
        OfferCardContent(runtime, twoViewCoins.Transform, "2000 COINS", "2 videos", Sprites.Coin, Gold);
        menu.CoinsrewardText = ProgressText(runtime, twoViewCoins.Transform, "TwoViewCoinsCount");
        menu.CoinsrewardText.Content = "0/2";
        TapButton(runtime, twoViewCoins.Transform, "WatchTwoViewCoins", WatchPlace, "WATCH", Green, Color.White, 24f, menu.watchAdCoins);

        menu.itemsPanel = Node(runtime, s, "ItemsPanel", Fill(0f, 240f, 0f, 0f));
        for (int i = 0; i < MainMenu.StoreOfferCount; i++)
        {
            int offer = i;
            Image card = Card(runtime, menu.itemsPanel.Transform, "ItemOffer" + Number(i), i, 5);
            // The literal 3 is the place of "DOUBLE TIME" in the item tables; it has to move with
            // that entry.
            OfferCardContent(runtime, card.Transform, ItemOfferTitles[i], ItemOfferLines[i], i == 3 ? Sprites.Restart : Sprites.Star, Gold);
            Button watch = TapButton(runtime, card.Transform, "WatchItems" + Number(i), WatchPlace, "WATCH", Green, Color.White, 24f, () => menu.watchItemsAd(offer));
            if (i == MainMenu.DoublingOffer)
                menu.doubleTimeButton = watch;
            // These three lists grow together, so one offer index finds the counter, the button
            // and the whole card.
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
        menu.twoViewLevelsButton = TapButton(runtime, twoViewLevels.Transform, "WatchTwoViewLevels", WatchPlace, "WATCH", Green, Color.White, 24f, menu.watchAdItems);

        // The coins panel stays active inside the hidden store, so coins is the tab in place until
        // showStoreSubPanel changes it.
        menu.itemsPanel.SetActive(false);
        menu.storePanel.SetActive(false);
    }

    /// <summary>
    /// Passed to TapButton as the layout callback itself, so the WATCH buttons share one place, 18
    /// above the card's bottom edge.
    /// </summary>
    private static void WatchPlace(RectLayout layout) => layout.Place(new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(170f, 52f));

    private static void OfferCardContent(GameRuntime runtime, Transform card, string title, string line, string sprite, Color accent)
    {
        Image icon = Box(runtime, card, "Icon", At(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(80f, 80f)), accent);
        icon.Sprite = sprite;
        icon.RaycastTarget = false;
        Label(runtime, card, "Title", At(new Vector2(0.5f, 0f), new Vector2(0f, 116f), new Vector2(200f, 40f)), 26f, Color.White, bold: true).Content = title;
        Label(runtime, card, "Line", At(new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(200f, 44f)), 18f, Soft).Content = line;
    }

    private static Text ProgressText(GameRuntime runtime, Transform card, string name) =>
        Label(runtime, card, name, At(new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(200f, 36f)), 28f, Gold, bold: true);
}
