/*
 * Builds the garage screen and hands its changing parts to MainMenu, which shows and hides them as
 * the player moves between bikes. BuildGarage makes the hidden panel, the arrows, one stats card
 * per entry of MenuSceneBikes.All, the select and buy controls, and the notice about missing
 * coins. The per-bike lists follow the order of MenuSceneBikes.All and are only appended to, so it
 * should run once per menu. StatsCard draws the rating bars in a colour from StatBarColor, and
 * BuyAndShowBalance wraps the actions after which the coin total must be refreshed.
 */
using System.Collections.Immutable;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Menu;

// The garage over the showroom: arrows either side of the turning bike, a stats card per bike on
// the right, and below the bike either the select button or the two ways to buy it.
public sealed partial class MenuScene
{
    /// <summary>
    /// Must keep the order of the ratings array in StatsCard, which pairs a name with its value by
    /// index.
    /// </summary>
    private static readonly ImmutableArray<string> StatNames = ["SPEED", "ACCELERATION", "HANDLING", "BRAKES"];

    private static void BuildGarage(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        MainMenu menu = build.Menu;
        GameObject panel = ui.Layer(build.Canvas, "BikePanel", active: false);
        menu.bikePanel = panel;

        ui.IconButton(panel, "GarageBackButton", Sprites.ArrowLeft, MenuSceneUi.TopLeft, new Vector2(28f, 28f), 64f, MenuPalette.PanelLight, menu.closeBikePanel);
        ui.Label(panel, "GarageTitle", "GARAGE", MenuSceneUi.Top, new Vector2(0f, MenuLayout.TitleTop), new Vector2(500f, 64f), 52f, MenuPalette.Text, bold: true, shadow: true);
        menu.AmountText = CoinPill(ui, panel, "GarageCoins", MenuSceneUi.TopRight, new Vector2(-28f, 28f));

        ui.IconButton(panel, "PreviousBikeButton", Sprites.ArrowLeft, MenuSceneUi.Left, new Vector2(40f, 0f), 86f, MenuPalette.Accent, menu.previousBike);
        ui.IconButton(panel, "NextBikeButton", Sprites.ArrowRight, MenuSceneUi.Left, new Vector2(660f, 0f), 86f, MenuPalette.Accent, menu.nextBike);

        // One pass per bike in list order, so the same index finds a bike's card, its price line
        // and, from the loop below, its price.
        for (int i = 0; i < MenuSceneBikes.All.Count; i++)
        {
            menu.bikeInfoPanel.Add(StatsCard(ui, panel, i, MenuSceneBikes.All[i], out Text priceLine));
            menu.bikeInfoPriceTxt.Add(priceLine);
        }
        foreach (GarageBike bike in MenuSceneBikes.All)
            menu.bikePrice.Add(bike.Price);

        menu.bikeLockImg = ui.Icon(panel, "BikeLock", Sprites.Lock, MenuSceneUi.Left, new Vector2(330f, -40f), new Vector2(110f, 110f), MenuPalette.Gold, active: false).GameObject;

        // Made before the select button so that it is drawn behind it. Both share a centre, 122
        // above the bottom edge (64 + 116 / 2 and 76 + 92 / 2); moving or resizing one means
        // adjusting the other.
        Image glow = ui.Box(panel, "SelectGlow", MenuSceneUi.Bottom, new Vector2(-260f, -64f), new Vector2(360f, 116f), MenuPalette.Green.WithAlpha(0.35f), cornerRadius: 30f);
        // The glow reaches past the button on every side, so it must not take clicks itself.
        glow.RaycastTarget = false;
        ui.Pulse(glow.GameObject, 1.08f, 0.7f);
        menu.selectEffect = glow.GameObject;
        menu.selectBikeBtn = ui.Button(panel, "SelectBikeButton", "SELECT", MenuSceneUi.Bottom, new Vector2(-260f, -76f), new Vector2(320f, 92f), MenuPalette.Green, menu.selectBike, Sprites.Check, 44f).GameObject;

        // The badge, both buy buttons and the video label start hidden while the select button
        // starts visible. They use the same strip at the bottom, so the two sets are meant to be
        // shown in turn.
        Image priceBadge = ui.Box(panel, "BikePriceBadge", MenuSceneUi.Bottom, new Vector2(-400f, -178f), new Vector2(200f, 52f), MenuPalette.Panel, cornerRadius: 26f, active: false);
        priceBadge.OutlineWidth = 3f;
        priceBadge.OutlineColor = MenuPalette.Gold;
        priceBadge.RaycastTarget = false;
        ui.Icon(priceBadge.GameObject, "BikePriceIcon", Sprites.Coin, MenuSceneUi.Left, new Vector2(10f, 0f), new Vector2(38f, 38f), MenuPalette.Gold);
        menu.bikePriceTxt = ui.Label(priceBadge.GameObject, "BikePriceText", "0", MenuSceneUi.Right, new Vector2(-16f, 0f), new Vector2(140f, 44f), 30f, MenuPalette.Gold, TextAlignment.Right, bold: true);
        menu.bikePriceImg = priceBadge.GameObject;
        menu.buyBikeBtn = ui.Button(panel, "BuyBikeButton", "BUY", MenuSceneUi.Bottom, new Vector2(-400f, -76f), new Vector2(240f, 92f), MenuPalette.Accent, () => BuyAndShowBalance(menu, menu.buyBikeClicked), Sprites.Coin, 40f, active: false).GameObject;
        menu.buyBikeBtnAds = ui.Button(panel, "BuyBikeAdButton", "FREE", MenuSceneUi.Bottom, new Vector2(-130f, -76f), new Vector2(240f, 92f), MenuPalette.Blue, menu.bikeAdsCond, Sprites.Play, 40f, active: false).GameObject;
        menu.buyBikeFree = ui.Label(panel, "BuyBikeFreeLabel", "WATCH A VIDEO", MenuSceneUi.Bottom, new Vector2(-130f, -178f), new Vector2(260f, 40f), 24f, MenuPalette.Text, bold: true, shadow: true).GameObject;
        // The label is made without an active argument, so it is hidden here to match the buy
        // buttons.
        menu.buyBikeFree.SetActive(false);

        // A child of the canvas, not of the garage panel, so its visibility doesn't depend on that
        // panel, and being made later it is drawn above it.
        GameObject notice = ui.Dialog(build.Canvas, "NoCoinsWarning", "NOT ENOUGH COINS", new Vector2(620f, 320f), out GameObject card);
        menu.noCoinsTxt = ui.Label(card, "NoCoinsMessage", "Finish levels or watch videos\nto earn more coins.", MenuSceneUi.Center, new Vector2(0f, -20f), new Vector2(580f, 100f), 26f, MenuPalette.Text);
        // Uses the same wrapper as the buy button, so the coin total is also refreshed after
        // noCoinsOpenStore.
        ui.Button(card, "NoCoinsStoreButton", "GET COINS", MenuSceneUi.Bottom, new Vector2(-120f, -24f), new Vector2(230f, 70f), MenuPalette.Gold, () => BuyAndShowBalance(menu, menu.noCoinsOpenStore), Sprites.Coin, 28f);
        ui.Button(card, "NoCoinsOkButton", "OK", MenuSceneUi.Bottom, new Vector2(140f, -24f), new Vector2(180f, 70f), MenuPalette.Green, menu.showNoCoinsWarning);
        menu.noCoinsWarning = notice;
    }

