/*
 * Builds the level selection panel with one page per mode, and the cover shown while something
 * loads. BuildLevels makes the pages in mode order; LevelPage fills each with tiles, where
 * LevelButton makes the playable tile and LevelLock the cover over it. Level numbers run on from
 * one page to the next, and MainMenu receives the pages, buttons and locks as flat lists, so the
 * order of creation is what links an index to a level. BuildLoading sets up a progress bar that
 * reads the controller's state while it runs.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Menu;

// The twelve level pages (ten tiles each: an open button under a lock for every level after the
// first) and the loading cover.
public sealed partial class MenuScene
{
    /// <summary>
    /// Shared by the button and its lock, so the lock covers the button exactly.
    /// </summary>
    private static readonly Vector2 LevelTileSize = new(190f, 170f);

    private static void BuildLevels(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        MainMenu menu = build.Menu;
        GameObject panel = FullScreenPanel(build, "LevelSelectionPanel");
        menu.LevelSelectionPanel = panel;
        ui.IconButton(panel, "LevelBackButton", Sprites.ArrowLeft, MenuSceneUi.TopLeft, new Vector2(28f, 28f), 64f, MenuPalette.PanelLight, menu.closeLevelPanel);

        // One button on the common panel serves every page, so it is made outside the loop.
        MakersLineButton(ui, panel);
        // levelPanels is indexed by mode. MenuSceneModes.All needs an entry for each mode up to
        // ModeCount, since LevelPage reads its look from there.
        for (int mode = 0; mode < LevelLayout.ModeCount; mode++)
            menu.levelPanels.Add(LevelPage(ui, menu, panel, mode));
        menu.levelDummyPanel = Flash(build, "LevelFlash");
    }

    /// <summary>Top right of every level page: whether the maker's line rides beside the player.</summary>
    private static void MakersLineButton(MenuSceneUi ui, GameObject panel)
    {
        // The handler is empty at first because the real one belongs to a component that sits on
        // this button and can't exist before it. It is attached at the end of the method.
        Button button = ui.Button(panel, "MakersLineButton", "", MenuSceneUi.TopRight, new Vector2(-28f, 28f), new Vector2(280f, 64f), MenuPalette.PanelLight, () => { }, fontSize: 22f);
        MakersLineSwitch makersLine = button.GameObject.AddComponent<MakersLineSwitch>();
        makersLine.caption = ui.Label(button.GameObject, "MakersLineText", "", MenuSceneUi.Center, Vector2.Zero, new Vector2(264f, 56f), 22f, MenuPalette.Text, bold: true);
        button.Clicked += makersLine.toggleMakersLine;
    }

    private static GameObject LevelPage(MenuSceneUi ui, MainMenu menu, GameObject panel, int mode)
    {
        MenuMode look = MenuSceneModes.All[mode];
        GameObject page = ui.Layer(panel, $"LevelPage{mode}", active: false);
        ui.Label(page, $"LevelPage{mode}Title", look.Name, MenuSceneUi.Top, new Vector2(0f, MenuLayout.TitleTop), new Vector2(800f, 64f), 52f, look.Sky, bold: true, shadow: true);
        string subtitle = MenuSceneModes.IsTimed(mode) ? "BEAT THE CLOCK" : look.Tagline.ToUpperInvariant();
        ui.Label(page, $"LevelPage{mode}Subtitle", subtitle, MenuSceneUi.Top, new Vector2(0f, MenuLayout.TitleTop + 66f), new Vector2(800f, 34f), 26f, MenuPalette.TextSoft, bold: true);
        for (int slot = 0; slot < LevelLayout.LevelsPerMode; slot++)
        {
            // Levels count from 1 across the modes: with ten per mode, mode 2 and slot 3 give 2 *
            // 10 + 3 + 1 = 24. The button lands in menu.levels at level - 1.
            int level = mode * LevelLayout.LevelsPerMode + slot + 1;
            // Five columns, 220 apart and centred on 0, in two rows: slot 7 gives x = (2 - 2) *
            // 220 = 0 and y = 180. Tiles of 190 by 170 leave gaps of 30 and 40. There is no third
            // row, so an eleventh slot would land on the sixth.
            var position = new Vector2((slot % 5 - 2) * 220f, slot < 5 ? -30f : 180f);
            menu.levels.Add(LevelButton(ui, menu, page, level, position, look));
            // Level 1 has no lock, so a level's lock is at level - 2 in menu.locks. The lock is
            // made after its button so that it is drawn over it.
            if (level > 1)
                menu.locks.Add(LevelLock(ui, page, level, position));
        }
        // Under the subtitle, above the tiles: the bottom corners carry banners on the level pages.
        GhostNote ghost = page.AddComponent<GhostNote>();
        ghost.label = ui.Label(page, $"LevelPage{mode}Ghost", "", MenuSceneUi.Top, new Vector2(0f, MenuLayout.TitleTop + 110f), new Vector2(800f, 30f), 20f, MenuPalette.Gold, bold: true);
        ui.PopIn(page, 0f, 0.85f);
        return page;
    }

    private static GameObject LevelButton(MenuSceneUi ui, MainMenu menu, GameObject page, int level, Vector2 position, MenuMode look)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        // The lambda can use level directly, since a parameter is new for each call. Only level 1
        // starts visible, matching the missing lock.
        Button button = ui.Button(page, $"Level{level}Button", "", MenuSceneUi.Center, position, LevelTileSize, look.Ground, () => menu.selectLevel(level), active: level == 1);
        // Relies on ui.Button putting an Image on the button's own node. The radius of 22 matches
        // the lock tile's corners.
        button.GetComponent<Image>()!.CornerRadius = 22f;
        ui.Label(button.GameObject, $"Level{level}Number", number, MenuSceneUi.Center, new Vector2(0f, -12f), new Vector2(170f, 90f), 72f, MenuPalette.Text, bold: true, shadow: true);
        ui.Icon(button.GameObject, $"Level{level}Play", Sprites.Play, MenuSceneUi.Bottom, new Vector2(0f, -14f), new Vector2(40f, 40f), MenuPalette.Text);
        LevelMedalBadge badge = button.GameObject.AddComponent<LevelMedalBadge>();
        // The badge is set up before its replay button because that button's handler is a method
        // of the badge. The replay button starts hidden.
        badge.level = level;
        badge.label = ui.Label(button.GameObject, $"Level{level}Medal", "", MenuSceneUi.Top, new Vector2(0f, 8f), new Vector2(180f, 28f), 20f, MenuPalette.TextSoft, bold: true, shadow: true);
        badge.watchButton = ui.Button(button.GameObject, $"Level{level}Watch", "REPLAY", MenuSceneUi.BottomRight, new Vector2(-8f, -8f), new Vector2(76f, 34f), MenuPalette.Night,
            badge.watchBestRide, fontSize: 15f, active: false).GameObject;
        return button.GameObject;
    }

    private static GameObject LevelLock(MenuSceneUi ui, GameObject page, int level, Vector2 position)
    {
        Image tile = ui.Box(page, $"Level{level}Lock", MenuSceneUi.Center, position, LevelTileSize, MenuPalette.Locked, cornerRadius: 22f);
        tile.OutlineWidth = 3f;
        tile.OutlineColor = MenuPalette.PanelLight;
        ui.Label(tile.GameObject, $"Level{level}LockNumber", level.ToString(CultureInfo.InvariantCulture), MenuSceneUi.Top, new Vector2(0f, 10f), new Vector2(170f, 40f), 30f, MenuPalette.TextSoft, bold: true);
        ui.Icon(tile.GameObject, $"Level{level}LockIcon", Sprites.Lock, MenuSceneUi.Center, new Vector2(0f, 16f), new Vector2(70f, 70f), MenuPalette.TextSoft);
        return tile.GameObject;
    }

    private static void BuildLoading(MenuBuild build)
    {
        MenuSceneUi ui = build.Ui;
        MainMenu menu = build.Menu;
        Image cover = ui.Backdrop(build.Canvas, "LoadingPanel", MenuPalette.Night, active: false);
        GameObject panel = cover.GameObject;
        ui.Label(panel, "LoadingTitle", "VANTORIX", MenuSceneUi.Center, new Vector2(0f, -120f), new Vector2(900f, 110f), 96f, MenuPalette.Accent, bold: true, shadow: true);
        ui.Label(panel, "LoadingText", "LOADING", MenuSceneUi.Center, new Vector2(0f, 10f), new Vector2(600f, 50f), 40f, MenuPalette.Text, bold: true);
        Image track = ui.Box(panel, "LoadingBar", MenuSceneUi.Center, new Vector2(0f, 80f), new Vector2(MenuLayout.BetweenLargeBanners, 26f), MenuPalette.Panel, cornerRadius: 13f);
        track.OutlineWidth = 3f;
        track.OutlineColor = MenuPalette.Text;
        // The fill is inset by 4 on each side: 480 - 8 = 472 wide, and 18 high in a track of 26,
        // so the track shows as a rim around it.
        Image fill = ui.Box(track.GameObject, "LoadingBarFill", MenuSceneUi.Left, new Vector2(4f, 0f), new Vector2(MenuLayout.BetweenLargeBanners - 8f, 18f), MenuPalette.Accent, cornerRadius: 9f);
        fill.FillAmount = 0f;
        ui.Label(panel, "LoadingTip", "Tip: lean back to land\non the rear wheel.", MenuSceneUi.Bottom, new Vector2(0f, -40f), new Vector2(MenuLayout.BetweenLargeBanners, 76f), 28f, MenuPalette.TextSoft);
        // Progress is a delegate that looks at menu.sync on each call, not while building, so one
        // cover serves both kinds of wait. With shown at 1.5, it gives 0.5 on the 3 s cover (sync
        // is null) and 0.75 on the 2 s level load.
        LoadingBar bar = panel.AddComponent<LoadingBar>();
        bar.Fill = fill;
        // A level load holds for 2 s; the cover after a tier button lifts after 3 s.
        bar.Progress = shown => shown / (menu.sync is null ? MainMenu.LoadingCoverSeconds : MainMenu.LevelLoadHoldSeconds);
        menu.LoadingPanel = panel;
    }
}
