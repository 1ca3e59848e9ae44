using System.Numerics;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Camera;

/// <summary>Behind the pause and complete panels the level stays on screen, held on the last view of the follow camera.</summary>
public sealed class StandInViewTests
{
    [Theory]
    [InlineData("pause")]
    [InlineData("complete")]
    public void A_panel_that_switches_the_follow_camera_off_leaves_the_level_on_its_last_view(string panel)
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        Vantorix.Engine.GameObject main = level.Gui.MainCam!;
        // Read before the panel opens; the 0.5 tolerance below allows for slight camera movement
        // until the switch.
        Vector3 lastView = main.Transform.Position;

        if (panel == "pause")
            level.Gui.OnButtonPress("Pause");
        else
            level.Gui.showCompletePanel();
        level.Host.RunFrames(30);

        Assert.False(main.ActiveInHierarchy);
        Vantorix.Engine.Rendering.Camera? drawn = level.Runtime.Rendering.MainCamera;
        Assert.NotNull(drawn);
        Assert.True(drawn!.StandIn);
        Assert.True(Vector3.Distance(lastView, drawn.Transform.Position) < 0.5f, $"{drawn.Transform.Position} against {lastView}");
    }
}
