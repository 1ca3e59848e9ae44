using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Game.Rules;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Rules;

/// <summary>
/// The rider's volume reaches the finish and a wheel then crashes beyond the gate: the bike stays, and the
/// complete panel of the level just paid opens as it would have.
/// </summary>
public sealed class CrashAfterFinishTests : GameStateTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crash_after_the_finish_brings_no_new_bike_and_the_complete_panel_opens(bool wheelCrash)
    {
        RealLevel level = Own(new RealLevel(2));
        level.PassIntro();
        GameObject bike = level.Gui.Bike1!;
        BodyTrigger.instance!.OnTriggerEnter(level.Runtime.FindWithTag("Finish")!.GetComponent<Collider>()!);
        level.Host.RunFrames(2);

        GameObject wall = level.Runtime.CreateGameObject("Wall");
        wall.Tag = "Ground";
        Collider hit = wall.AddComponent<BoxCollider>();
        if (wheelCrash)
            bike.GetComponentInChildren<Triggers>()!.OnTriggerEnter(hit);
        else
            BodyTrigger.instance.OnTriggerEnter(hit);
        level.Host.RunSeconds(3);

        Assert.Same(bike, level.Gui.Bike1);
        Assert.True(level.Gui.LevelCompletePanel!.ActiveSelf);
        Assert.Equal(1, level.Prefs.GetInt("Level2"));
    }
}
