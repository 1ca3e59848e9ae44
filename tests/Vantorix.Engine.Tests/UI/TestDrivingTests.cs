/*
 * Checks the calls that let a test work the interface by object name instead of by screen
 * position. They raise the same events as real touches, recorded in the fixture's Events list, and
 * their return values tell whether the action went through.
 */
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public class TestDrivingTests
{
    [Fact]
    public void PressAndReleaseByName_DriveAHoldControl()
    {
        using var ui = new UiFixture();
        Assert.True(ui.Ui.PressControl("Throttle"));
        Assert.True(ui.Throttle.IsHeld);
        Assert.True(ui.Ui.ReleaseControl("Throttle"));
        Assert.Equal(["throttle down", "throttle up"], ui.Events);
    }

    [Fact]
    public void ReleaseByNameWithoutPress_IsAReleaseWithoutPress()
    {
        using var ui = new UiFixture();
        // Returns true although nothing was held, matching a finger that slides onto the control
        // and lifts.
        Assert.True(ui.Ui.ReleaseControl("Throttle"));
        Assert.Equal(["throttle up"], ui.Events);
    }

    [Fact]
    public void ClickButton_ReportsWhetherTheClickWentOut()
    {
        using var ui = new UiFixture();
        Assert.True(ui.Ui.ClickButton("Pause"));
        ui.Pause.Interactable = false;
        Assert.False(ui.Ui.ClickButton("Pause"));
        ui.Pause.Interactable = true;
        ui.Pause.GameObject.SetActive(false);
        Assert.False(ui.Ui.ClickButton("Pause"));
        // Three clicks were tried, but the disabled and the hidden button each refused, so one
        // event remains.
        Assert.Equal(["pause"], ui.Events);
    }

    [Fact]
    public void AnUnknownName_IsAClearError()
    {
        using var ui = new UiFixture();
        var error = Assert.Throws<InvalidOperationException>(() => ui.Ui.ClickButton("Paws"));
        Assert.Contains("Paws", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Texts_AreReadByName_EvenOnHiddenPanels()
    {
        using var ui = new UiFixture();
        ui.Pause.GameObject.SetActive(false);
        Assert.Equal("II", ui.Ui.ReadText("PauseLabel"));
        // An unknown name gives null here, whereas ClickButton throws for one.
        Assert.Null(ui.Ui.ReadText("Nothing"));
    }
}
