using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;
using static Vantorix.Game.Tests.Support.BannerSlot;

namespace Vantorix.Game.Tests.Menus;

/// <summary>
/// Banners are drawn over the whole game, so nothing under one can be read or tapped. On every menu screen the
/// controls a player can reach, and the texts (titles, the balance, captions), stay clear of every banner slot
/// that can be up with that screen, at the reference size and at full HD.
/// </summary>
public sealed class MenuLayoutTests
{
    // The menu's resting banners are the small top and bottom-left ones; the tier, mode and level screens swap the
    // bottom-left one for the bottom-right one and back; the small panels bring the medium rectangle at the bottom
    // right (the bottom-left banner stays up for their first 0.2 s); loading brings the level's set.
    private static readonly BannerSlot[] Resting = [SmallTop, SmallBottomLeft];
    private static readonly BannerSlot[] Choosing = [SmallTop, SmallBottomLeft, SmallBottomRight];
    private static readonly BannerSlot[] WithDialog = [SmallTop, SmallBottomLeft, LargeBottomRight];
    private static readonly BannerSlot[] Loading = [SmallTopLeft, SmallTopRight, LargeBottomRight, LargeBottomLeft];

    private sealed record Case(string Name, Action<MainMenu> Open, Func<MainMenu, GameObject> Root, BannerSlot[] Slots);

    private static readonly Case[] Cases =
    [
        new("main panel", _ => { }, m => m.MainPanel, Resting),
        new("settings", m => m.openSettingPanel(), m => m.SettingsPanel, WithDialog),
        new("quit", m => m.openQuitPanel(), m => m.quitPanel, WithDialog),
        new("rate", m => m.enableRatePanel(), m => m.ratePanel, WithDialog),
        new("rate, four stars", m => { m.enableRatePanel(); m.starClicked(4); }, m => m.ratePanel, WithDialog),
        new("rate, two stars", m => { m.enableRatePanel(); m.starClicked(2); }, m => m.ratePanel, WithDialog),
        new("garage", m => m.openBikePanel(), m => m.bikePanel, Resting),
        new("garage, locked bike", m => { m.openBikePanel(); m.nextBike(); }, m => m.bikePanel, Resting),
        new("no coins", m => { m.openBikePanel(); m.nextBike(); m.buyBikeClicked(); }, m => m.noCoinsWarning, Resting),
        new("difficulty", m => { m.openBikePanel(); m.selectBike(); }, m => m.difficultyPanel, Choosing),
        new("difficult tier locked", m => { m.openBikePanel(); m.selectBike(); m.selectDifficultyMode(1); m.LoadingPanel.SetActive(false); }, m => m.unlockAllModesPanel, Choosing),
        new("modes", m => { m.openBikePanel(); m.selectBike(); m.difficultyModeSelected(0); }, m => m.modePanel, Choosing),
        new("locked mode", m => { m.openBikePanel(); m.selectBike(); m.difficultyModeSelected(0); m.selectMode(2); }, m => m.lockedModesPanel[1], Choosing),
        new("level page", m => { m.openBikePanel(); m.selectBike(); m.difficultyModeSelected(0); m.selectMode(0); }, m => m.LevelSelectionPanel, Choosing),
        new("store", m => m.storeButtonClicked(), m => m.storePanel, Resting),
        new("store from the settings", m => { m.openSettingPanel(); m.openStorePanel(); }, m => m.storePanel, [SmallTop, SmallBottomLeft]),
        new("choice", m => m.OpenChoicePanel(2), m => m.economySetterPanel, Choosing),
        new("loading", m => { m.LevelSelectionPanel.SetActive(false); m.MainPanel.SetActive(false); m.LoadingPanel.SetActive(true); }, m => m.LoadingPanel, Loading),
    ];

    public static TheoryData<string, int, int> Screens() => BannerSlots.Screens(Cases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Controls_and_texts_stay_clear_of_the_banners_up_with_them(string name, int width, int height)
    {
        Case c = Cases.Single(x => x.Name == name);
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        var screen = new Vector2(width, height);
        rig.Runtime.Ui.ScreenSize = screen;
        c.Open(rig.Menu);
        rig.Host.RunSeconds(1);
        GameObject root = c.Root(rig.Menu);
        Assert.True(root.ActiveInHierarchy, $"{name}: the screen is not open");

        float canvasScale = rig.Runtime.Ui.Canvases[0].ScaleFor(screen);
        (BannerSlot Slot, UiRect Rect)[] banners = c.Slots.Select(s => (s, BannerSlots.Rect(s, screen, canvasScale))).ToArray();
        var faults = new List<string>();
        foreach ((string what, UiRect rect) in Visible(rig, root, canvasScale))
        {
            foreach ((BannerSlot slot, UiRect banner) in banners)
            {
                if (BannerSlots.Overlap(rect, banner))
                    faults.Add($"{what} {rect} under {slot}");
            }
        }
        Assert.True(faults.Count == 0, $"{name} at {width}x{height}:\n" + string.Join("\n", faults));
    }

    /// <summary>Reachable controls (the top one where they stack) and texts with something to read.</summary>
    private static IEnumerable<(string What, UiRect Rect)> Visible(GameRig rig, GameObject root, float scale)
    {
        foreach (Selectable control in root.GetComponentsInChildren<Selectable>(includeInactive: false))
        {
            if (rig.Runtime.Ui.ScreenRectOf(control.GameObject) is { } rect && ReferenceEquals(rig.Runtime.Ui.HitTest(rect.Center).Control, control))
                yield return ("control " + control.GameObject.Name, rect);
        }
        foreach (Text text in root.GetComponentsInChildren<Text>(includeInactive: false))
        {
            if (!string.IsNullOrWhiteSpace(text.Content) && rig.Runtime.Ui.ScreenRectOf(text.GameObject) is { } rect && TextExtent(text, rect, scale) is { } ink)
                yield return ($"text '{text.Content.Split('\n')[0]}'", ink);
        }
    }

    /// <summary>Where a text's letters fall inside its box: its lines' width, placed as the text is aligned, at most the box.</summary>
    private static UiRect? TextExtent(Text text, UiRect box, float scale)
    {
        string[] lines = text.Content.Split('\n');
        float inkWidth = Math.Min(box.Width, lines.Max(l => l.Length) * text.FontSize * 0.55f * scale);
        float inkHeight = Math.Min(box.Height, lines.Length * text.FontSize * 1.2f * scale);
        float x = text.Alignment switch
        {
            TextAlignment.Left or TextAlignment.TopLeft or TextAlignment.BottomLeft => box.X,
            TextAlignment.Right or TextAlignment.TopRight or TextAlignment.BottomRight => box.Right - inkWidth,
            _ => box.X + (box.Width - inkWidth) / 2f,
        };
        float y = box.Y + (box.Height - inkHeight) / 2f;
        return inkWidth <= 0 ? null : new UiRect(x, y, inkWidth, inkHeight);
    }
}
