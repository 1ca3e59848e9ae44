/*
 * Walks menu buttons by keyboard and gamepad and checks which one MenuFocus holds. A tap moves the
 * focus from button to button, and the focused one wears the outline. In a level the same arrow
 * keys ride the bike, so the focus stays empty until a panel is open.
 */
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class MenuFocusTests
{
    private static MenuFocus Focus(GameRig rig) => rig.Menu.GetComponent<MenuFocus>()!;

    [Theory]
    [InlineData(Key.Down, Key.Enter)]
    [InlineData(Key.PadDown, Key.PadA)]
    public void Arrows_walk_the_buttons_with_an_outline_and_Enter_presses_the_focused_one(Key move, Key select)
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Host.RunFrames(30);

        // Nothing is pressed beforehand, so this first move is what gives a button the focus.
        rig.Host.TapKey(move);
        Button first = Assert.IsType<Button>(Focus(rig).Focused);
        Assert.Equal(MenuFocus.FocusColor, first.GetComponent<Image>()!.OutlineColor);
        var visited = new HashSet<string> { first.GameObject.Name };
        foreach (Key key in new[] { Key.Left, Key.Right, Key.Right, Key.Up, Key.Down, Key.Left })
        {
            rig.Host.TapKey(key);
            visited.Add(Focus(rig).Focused!.GameObject.Name);
        }
        // Three different names prove that the focus really travels; some moves may find no
        // neighbour or return to a button already visited.
        Assert.True(visited.Count >= 3, string.Join(", ", visited));
        // The outline moves: only the focused button wears it.
        Assert.Single(rig.Runtime.AllObjects().Select(o => o.GetComponent<Image>()), i => i is not null && i.OutlineColor == MenuFocus.FocusColor && i.OutlineWidth == MenuFocus.FocusOutline);

        string pressed = Focus(rig).Focused!.GameObject.Name;
        int clicks = 0;
        // Counts clicks on the button itself, so a single tap that fired twice would fail.
        Focus(rig).Focused!.Clicked += () => clicks++;
        rig.Host.TapKey(select);
        Assert.Equal(1, clicks);
        Assert.NotEmpty(pressed);
    }

    [Fact]
    public void The_focus_stays_on_the_panel_on_top()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Menu.openSettingPanel();
        rig.Host.RunFrames(10);

        // The long runs down and up push against the panel's edges, where the focus could slip to
        // the menu behind it.
        foreach (Key key in new[] { Key.Down, Key.Down, Key.Down, Key.Right, Key.Down, Key.Left, Key.Up, Key.Up, Key.Up, Key.Up })
        {
            rig.Host.TapKey(key);
            Assert.True(Focus(rig).Focused!.Transform.IsChildOf(rig.Menu.SettingsPanel.Transform), Focus(rig).Focused!.GameObject.Name);
        }
    }

    [Fact]
    public void In_the_level_the_arrows_ride_until_a_panel_has_the_screen_and_then_walk_its_buttons()
    {
        using var level = new Content.RealLevel(2);
        level.PassIntro();
        MenuFocus focus = level.Gui.GetComponent<MenuFocus>()!;
        level.Runtime.Ui.PressKey(Key.Up);
        level.Host.RunFrame();
        Assert.True(level.Gui.isThrottleforward);
        // Up is also a menu key, so this shows the ride has it to itself.
        Assert.Null(focus.Focused);
        level.Runtime.Ui.ReleaseKey(Key.Up);

        // Opens the panel directly, which saves riding to the finish.
        level.Gui.showCompletePanel();
        level.Host.RunFrames(30);
        // Pressed and released before a frame runs: a tap that short must still move the focus.
        level.Runtime.Ui.PressKey(Key.Down);
        level.Runtime.Ui.ReleaseKey(Key.Down);
        level.Host.RunFrame();

        Button focused = Assert.IsType<Button>(focus.Focused);
        Assert.True(focused.Transform.IsChildOf(level.Gui.LevelCompletePanel!.Transform), focused.GameObject.Name);
    }
}
