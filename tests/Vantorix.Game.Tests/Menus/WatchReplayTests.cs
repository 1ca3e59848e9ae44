/*
 * Checks that the menu offers a replay only on the tile of a level with a best ride on disk, and
 * that pressing it hands that file to the launcher without leaving the menu. The test writes a
 * ride for level 2 into a temporary folder and registers a recording launcher in place of a real
 * one.
 */
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class WatchReplayTests
{
    private sealed class RecordingLauncher : IReplayLauncher
    {
        public List<string> Watched { get; } = new();

        public bool Watch(string replayFile)
        {
            // Returning true reports a started replay, so the menu takes its success path.
            Watched.Add(replayFile);
            return true;
        }
    }

    [Fact]
    public void A_level_with_a_kept_best_ride_offers_it_on_its_tile()
    {
        using var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(folder.BestRideOf(2), LevelTimelines.Load(2)!.ToJson());
        var store = new InMemoryPreferenceStore();
        // Both levels are finished, so the ride file is what sets their tiles apart.
        store.SetInt(PrefKeys.Level(1), 1);
        store.SetInt(PrefKeys.Level(2), 1);
        var launcher = new RecordingLauncher();
        using GameRig rig = new GameRig(store);
        // Both services are registered before StartAt, so they are in place when the menu scene
        // starts.
        rig.Runtime.Services.Register(folder);
        rig.Runtime.Services.Register<IReplayLauncher>(launcher);
        rig.StartAt(GameScenes.MenuIndex);
        rig.Menu.currentLevelPanel = 0;
        rig.Menu.openLevelPanel();
        rig.Host.RunFrame();

        Assert.False(rig.Runtime.AllObjects().First(o => o.Name == "Level1Watch").ActiveSelf);
        Assert.True(rig.Runtime.AllObjects().First(o => o.Name == "Level2Watch").ActiveSelf);
        rig.Click("Level2Watch");

        Assert.Equal([folder.BestRideOf(2)], launcher.Watched);
        // Watching is not playing: the menu stays where it was.
        Assert.Equal(GameScenes.MenuName, rig.ActiveScene);
        Assert.False(rig.Menu.LoadingPanel.ActiveSelf);
    }
}
