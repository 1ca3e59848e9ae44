/*
 * Sends the same press by keyboard and by button, once after SplashSkip.CanSkip turns true and
 * once before. Skip delivers the press and runs the frames it needs, so a test can assert the
 * outcome right after calling it.
 */
using Vantorix.Engine.Input;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Menu;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Scenes;

/// <summary>Once the menu has loaded, a key or a click on the splash brings it in at once; before that nothing does.</summary>
public sealed class SplashSkipTests
{
    public static TheoryData<string> Ways => new() { "key", "click" };

    private static void Skip(GameRig rig, string way)
    {
        if (way == "key")
        {
            // The key stays down for a whole frame before its release, so that a frame's input
            // check can see it.
            rig.Runtime.Input.PressKey(Key.Space);
            rig.Host.RunFrame();
            rig.Runtime.Input.ReleaseKey(Key.Space);
        }
        else
        {
            // The click must land even before the menu has loaded, so in the early case it is the
            // splash that ignores it, not a missing button.
            Assert.True(rig.Runtime.Ui.ClickButton("SplashSkipArea"));
        }
        rig.Host.RunFrames(2);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Once_loaded_the_splash_gives_way_to_the_menu(string way)
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.SplashIndex);
        SplashSkip skip = rig.Runtime.FindObjectOfType<SplashSkip>()!;
        Assert.True(rig.Host.RunUntil(() => skip.CanSkip, 5));
        rig.Host.RunFrame();
        Assert.Equal(SplashSkip.ReadyText, rig.Runtime.Ui.ReadText("SplashLoadingText"));

        Skip(rig, way);

        Assert.Equal(GameScenes.MenuName, rig.ActiveScene);
        // The hold alone would last about nine seconds, so a time under 5 shows that the press
        // ended it.
        Assert.True(rig.Runtime.Time.Time < 5);
        Assert.NotNull(MainMenu.instance);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Before_the_menu_has_loaded_a_press_does_nothing(string way)
    {
        using GameRig rig = new GameRig();
        rig.Host.Start(GameScenes.SplashIndex);
        SplashSkip skip = rig.Runtime.FindObjectOfType<SplashSkip>()!;
        Assert.False(skip.CanSkip);

        Skip(rig, way);

        Assert.False(skip.Skipped);
        Assert.Equal(SplashScene.SceneName, rig.ActiveScene);
        // The hold still ends the splash as before.
        Assert.True(rig.RunUntilScene(GameScenes.MenuName, 10));
    }
}
