/*
 * Fills in one step of the menu scene's build. BuildMainPanel puts a layer on the shared canvas,
 * then hands the controller the panel, the balance text and the rate button through its fields,
 * and leaves the store button in the MenuBuild for steps that run later. Clicks go straight to
 * MainMenu's methods, apart from the courses button, which loads a scene itself. SmallButton and
 * CoinPill only create widgets and hold no state.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;

namespace Vantorix.Game.Content.Menu;

// The main panel: title, balance and store at the top, the big play button, and the small buttons
// for settings, rating, more games, privacy and quitting.
public sealed partial class MenuScene
{
    private static void BuildMainPanel(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        MainMenu menu = build.Menu;
        GameObject panel = ui.Layer(build.Canvas, "MainPanel");
        menu.MainPanel = panel;

        ui.Label(panel, "MenuTitle", "VANTORIX", MenuSceneUi.TopLeft, new Vector2(40f, 26f), new Vector2(460f, 80f), 72f, MenuPalette.Accent, TextAlignment.Left, bold: true, shadow: true);
        ui.Label(panel, "MenuSubtitle", "BIKE STUNTS", MenuSceneUi.TopLeft, new Vector2(44f, 100f), new Vector2(400f, 36f), 30f, MenuPalette.Text, TextAlignment.Left, bold: true, shadow: true);

        // The top-right offsets chain leftwards: quit takes 20 + 60 = 80, so the store starts at
        // 96, and 96 + 150 = 246 puts the badge at 266. Widening one means moving those to its
        // left.
        menu.coinsTxt = CoinPill(ui, panel, "MainCoins", MenuSceneUi.TopRight, new Vector2(-266f, 28f), width: 160f);
        Button store = ui.Button(panel, "StoreButton", "STORE", MenuSceneUi.TopRight, new Vector2(-96f, 28f), new Vector2(150f, 60f), MenuPalette.Green, menu.storeButtonClicked, Sprites.Coin, 26f);
        build.StoreButton = store.GameObject;
        ui.IconButton(panel, "QuitButton", Sprites.Close, MenuSceneUi.TopRight, new Vector2(-20f, 28f), 60f, MenuPalette.Red, menu.openQuitPanel);

        Button play = ui.Button(panel, "PlayButton", "PLAY", MenuSceneUi.BottomRight, new Vector2(-60f, -50f), new Vector2(340f, 110f), MenuPalette.Accent, menu.openBikePanel, Sprites.Play, 56f);
        ui.Pulse(play.GameObject, 1.05f, 0.8f);
        // Sits 12 above the play button, whose top is at 50 + 110 = 160. The lambda reads the
        // controller's runtime on the click, not while the scene is being built.
        ui.Button(panel, "MyCoursesButton", "MY COURSES", MenuSceneUi.BottomRight, new Vector2(-60f, -172f), new Vector2(340f, 60f), MenuPalette.Purple,
            () => menu.Runtime.Scenes.LoadScene(Editor.MyCoursesScene.Index), Sprites.Gear, 28f);

        // Shared cursor for the bottom row: each call moves it on, so the order of the calls is
        // the order on screen, at x = 40, 160, 280 and 400.
        float x = 40f;
        SmallButton(ui, panel, "SettingsButton", "SETTINGS", Sprites.Gear, MenuPalette.Blue, ref x, menu.openSettingPanel);
        Button rate = SmallButton(ui, panel, "RateButton", "RATE", Sprites.Star, MenuPalette.Gold, ref x, menu.rateUS);
        menu.rateEnabled = rate;
        SmallButton(ui, panel, "MoreGamesButton", "MORE", Sprites.Hand, MenuPalette.Purple, ref x, menu.moreGames);
        SmallButton(ui, panel, "PrivacyButton", "PRIVACY", Sprites.Check, MenuPalette.PanelLight, ref x, menu.privacyPolicy);
    }

    private static Button SmallButton(MenuSceneUi ui, GameObject panel, string name, string caption, string icon, Color color, ref float x, Action onClick)
    {
        // The caption is 120 wide and the button 84, so the caption starts (120 - 84) / 2 = 18
        // further left to be centred below it. The step of 120 lets neighbouring captions touch
        // without overlapping.
        Button button = ui.IconButton(panel, name, icon, MenuSceneUi.BottomLeft, new Vector2(x, -MenuLayout.AboveBottomBanner - 40f), 84f, color, onClick);
        ui.Label(panel, name + "Caption", caption, MenuSceneUi.BottomLeft, new Vector2(x - 18f, -MenuLayout.AboveBottomBanner), new Vector2(120f, 30f), 20f, MenuPalette.Text, bold: true, shadow: true);
        x += 120f;
        return button;
    }

    /// <summary>A rounded badge with a coin and a balance text; returns the text.</summary>
    private static Text CoinPill(MenuSceneUi ui, GameObject parent, string name, Vector2 anchor, Vector2 position, float width = 200f)
    {
        Image pill = ui.Box(parent, name, anchor, position, new Vector2(width, 60f), MenuPalette.Panel, cornerRadius: 30f);
        pill.OutlineWidth = 3f;
        pill.OutlineColor = MenuPalette.Gold;
        pill.RaycastTarget = false;
        ui.Icon(pill.GameObject, name + "Icon", Sprites.Coin, MenuSceneUi.Left, new Vector2(10f, 0f), new Vector2(44f, 44f), MenuPalette.Gold);
        // The 70 taken off is the icon's 10 + 44 and the right margin of 16, so a badge 160 wide
        // leaves 90 for the digits.
        return ui.Label(pill.GameObject, name + "Text", "0", MenuSceneUi.Right, new Vector2(-16f, 0f), new Vector2(width - 70f, 50f), 32f, MenuPalette.Text, TextAlignment.Right, bold: true);
    }
}
