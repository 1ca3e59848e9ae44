using Vantorix.Engine.Storage;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Menus;
using Vantorix.Game.Rules;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Scenes;

/// <summary>
/// The bike chosen on the complete panel ("RIDE IT") is the one the next level, the menu's showroom and
/// the garage show, and going through the garage again keeps it. On a fresh save, through the game's own buttons.
/// </summary>
public sealed class ChosenBikeTests
{
    [Fact]
    public void The_free_bike_ridden_from_the_complete_panel_stays_chosen_in_the_menu_and_the_garage()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("LevelNumber", 1);
        using GameRig rig = new GameRig(store).StartAt(GameScenes.LevelIndex);
        rig.Host.RunSeconds(4.5);
        GUIController.instance!.showCompletePanel();
        rig.Host.RunSeconds(1);
        rig.Sdk.CloseFullScreen();

        PlayerActivate first = PlayerActivate.instance!;
        rig.Click("UseBike");
        rig.Click("Next");
        Assert.True(rig.Host.RunUntil(() => PlayerActivate.instance is { } next && next && !ReferenceEquals(next, first) && next.currentBike is not null, 5));
        Assert.Equal(2, store.GetInt("LevelNumber"));
        rig.Host.RunFrames(2);
        Assert.StartsWith(PlayerActivate.instance!.playerBikeTemplates[1].Name, PlayerActivate.instance.currentBike!.Name, StringComparison.Ordinal);

        GUIController.instance!.OnButtonPress("Home");
        Assert.True(rig.RunUntilScene(GameScenes.MenuName, 5));
        rig.Host.RunSeconds(1);
        rig.Sdk.CloseFullScreen();
        Assert.True(rig.Menu.bikes[1].ActiveSelf, "the showroom shows the chosen bike");
        Assert.False(rig.Menu.bikes[0].ActiveSelf);

        rig.Click("PlayButton");
        Assert.Equal(1, rig.Menu.currentBike);
        rig.Click("SelectBikeButton");

        Assert.Equal(1, store.GetInt("SelectedBike"));
    }
}
