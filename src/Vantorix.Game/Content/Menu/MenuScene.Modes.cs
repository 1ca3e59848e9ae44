/*
 * Creates the screens for choosing a tier and then a mode, and stores their parts in MainMenu's
 * fields so the controller can show, hide and animate them. BuildDifficulty and BuildModes share a
 * pattern: FullScreenPanel makes a hidden panel, the cards go on it, and the wipe and dialogs are
 * hung on the canvas afterwards so that they come above it. Presses go straight to MainMenu
 * methods, apart from the LATER buttons, which just hide their dialog. Lock shades are plain
 * overlays with no logic here; the controller has their objects and decides when a lock applies.
 * Lists are filled in mode order, so their order is part of the contract with the controller.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Menu;

// The tier choice (with its lock and unlock panel) and the mode choice: six mode cards per tier,
// each with its art and lock, and one locked-mode panel per mode after the first.
public sealed partial class MenuScene
{
    /// <summary>
    /// Shared by the mode card and its lock shade, so the shade covers the card exactly.
    /// CardPosition's steps of 380 and 250 are chosen against this size and leave gaps of 40 across
    /// and 20 down; a larger card needs larger steps.
    /// </summary>
    private static readonly Vector2 ModeCardSize = new(340f, 230f);

    /// <summary>
    /// Lays out the tier choice and hands its panel, lock, unlock dialog and wipe to the menu. All
    /// four are reached later through those fields, so a field left unset here would leave the
    /// controller without that object.
    /// </summary>
    private static void BuildDifficulty(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        MainMenu menu = build.Menu;
        GameObject panel = FullScreenPanel(build, "DifficultyPanel");
        menu.difficultyPanel = panel;

        ui.IconButton(panel, "DifficultyBackButton", Sprites.ArrowLeft, MenuSceneUi.TopLeft, new Vector2(28f, 28f), 64f, MenuPalette.PanelLight, menu.backDifficultyMode);
        ui.Label(panel, "DifficultyTitle", "SELECT DIFFICULTY", MenuSceneUi.Top, new Vector2(0f, MenuLayout.TitleTop), new Vector2(800f, 64f), 52f, MenuPalette.Text, bold: true, shadow: true);

        TierCard(ui, panel, "EasyTierButton", "EASY", "6 MODES  ·  60 LEVELS", new Vector2(-260f, 30f), MenuPalette.Green, () => menu.selectDifficultyMode(0));
        // The returned card is kept because the lock shade is parented to it, and so moves and
        // scales with the card during its pop-in.
        GameObject hard = TierCard(ui, panel, "DifficultTierButton", "DIFFICULT", "6 MODES  ·  60 LEVELS", new Vector2(260f, 30f), MenuPalette.Red, () => menu.selectDifficultyMode(1));
        Image lockShade = ui.Box(hard, "DifficultyLock", MenuSceneUi.Center, Vector2.Zero, new Vector2(440f, 320f), MenuPalette.Locked, cornerRadius: 26f);
        // The shade covers the whole 440 by 320 card. With raycasts left on it would swallow the
        // press, and selectDifficultyMode(1) would not run for a locked tier.
        lockShade.RaycastTarget = false;
        ui.Icon(lockShade.GameObject, "DifficultyLockIcon", Sprites.Lock, MenuSceneUi.Center, new Vector2(0f, -30f), new Vector2(120f, 120f), MenuPalette.Gold);
        ui.Label(lockShade.GameObject, "DifficultyLockText", $"FINISH LEVEL {LevelLayout.LastEasyLevel}", MenuSceneUi.Center, new Vector2(0f, 70f), new Vector2(400f, 40f), 30f, MenuPalette.Text, bold: true, shadow: true);
        menu.difficultyLock = lockShade.GameObject;

        // Hung on the canvas rather than on the tier panel, so it is switched on and off
        // independently of that panel. The returned object is the dimming layer with the card
        // inside it, and hiding it removes both.
        GameObject unlock = ui.Dialog(build.Canvas, "UnlockAllModesPanel", "DIFFICULT LOCKED", new Vector2(640f, 360f), out GameObject card);
        ui.Label(card, "UnlockAllModesMessage", "Watch two videos to open\nthe difficult modes now.", MenuSceneUi.Center, new Vector2(0f, -20f), new Vector2(580f, 100f), 30f, MenuPalette.Text);
        // Choice 0 stands for the whole difficult tier. LockedModePanel passes the same 0 for the
        // first difficult mode.
        ui.Button(card, "UnlockAllModesButton", "UNLOCK", MenuSceneUi.Bottom, new Vector2(-130f, -28f), new Vector2(230f, 76f), MenuPalette.Blue, () => menu.unlockButtonClicked(0), Sprites.Play);
        ui.Button(card, "UnlockAllModesCloseButton", "LATER", MenuSceneUi.Bottom, new Vector2(130f, -28f), new Vector2(230f, 76f), MenuPalette.PanelLight, () => unlock.SetActive(false));
        menu.unlockAllModesPanel = unlock;
        menu.diffiucltyDummyPanel = Flash(build, "DifficultyFlash");
    }

    /// <summary>
    /// Builds one big tier button and returns its object, so the caller can add to it. The button
    /// gets an empty caption because the title and detail are separate labels at their own heights:
    /// -40 is above the centre and 40 below it, as y runs down.
    /// </summary>
    private static GameObject TierCard(MenuSceneUi ui, GameObject panel, string name, string title, string detail, Vector2 position, Color color, Action onClick)
    {
        Button card = ui.Button(panel, name, "", MenuSceneUi.Center, position, new Vector2(440f, 320f), color, onClick);
        // Button caps its corner radius at 18, so the rounder corners are set afterwards. The lock
        // shade uses the same 26 to match the outline.
        card.GetComponent<Image>()!.CornerRadius = 26f;
        GameObject node = card.GameObject;
        ui.Label(node, name + "Title", title, MenuSceneUi.Center, new Vector2(0f, -40f), new Vector2(400f, 80f), 64f, MenuPalette.Text, bold: true, shadow: true);
        ui.Label(node, name + "Detail", detail, MenuSceneUi.Center, new Vector2(0f, 40f), new Vector2(400f, 40f), 26f, MenuPalette.Text, bold: true);
        ui.PopIn(node, 0.05f);
        return node;
    }

    /// <summary>
    /// Builds both tiers' card lists on one panel, then the hint, the wipe and the locked-mode
    /// dialogs. The two lists are layers that start hidden, so the controller can show one tier's
    /// six cards at a time.
    /// </summary>
    private static void BuildModes(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        MainMenu menu = build.Menu;
        GameObject panel = FullScreenPanel(build, "ModePanel");
        menu.modePanel = panel;

        ui.IconButton(panel, "ModeBackButton", Sprites.ArrowLeft, MenuSceneUi.TopLeft, new Vector2(28f, 28f), 64f, MenuPalette.PanelLight, menu.closeModePanel);
        ui.Label(panel, "ModeTitle", "SELECT MODE", MenuSceneUi.Top, new Vector2(0f, MenuLayout.TitleTop), new Vector2(700f, 64f), 52f, MenuPalette.Text, bold: true, shadow: true);
        menu.AmountText1 = CoinPill(ui, panel, "ModeCoins", MenuSceneUi.TopRight, new Vector2(-28f, 28f));

        menu.modePanelEasy = ui.Layer(panel, "ModePanelEasy", active: false);
        menu.modePanelDifficult = ui.Layer(panel, "ModePanelDifficult", active: false);
        // One slot per mode after the first, at index mode - 1: mode 1 goes to slot 0 and mode 11
        // to slot 10. Mode 0 has no lock, which is why the array is one shorter than the mode
        // count.
        var locks = new GameObject[LevelLayout.ModeCount - 1];
        for (int mode = 0; mode < LevelLayout.ModeCount; mode++)
        {
            bool easy = mode < LevelLayout.FirstDifficultMode;
            GameObject list = easy ? menu.modePanelEasy : menu.modePanelDifficult;
            // The mode goes in as an argument, which gives each card's click handler its own copy.
            // A handler written directly in this loop would capture the shared loop variable and
            // see its final value, 12, on every card.
            GameObject card = ModeCard(ui, menu, list, mode, out GameObject? modeLock);
            (easy ? menu.easyModeAnimated : menu.difficultModeAnimated).Add(card);
            if (modeLock is not null)
                locks[mode - 1] = modeLock;
        }
        // Added in one go after the loop, in mode order. The locked-mode panels below are added in
        // the same order, so both lists line up by mode - 1.
        menu.modeLocks.AddRange(locks);

        // A pulsing hint on the first mode until the second one opens.
        GameObject hint = ui.Node(menu.modePanelEasy, "ModeEffect", MenuSceneUi.Center, CardPosition(0) + new Vector2(125f, -60f), new Vector2(90f, 90f));
        // The hint's centre is (-380, -95) + (125, -60) = (-255, -155), in the upper right of the
        // first card. Icon turns raycasts off, so the hand does not block presses on the card
        // beneath it.
        ui.Icon(hint, "ModeEffectHand", Sprites.Hand, MenuSceneUi.Center, Vector2.Zero, new Vector2(90f, 90f), MenuPalette.Gold);
        ui.Pulse(hint, 1.2f, 0.5f);
        menu.modeEffect = hint;

        menu.modeDummyPanel = Flash(build, "ModeFlash");
        for (int mode = 1; mode < LevelLayout.ModeCount; mode++)
            menu.lockedModesPanel.Add(LockedModePanel(build, mode));
    }

    /// <summary>
    /// Gives the card's centre as an offset from the middle of the panel, in two rows of three. The
    /// modulo makes both tiers use the same six places: mode 7 is slot 1 and lands at (0, -95),
    /// middle of the upper row; mode 11 is slot 5 and lands at (380, 155), right end of the lower
    /// row.
    /// </summary>
    private static Vector2 CardPosition(int mode)
    {
        int slot = mode % LevelLayout.FirstDifficultMode;
        return new Vector2((slot % 3 - 1) * 380f, slot < 3 ? -95f : 155f);
    }

    /// <summary>
    /// Builds one mode's card from its entry in MenuSceneModes.All, and gives back the lock shade
    /// through modeLock, or null when the mode has none. Decorations have raycasts turned off so
    /// that a press anywhere on the card reaches the button.
    /// </summary>
    private static GameObject ModeCard(MenuSceneUi ui, MainMenu menu, GameObject list, int mode, out GameObject? modeLock)
    {
        MenuMode look = MenuSceneModes.All[mode];
        Button button = ui.Button(list, $"Mode{mode}Button", "", MenuSceneUi.Center, CardPosition(mode), ModeCardSize, look.Sky, () => menu.selectMode(mode));
        button.GetComponent<Image>()!.CornerRadius = 20f;
        GameObject card = button.GameObject;
        // The art: a sky with a hill of the mode's ground colour and its emblem.
        Image ground = ui.Box(card, $"Mode{mode}Ground", MenuSceneUi.Bottom, new Vector2(0f, -8f), new Vector2(ModeCardSize.X - 16f, 90f), look.Ground, cornerRadius: 14f);
        ground.RaycastTarget = false;
        ui.Icon(card, $"Mode{mode}Emblem", look.Icon, MenuSceneUi.Top, new Vector2(0f, 18f), new Vector2(80f, 80f), MenuPalette.Text);
        ui.Label(card, $"Mode{mode}Name", look.Name, MenuSceneUi.Bottom, new Vector2(0f, -48f), new Vector2(320f, 44f), 34f, MenuPalette.Text, bold: true, shadow: true);
        int first = LevelLayout.FirstLevelOfMode(mode);
        // The range is inclusive, hence the - 1: with ten levels per mode, a first level of 11
        // gives "LEVELS 11-20".
        string levels = $"LEVELS {first}-{first + LevelLayout.LevelsPerMode - 1}";
        ui.Label(card, $"Mode{mode}Levels", levels, MenuSceneUi.Bottom, new Vector2(0f, -16f), new Vector2(320f, 30f), 22f, MenuPalette.Text, bold: true);
        ui.Label(card, $"Mode{mode}Tagline", look.Tagline, MenuSceneUi.Top, new Vector2(0f, 100f), new Vector2(320f, 30f), 22f, MenuPalette.Night, bold: true);
        if (MenuSceneModes.IsTimed(mode))
        {
            Image badge = ui.Box(card, $"Mode{mode}Timed", MenuSceneUi.TopRight, new Vector2(-10f, 10f), new Vector2(96f, 34f), MenuPalette.Night, cornerRadius: 17f);
            badge.RaycastTarget = false;
            ui.Label(badge.GameObject, $"Mode{mode}TimedText", "TIMED", MenuSceneUi.Center, Vector2.Zero, new Vector2(90f, 30f), 20f, MenuPalette.Gold, bold: true);
        }
        Image medals = ui.Box(card, $"Mode{mode}Medals", MenuSceneUi.TopLeft, new Vector2(10f, 10f), new Vector2(140f, 34f), MenuPalette.Night, cornerRadius: 17f);
        medals.RaycastTarget = false;
        // The label is created empty and handed to this component together with the mode number,
        // so no medal count is read while the menu is being built.
        ModeMedalCount count = card.AddComponent<ModeMedalCount>();
        count.mode = mode;
        count.label = ui.Label(medals.GameObject, $"Mode{mode}MedalsText", "", MenuSceneUi.Center, Vector2.Zero, new Vector2(134f, 30f), 20f, MenuPalette.Gold, bold: true);
        // Null tells BuildModes there is no lock to store. Mode 0 keeps this value.
        modeLock = null;
        if (mode > 0)
        {
            // Drawn over the card but letting touches through, so a locked mode still answers with its panel.
            Image shade = ui.Box(card, $"ModeLock{mode}", MenuSceneUi.Center, Vector2.Zero, ModeCardSize, MenuPalette.Locked, cornerRadius: 20f);
            shade.RaycastTarget = false;
            ui.Icon(shade.GameObject, $"ModeLock{mode}Icon", Sprites.Lock, MenuSceneUi.Center, new Vector2(0f, -20f), new Vector2(84f, 84f), MenuPalette.Gold);
            // The level number comes from the same call as the text in LockedModePanel, so the
            // card and its dialog name the same level.
            ui.Label(shade.GameObject, $"ModeLock{mode}Text", $"FINISH LEVEL {LevelLayout.ModeOpenKeyIndex(mode)}", MenuSceneUi.Center, new Vector2(0f, 50f), new Vector2(320f, 34f), 24f, MenuPalette.Text, bold: true);
            modeLock = shade.GameObject;
        }
        // The cards pop in one after another, 0.05 seconds apart. The delay uses the slot within
        // the tier, so mode 6 starts at 0 like mode 0, and mode 11 waits 0.25 seconds rather than
        // 0.55.
        ui.PopIn(card, 0.05f * (mode % LevelLayout.FirstDifficultMode), 0.5f);
        return card;
    }

    /// <summary>
    /// Builds the hidden dialog for one locked mode, offering to finish the named level or to
    /// unlock at once. The choice and the panel are locals of this call, so every dialog's buttons
    /// keep their own values.
    /// </summary>
    private static GameObject LockedModePanel(MenuBuild build, int mode)
    {
        MenuSceneUi ui = build.Ui;
        MenuMode look = MenuSceneModes.All[mode];
        GameObject panel = ui.Dialog(build.Canvas, $"LockedMode{mode}Panel", $"{look.Name} LOCKED", new Vector2(660f, 380f), out GameObject card);
        string message = $"Finish level {LevelLayout.ModeOpenKeyIndex(mode)} to open {look.Name},\nor watch two videos to open it now.";
        ui.Label(card, $"LockedMode{mode}Message", message, MenuSceneUi.Center, new Vector2(0f, -20f), new Vector2(620f, 110f), 28f, MenuPalette.Text);
        // Mode 6 opens with the difficult tier, so its unlock is the tier's unlock.
        int choice = mode == LevelLayout.FirstDifficultMode ? 0 : mode;
        ui.Button(card, $"LockedMode{mode}UnlockButton", "UNLOCK", MenuSceneUi.Bottom, new Vector2(-130f, -28f), new Vector2(230f, 76f), MenuPalette.Blue, () => build.Menu.unlockButtonClicked(choice), Sprites.Play);
        ui.Button(card, $"LockedMode{mode}CloseButton", "LATER", MenuSceneUi.Bottom, new Vector2(130f, -28f), new Vector2(230f, 76f), MenuPalette.PanelLight, () => panel.SetActive(false));
        return panel;
    }

    /// <summary>A full-screen panel on its own opaque background (the 3D view is off behind it).</summary>
    private static GameObject FullScreenPanel(MenuBuild build, string name)
    {
        // The background is added first so that whatever the caller adds later is drawn over it.
        // It also takes the touches that miss a widget, so they do not reach panels underneath.
        GameObject panel = build.Ui.Layer(build.Canvas, name, active: false);
        build.Ui.Backdrop(panel, name + "Background", MenuPalette.Night);
        return panel;
    }

    /// <summary>The wipe the menu switches on with a full-screen panel; it fades and hides itself.</summary>
    private static GameObject Flash(MenuBuild build, string name)
    {
        Image wipe = build.Ui.Backdrop(build.Canvas, name, MenuPalette.Night, active: false);
        // The wipe covers the screen, so with raycasts on it would block the newly opened panel
        // until it had hidden itself.
        wipe.RaycastTarget = false;
        wipe.GameObject.AddComponent<TransitionFlash>().Target = wipe;
        return wipe.GameObject;
    }
}
