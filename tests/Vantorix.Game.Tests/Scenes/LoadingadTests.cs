/*
 * Registers a scene holding only a Loadingad at index 9, starts there, and measures the game time
 * at which the level scene becomes active.
 */
using Vantorix.Engine.Scenes;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Scenes;

public sealed class LoadingadTests
{
    [Fact]
    public void AnInBetweenLoadingScreen_HandsOverToTheLevelNoSoonerThanThreeSeconds()
    {
        using var rig = new GameRig();
        rig.Host.Register(new DelegateSceneDefinition("Loading", 9, runtime => runtime.CreateGameObject("Loader").AddComponent<Loadingad>()));
        rig.StartAt(9);

        double switchedAt = -1;
        Assert.True(rig.Host.RunUntil(() =>
        {
            // Keeps only the first moment the level is seen; -1 means not yet, and RunUntil gives
            // up after 5 seconds.
            if (rig.ActiveScene == GameScenes.LevelName && switchedAt < 0)
                switchedAt = rig.Runtime.Time.Time;
            return switchedAt >= 0;
        }, 5));

        Assert.InRange(switchedAt, 3.0, 3.1);
    }
}
