/*
 * Builds three of the menu's dialogs in code and wires their buttons to the MainMenu controller.
 * Each Build method takes the shared MenuBuild, creates a panel with a card on it, and stores in
 * the controller's fields the objects it has to reach later, such as panels, switch faces, volume
 * fills and stars. The controller must therefore exist before these methods run. BuildSettings
 * also creates the riding keys dialog through BuildKeys and uses VolumeBar twice, once for music
 * and once for effects.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Menu;

// The settings, quit and rate panels.
public sealed partial class MenuScene
{
    /// <summary>
    /// Vertical offsets grow downwards from the anchor, so negative values lie above the card's
    /// centre or rise from its bottom edge. The music switch sits at -150 and its level bar at -78;
    /// the effects switch at 10 has its bar at 82, so both bars are 72 below their switch. Keep
    /// that distance when moving a row.
    /// </summary>
    private static void BuildSettings(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        MainMenu menu = build.Menu;
        GameObject panel = FullScreenPanel(build, "SettingsPanel");
        menu.SettingsPanel = panel;
        Image card = ui.Box(panel, "SettingsCard", MenuSceneUi.Center, MenuLayout.BesideLargeBanner, new Vector2(700f, 560f), MenuPalette.Panel, cornerRadius: 26f);
        card.OutlineWidth = 4f;
        card.OutlineColor = MenuPalette.Accent;
        GameObject node = card.GameObject;
        ui.PopIn(node, 0f);
        ui.Label(node, "SettingsTitle", "SETTINGS", MenuSceneUi.Top, new Vector2(0f, 24f), new Vector2(600f, 60f), 48f, MenuPalette.Gold, bold: true, shadow: true);
        ui.IconButton(node, "SettingsCloseButton", Sprites.Close, MenuSceneUi.TopRight, new Vector2(-18f, 18f), 60f, MenuPalette.Red, menu.closeSettingPanel);

        ui.Label(node, "MusicLabel", "MUSIC", MenuSceneUi.Left, new Vector2(60f, -150f), new Vector2(260f, 60f), 38f, MenuPalette.Text, TextAlignment.Left, bold: true);
        // The ON and OFF faces occupy the same spot, so just one of them may be active at a time;
        // ON starts visible and OFF hidden. The field names run opposite to the captions:
        // soundOffBtn holds the face reading ON, which passes 0, and soundOnBtn holds the one
        // reading OFF, which passes 1.
        menu.soundOffBtn = ui.Button(node, "MusicOnButton", "ON", MenuSceneUi.Right, new Vector2(-60f, -150f), new Vector2(220f, 76f), MenuPalette.Green, () => menu.soundBtnClicked(0), Sprites.Sound).GameObject;
        menu.soundOnBtn = ui.Button(node, "MusicOffButton", "OFF", MenuSceneUi.Right, new Vector2(-60f, -150f), new Vector2(220f, 76f), MenuPalette.Red, () => menu.soundBtnClicked(1), Sprites.Mute, active: false).GameObject;

        ui.Label(node, "EffectsLabel", "EFFECTS", MenuSceneUi.Left, new Vector2(60f, 10f), new Vector2(260f, 60f), 38f, MenuPalette.Text, TextAlignment.Left, bold: true);
        // Follows the same crossed naming as the music pair: sfxOffBtn is the face captioned ON
        // and sends 0, sfxOnBtn is captioned OFF and sends 1.
        menu.sfxOffBtn = ui.Button(node, "EffectsOnButton", "ON", MenuSceneUi.Right, new Vector2(-60f, 10f), new Vector2(220f, 76f), MenuPalette.Green, () => menu.sfxBtnClicked(0), Sprites.Sound).GameObject;
        menu.sfxOnBtn = ui.Button(node, "EffectsOffButton", "OFF", MenuSceneUi.Right, new Vector2(-60f, 10f), new Vector2(220f, 76f), MenuPalette.Red, () => menu.sfxBtnClicked(1), Sprites.Mute, active: false).GameObject;

        (menu.musicVolumeFill, menu.musicVolumeTxt) = VolumeBar(ui, node, "Music", -78f, menu.musicVolumeStep);
        (menu.effectsVolumeFill, menu.effectsVolumeTxt) = VolumeBar(ui, node, "Effects", 82f, menu.effectsVolumeStep);

        // The button starts with an empty caption and an empty handler because its real handler
        // belongs to a GhostSwitch that can only be added once the button exists. The label below
        // is handed to that component as its caption, and toggleGhost is subscribed last.
        Button ghost = ui.Button(node, "GhostButton", "", MenuSceneUi.Center, new Vector2(0f, 146f), new Vector2(420f, 56f), MenuPalette.PanelLight, () => { }, fontSize: 24f);
        GhostSwitch ghostSwitch = ghost.GameObject.AddComponent<GhostSwitch>();
        ghostSwitch.caption = ui.Label(ghost.GameObject, "GhostText", "", MenuSceneUi.Center, Vector2.Zero, new Vector2(400f, 48f), 24f, MenuPalette.Text, bold: true);
        ghost.Clicked += ghostSwitch.toggleGhost;

        // The keys dialog must be built before its button, whose handler captures it. It hangs
        // from the canvas and not from the settings card, and opening or closing it leaves the
        // settings panel's own active state alone.
        GameObject keys = BuildKeys(build);
        ui.Button(node, "SettingsKeysButton", "RIDING KEYS", MenuSceneUi.Bottom, new Vector2(-160f, -30f), new Vector2(300f, 64f), MenuPalette.Blue, () => keys.SetActive(true), Sprites.Gear, 26f);
        ui.Button(node, "SettingsPrivacyButton", "PRIVACY POLICY", MenuSceneUi.Bottom, new Vector2(160f, -30f), new Vector2(300f, 64f), MenuPalette.PanelLight, menu.privacyPolicy, Sprites.Check, 26f);
    }

    /// <summary>A level bar under a switch: minus and plus in steps of 10 %, the filled share and the percentage.</summary>
    private static (Image Fill, Text Percent) VolumeBar(MenuSceneUi ui, GameObject card, string name, float y, Action<int> step)
    {
        // Both buttons share one callback and differ only in the sign of the step, so the callback
        // has to keep the level in range itself; nothing here limits it.
        ui.Button(card, $"{name}VolumeDown", "-", MenuSceneUi.Center, new Vector2(-270f, y), new Vector2(64f, 52f), MenuPalette.PanelLight, () => step(-SoundLevels.Step), fontSize: 36f);
        Image track = ui.Box(card, $"{name}VolumeBar", MenuSceneUi.Center, new Vector2(-30f, y), new Vector2(380f, 26f), MenuPalette.Night, cornerRadius: 13f);
        track.RaycastTarget = false;
        // The fill is 374 wide inside a 380 track and starts 3 from the left, which leaves an even
        // 3 margin at both ends when full. It is a child of the track, so it moves along with it.
        Image fill = ui.Box(track.GameObject, $"{name}VolumeFill", MenuSceneUi.Left, new Vector2(3f, 0f), new Vector2(374f, 20f), MenuPalette.Accent, cornerRadius: 10f);
        fill.RaycastTarget = false;
        ui.Button(card, $"{name}VolumeUp", "+", MenuSceneUi.Center, new Vector2(210f, y), new Vector2(64f, 52f), MenuPalette.PanelLight, () => step(SoundLevels.Step), fontSize: 36f);
        Text percent = ui.Label(card, $"{name}VolumeText", "100 %", MenuSceneUi.Center, new Vector2(290f, y), new Vector2(90f, 40f), 26f, MenuPalette.Text, bold: true);
        // The caller stores both parts in the controller, since the fill and the percentage have
        // to change together whenever the level does. Until then the text reads 100 %.
        return (fill, percent);
    }

    private static void BuildQuit(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        MainMenu menu = build.Menu;
        GameObject panel = FullScreenPanel(build, "QuitPanel");
        menu.quitPanel = panel;
        Image card = ui.Box(panel, "QuitCard", MenuSceneUi.Center, MenuLayout.BesideLargeBanner, new Vector2(620f, 360f), MenuPalette.Panel, cornerRadius: 26f);
        card.OutlineWidth = 4f;
        card.OutlineColor = MenuPalette.Red;
        GameObject node = card.GameObject;
        ui.Label(node, "QuitTitle", "QUIT GAME?", MenuSceneUi.Top, new Vector2(0f, 28f), new Vector2(560f, 60f), 48f, MenuPalette.Gold, bold: true, shadow: true);
        ui.Label(node, "QuitMessage", "Leaving so soon? Your progress is saved.", MenuSceneUi.Center, new Vector2(0f, -20f), new Vector2(560f, 50f), 28f, MenuPalette.Text);
        Button yes = ui.Button(node, "QuitYesButton", "YES", MenuSceneUi.Bottom, new Vector2(-140f, -34f), new Vector2(220f, 80f), MenuPalette.Red, menu.quitGame);
        Button no = ui.Button(node, "QuitNoButton", "NO", MenuSceneUi.Bottom, new Vector2(140f, -34f), new Vector2(220f, 80f), MenuPalette.Green, menu.closeQuitPanel);
        ui.PopIn(node, 0f);
        ui.PopIn(yes.GameObject, 0.12f, 0.3f);
        ui.PopIn(no.GameObject, 0.18f, 0.3f);
        // These are the same three objects that were given a PopIn above, in the same order: card,
        // YES, NO. The full-screen panel behind them is not in the list.
        menu.quitAnimated.AddRange([node, yes.GameObject, no.GameObject]);
        // The wipe the controller switches on with the quit panel; it fades itself away.
        menu.quitDummyPanel = Flash(build, "QuitFlash");
    }

    private static void BuildRate(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        MainMenu menu = build.Menu;
        // Dialog hands back two objects: the whole panel, kept as ratePanel for showing and
        // hiding, and the card through the out parameter, kept as rateAnimated and used as parent
        // for everything below.
        GameObject panel = ui.Dialog(build.Canvas, "RatePanel", "RATE US", new Vector2(700f, 430f), out GameObject card, offset: MenuLayout.BesideLargeBanner);
        menu.ratePanel = panel;
        menu.rateAnimated = card;
        ui.IconButton(card, "RateCloseButton", Sprites.Close, MenuSceneUi.TopRight, new Vector2(-18f, 18f), 60f, MenuPalette.Red, menu.closeRatePanel);
        ui.Label(card, "RateMessage", "Enjoying Vantorix? Tap the stars!", MenuSceneUi.Top, new Vector2(0f, 96f), new Vector2(640f, 44f), 30f, MenuPalette.Text);
        for (int i = 1; i <= 5; i++)
        {
            // A for loop has one variable shared by all its passes, so the handler needs this
            // copy. If it captured i, each star would report 6, the value left after the loop
            // ends.
            int star = i;
            // Star 3 sits in the middle and the others 110 apart: star 1 at -220, star 5 at 220.
            // At 96 wide that leaves gaps of 14.
            Button button = ui.Button(card, $"Star{star}Button", "", MenuSceneUi.Center, new Vector2((star - 3) * 110f, 10f), new Vector2(96f, 96f), MenuPalette.Text, () => menu.starClicked(star));
            Image face = button.GetComponent<Image>()!;
            face.Sprite = Sprites.Star;
            face.OutlineWidth = 0f;
            // Stars are added from left to right, so star n is at index n - 1 in starBtns. The
            // list holds the images, which can be recoloured, and not the buttons.
            menu.starBtns.Add(face);
        }
        // This button and the next share one position and both start hidden, so no more than one
        // should be switched on at a time.
        menu.thankuBtn = ui.Button(card, "ThankYouButton", "THANK YOU", MenuSceneUi.Bottom, new Vector2(0f, -30f), new Vector2(300f, 76f), MenuPalette.Blue, menu.thankuClicked, active: false).GameObject;
        menu.rateBtn = ui.Button(card, "RateStoreButton", "RATE NOW", MenuSceneUi.Bottom, new Vector2(0f, -30f), new Vector2(300f, 76f), MenuPalette.Green, menu.rateClicked, Sprites.Star, active: false).GameObject;
    }
}
