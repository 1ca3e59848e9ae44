/*
 * Follows a level choice from the menu to the Main scene, counting finished loads with
 * LevelBuilds. The wait runs on game time, so it stands still while the application has no focus.
 */
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class LevelLoadTests
{
    [Fact]
    public void SelectingALevel_StoresItsNumber_AndLoadsMainNoSoonerThanTwoSecondsLater()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.selectDifficultyMode(0);
        rig.Menu.selectMode(3);
        double pressedAt = rig.Runtime.Time.Time;

        rig.Menu.selectLevel(37);

        Assert.Equal(37, rig.Store.GetInt("LevelNumber"));
        Assert.True(rig.Menu.LoadingPanel.ActiveSelf);
        Assert.False(rig.Menu.LevelSelectionPanel.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.LevelBuilds == 1, 5));
        double waited = rig.Runtime.Time.Time - pressedAt;
        // The upper limit allows 0.2 s for the scene change after the two-second wait.
        Assert.InRange(waited, 2.0, 2.2);
        Assert.Equal("Main", rig.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheLevelWaitsWhileTheGameIsPaused()
    {
        using MenuRig rig = new MenuRig().Start();
        rig.Menu.selectLevel(1);
        rig.Runtime.SetApplicationFocus(false);

        // Five seconds is well past the wait, so a timer that ignored the pause would have built
        // the level by now.
        rig.Host.RunSeconds(5);
        Assert.Equal(0, rig.LevelBuilds);

        rig.Runtime.SetApplicationFocus(true);
        Assert.True(rig.Host.RunUntil(() => rig.LevelBuilds == 1, 3));
    }

    [Fact]
    public void MenuStart_ForgetsAnEarlierPendingLoad()
    {
        using MenuRig rig = new MenuRig();
        rig.Host.Start("LevelSelection");
        // Plants a held load before the menu's first frame, the state its start has to clear.
        rig.Menu.sync = rig.Runtime.Scenes.LoadSceneAsync("Main");
        rig.Menu.sync.AllowSceneActivation = false;

        rig.Host.RunFrame();

        Assert.Null(rig.Menu.sync);
    }
}
