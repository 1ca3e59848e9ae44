/*
 * Checks that the notice about unsaved changes follows the condition given to Watch, outlives a
 * scene change and appears only once. The test flips a captured flag and steps a headless host
 * through the notice's whole showing time.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Storage;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix.Game.Tests.State;

public sealed class SaveProblemNoticeTests
{
    [Fact]
    public void The_player_is_told_once_over_every_scene_when_changes_cannot_be_saved()
    {
        bool lost = false;
        using var host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog());
        GameScenes.RegisterAll(host.Runtime.Scenes);
        SaveProblemNotice notice = SaveProblemNotice.Watch(host.Runtime, () => lost);
        host.Start(GameScenes.SplashIndex);

        host.RunSeconds(1);
        Assert.False(notice.IsShowing);

        lost = true;
        host.RunFrames(1);
        Assert.True(notice.IsShowing);
        host.Runtime.Scenes.LoadSceneImmediately(GameScenes.MenuIndex);
        // This stops one second short of the limit; the 1.1 s below then passes it by a tenth.
        host.RunSeconds(SaveProblemNotice.ShownSeconds - 1);
        Assert.False(notice.GameObject.IsDestroyed);
        Assert.True(notice.IsShowing);

        host.RunSeconds(1.1);
        Assert.False(notice.IsShowing);
        // The flag is still true, so staying hidden for 30 s proves the notice does not come back.
        host.RunSeconds(30);
        Assert.False(notice.IsShowing);
    }
}
