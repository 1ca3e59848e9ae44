using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

/// <summary>
/// Banners are drawn above the whole game, so a control under one cannot be tapped. Every control a player
/// can reach on the riding HUD and on each level panel must stay clear of every banner slot that can be on
/// screen at that moment, and of the other controls.
/// </summary>
public sealed class LevelPanelLayoutTests
{
    // During a ride the level shows the top-left and top-right banners; the top and bottom-left ones
    // can still be up when their first load lands after the level has hidden them (or the level was
    // opened without the menu). Every panel adds the medium rectangle at the bottom right.
    private static readonly BannerSlot[] Riding = [BannerSlot.SmallTop, BannerSlot.SmallTopLeft, BannerSlot.SmallTopRight, BannerSlot.SmallBottomLeft];
    private static readonly BannerSlot[] WithPanel = [.. Riding, BannerSlot.LargeBottomRight];

    private sealed record Case(string Name, int Level, Action<RealLevel> Open, Func<GUIController, GameObject?[]> Roots, BannerSlot[] Slots, string[] Reachable);

    private static readonly Case[] Cases =
    [
        new("riding HUD", 2, _ => { }, g => [g.dashBoard_Panel], Riding, ["Throttle", "Brake", "LeanBack", "LeanForward", "Jump", "Pause", "RestartLevel", "BackToCheckpoint"]),
        new("complete", 2, l => l.Gui.showCompletePanel(), g => [g.LevelCompletePanel], WithPanel, ["DoubleReward", "Share", "Next", "Restart", "Home"]),
        new("complete, picture shared", 2, l => { l.Gui.showCompletePanel(); ShowShareNote(l); }, g => [g.LevelCompletePanel], WithPanel,
            ["DoubleReward", "Share", "Next", "Restart", "Home", "OpenShareFolder"]),
        new("free bike offer", 1, l => l.Gui.showCompletePanel(), g => [g.LevelCompletePanel], WithPanel,
            ["UseBike", "IgnoreBike", "DoubleReward", "Share", "Next", "Restart", "Home"]),
        new("free bike chosen", 1, l => { l.Gui.showCompletePanel(); l.Runtime.Ui.ClickButton("IgnoreBike"); }, g => [g.LevelCompletePanel], WithPanel,
            ["DoubleReward", "Share", "Next", "Restart", "Home"]),
        new("fail", 2, l => l.Gui.showFailPanel(), g => [g.LevelFailPanel, g.adsPanel], WithPanel,
            ["SkipLevel", "Restart", "Home", "CarGame", "TankGame", "CycleGame", "ShootingGame", "SantaGame"]),
        new("pause", 2, l => l.Runtime.Ui.ClickButton("Pause"), g => [g.PausePanel, g.adsPanel], WithPanel,
            ["Resume", "Respawn", "TouchControlsToggle", "Restart", "MakersLineToggle", "Home", "CarGame", "TankGame", "CycleGame", "ShootingGame", "SantaGame"]),
        new("respawn offer", 2, l => l.Gui.RewardVideoPanel!.SetActive(true), g => [g.RewardVideoPanel], WithPanel, ["Revive", "GiveUp"]),
    ];

    public static TheoryData<string, int, int> Screens() => BannerSlots.Screens(Cases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Reachable_controls_stay_clear_of_the_banners_and_of_each_other(string name, int width, int height)
    {
        Case c = Cases.Single(x => x.Name == name);
        using var level = new RealLevel(c.Level);
        level.PassIntro();
        var screen = new Vector2(width, height);
        level.Runtime.Ui.ScreenSize = screen;
        c.Open(level);
        level.Host.RunFrames(2);

        float canvasScale = level.Runtime.Ui.Canvases[0].ScaleFor(screen);
        (string Name, UiRect Rect)[] banners = c.Slots.Select(s => (s.ToString(), BannerSlots.Rect(s, screen, canvasScale))).ToArray();
        var reachable = new List<(string Name, UiRect Rect)>();
        foreach (GameObject? root in c.Roots(level.Gui))
        {
            Assert.True(root is not null && root.ActiveInHierarchy, $"{name}: a panel is not open");
            foreach (Selectable control in root.GetComponentsInChildren<Selectable>(includeInactive: false))
            {
                if (level.Runtime.Ui.ScreenRectOf(control.GameObject) is not { } rect)
                    continue;
                // Covered controls (the complete panel under the free-bike offer) cannot be tapped.
                if (!ReferenceEquals(level.Runtime.Ui.HitTest(rect.Center).Control, control))
                    continue;
                reachable.Add((control.GameObject.Name, rect));
            }
        }

        Assert.Equal(c.Reachable.Order(), reachable.Select(r => r.Name).Order());
        foreach ((string control, UiRect rect) in reachable)
        {
            foreach ((string banner, UiRect slot) in banners)
                Assert.False(BannerSlots.Overlap(rect, slot), $"{name} at {width}x{height}: {control} {rect} lies under the {banner} banner {slot}");
        }
        for (int i = 0; i < reachable.Count; i++)
        {
            for (int j = i + 1; j < reachable.Count; j++)
                Assert.False(BannerSlots.Overlap(reachable[i].Rect, reachable[j].Rect), $"{name} at {width}x{height}: {reachable[i].Name} overlaps {reachable[j].Name}");
        }
    }

    /// <summary>The note a saved picture leaves under the complete panel, with its open-folder control.</summary>
    private static void ShowShareNote(RealLevel level)
    {
        Sharescreenshot share = level.Runtime.FindObjectOfType<Sharescreenshot>()!;
        share.shareInfoTxt!.Content = "Saved to /home/player/.local/share/vantorix\n2026-12-24-081500.png";
        share.shareInfoPanel!.SetActive(true);
        share.openFolderBtn!.SetActive(true);
    }
}