    /// <summary>
    /// The bike's paint, lightened until it stands out on the dark bar track: a dark bike (black, deep blue) would
    /// otherwise fill its bars dark on dark.
    /// </summary>
    internal static Color StatBarColor(Color paint)
    {
        // Opaque first, so a see-through paint still gives a solid bar. Each step then closes a
        // fifth of the remaining distance to the text colour; the limit of 10 ends the loop
        // whatever the palette holds, with about 11% of the paint left (0.8 to the power 10). A
        // paint that is bright enough already keeps its colour.
        Color color = paint with { A = 1f };
        for (int step = 0; step < 10 && Luminance(color) < MinimumBarLuminance; step++)
            color = Color.Lerp(color, MenuPalette.Text, 0.2f);
        return color;
    }

    /// <summary>Relative luminance a bar needs to read clearly on <see cref="MenuPalette.Night"/> (better than 4.5:1 contrast).</summary>
    internal const float MinimumBarLuminance = 0.28f;

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1. They apply to linear light,
    /// which is why the channels go through Linear first.
    /// </summary>
    internal static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve, with its straight part near black. A channel of 0.5 becomes about
    /// 0.214, so averaging the raw values would overrate dark paints.
    /// </summary>
    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>The buy button: the purchase, then the garage's own balance badge catches up with it.</summary>
    private static void BuyAndShowBalance(MainMenu menu, Action buy)
    {
        // The purchase must come first: refreshing before it would show the old balance.
        buy();
        // The static instance can be missing, or can still refer to a destroyed object. In both
        // cases only the refresh is skipped; the purchase has already run.
        totalCoins? wallet = totalCoins.instance;
        if (wallet is not null && !wallet.IsDestroyed)
            wallet.UpdateAmount();
    }

