/*
 * Checks that one music object lives on across scene loads and that its volume follows both the
 * scene and the stored setting. The tests move between the "LevelSelection" and "Main" scenes and
 * read the volume after the frames in which the new scene starts.
 */
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class MusicTests
{
    [Fact]
    public void TheFirstMusicObjectSurvivesSceneLoads_AndLaterCopiesRemoveThemselves()
    {
        using MenuRig rig = new MenuRig().Start();
        soundManager first = soundManager.instance!;

        rig.Runtime.Scenes.LoadScene("Main");
        rig.Host.RunFrames(2);
        // The menu scene brings its own music object again, so this load is what creates a copy
        // that must remove itself.
        rig.Runtime.Scenes.LoadScene("LevelSelection");
        rig.Host.RunFrames(2);

        Assert.Same(first, soundManager.instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(rig.Runtime.FindObjectsOfType<soundManager>());
        // Counting the sources as well catches a copy that lost its soundManager but still plays.
        Assert.Single(rig.Runtime.FindObjectsOfType<AudioSource>(), s => s.GameObject.Name == "Music");
    }

    [Fact]
    public void MusicOn_FullInTheMenu_QuieterInTheLevel_FullAgainBack()
    {
        using MenuRig rig = new MenuRig().Start();
        Assert.Equal(1f, rig.MusicSource.Volume);

        rig.Runtime.Scenes.LoadScene("Main");
        rig.Host.RunFrame();
        Assert.Equal(0.3f, rig.MusicSource.Volume);

        rig.Runtime.Scenes.LoadScene("LevelSelection");
        rig.Host.RunFrames(2);
        Assert.Equal(1f, rig.MusicSource.Volume);
    }

    [Fact]
    public void MusicSwitchedOff_IsSilentAtOnce_AndStaysSilentInTheNextLevel()
    {
        using MenuRig rig = new MenuRig().Start();

        rig.Menu.soundBtnClicked(0);
        Assert.Equal(0f, rig.MusicSource.Volume);

        // Without the stored setting, this load would raise the volume to the level's 0.3.
        rig.Runtime.Scenes.LoadScene("Main");
        rig.Host.RunFrame();
        Assert.Equal(0f, rig.MusicSource.Volume);
    }

    [Fact]
    public void AMusicObjectWithoutASource_OnlyLogs()
    {
        using var rig = new MenuRig();
        // A scene holding nothing but a soundManager with no AudioSource beside it, so the volume
        // call has nothing to act on.
        rig.Host.Register(new Vantorix.Engine.Scenes.DelegateSceneDefinition("Bare", 5, runtime =>
            runtime.CreateGameObject("Music").AddComponent<soundManager>()));
        rig.Host.Start("Bare");
        rig.Host.RunFrame();

        soundManager.instance!.mainSounVolume();

        // Exactly one issue line: the missing source is reported once over start, frame and
        // explicit call together, and nothing throws.
        Assert.Single(rig.IssueLines);
    }
}