    /// <summary>The stats card of one bike: its name, price line and four rating bars.</summary>
    private static GameObject StatsCard(MenuSceneUi ui, GameObject panel, int index, GarageBike bike, out Text priceLine)
    {
        // Only the first bike's card starts active. The cards share one place, so two active at
        // once would overlap.
        Image card = ui.Box(panel, $"BikeInfo{index}", MenuSceneUi.Right, new Vector2(-40f, 10f), new Vector2(420f, 400f), MenuPalette.Panel, cornerRadius: 22f, active: index == 0);
        card.OutlineWidth = 3f;
        card.OutlineColor = bike.Paint;
        GameObject node = card.GameObject;
        ui.Label(node, $"BikeInfo{index}Name", bike.Name, MenuSceneUi.Top, new Vector2(0f, 20f), new Vector2(380f, 50f), 40f, MenuPalette.Text, bold: true, shadow: true);
        priceLine = ui.Label(node, $"BikeInfo{index}Price", MainMenu.PriceLine(bike.Price), MenuSceneUi.Top, new Vector2(0f, 72f), new Vector2(380f, 34f), 26f, MenuPalette.Gold, bold: true);
        // Same order as StatNames: speed, acceleration, handling, braking.
        int[] ratings = [bike.Speed, bike.Acceleration, bike.Handling, bike.Braking];
        for (int s = 0; s < StatNames.Length; s++)
        {
            // Rows start at 128, 192, 256 and 320. The last bar ends at 320 + 30 + 18 = 368,
            // inside the card's height of 400; a fifth row would not fit.
            float y = 128f + s * 64f;
            ui.Label(node, $"BikeInfo{index}Stat{s}", StatNames[s], MenuSceneUi.TopLeft, new Vector2(28f, y), new Vector2(360f, 28f), 22f, MenuPalette.TextSoft, TextAlignment.Left, bold: true);
            Image track = ui.Box(node, $"BikeInfo{index}Bar{s}", MenuSceneUi.TopLeft, new Vector2(28f, y + 30f), new Vector2(364f, 18f), MenuPalette.Night, cornerRadius: 9f);
            track.RaycastTarget = false;
            Image fill = ui.Box(track.GameObject, $"BikeInfo{index}Fill{s}", MenuSceneUi.Left, Vector2.Zero, new Vector2(364f, 18f), StatBarColor(bike.Paint), cornerRadius: 9f);
            fill.RaycastTarget = false;
            // A rating of 7 fills 0.7 of the track. The clamp keeps a value outside 0 to 10 from
            // giving a fill below empty or above full, and 10f avoids integer division.
            fill.FillAmount = Math.Clamp(ratings[s] / 10f, 0f, 1f);
        }
        // Slides in from the right each time its bike comes on show.
        TweenAnimation slide = node.AddComponent<TweenAnimation>();
        slide.Property = TweenProperty.AnchoredPosition;
        slide.From = new Vector4(360f, 10f, 0f, 0f);
        // The end point repeats the offset given to the card's Box above. Change both together, or
        // the card comes to rest away from its place.
        slide.To = new Vector4(-40f, 10f, 0f, 0f);
        slide.Duration = 0.35f;
        slide.Ease = Ease.OutBack;
        return node;
    }
}
