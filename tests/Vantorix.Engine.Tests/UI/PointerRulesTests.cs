/*
 * Pins down how touches, hover and bound keys turn into control events. Each test feeds pointer or
 * key input to a UiFixture, whose controls append lines such as "throttle down" and "pause" to
 * Events, and then compares that list or the control's state. The throttle is a hold control that
 * reports press and release separately, while the pause button reports one click on release. The
 * order of input calls matters, because a release is judged by where the press began.
 */
using System.Numerics;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public class PointerRulesTests
{
    [Fact]
    public void HoldControl_ReportsPressOnDown_AndReleaseOnUpAnywhere()
    {
        using var ui = new UiFixture();
        ui.Ui.PointerDown(0, UiFixture.ThrottleCenter);
        Assert.True(ui.Throttle.IsHeld);
        // The finger lifts over empty space, yet the release goes to the control that was pressed;
        // otherwise the throttle would stay held.
        ui.Ui.PointerUp(0, UiFixture.Empty);
        Assert.Equal(["throttle down", "throttle up"], ui.Events);
        Assert.False(ui.Throttle.IsHeld);
    }

    [Fact]
    public void PressWithoutRelease_StaysHeld_EvenWhenThePanelIsHidden_UntilTheFingerLifts()
    {
        using var ui = new UiFixture();
        ui.Ui.PointerDown(0, UiFixture.ThrottleCenter);
        ui.Host.RunFrames(30);
        // The panel contains the throttle. Hiding it sends no release, so game code sees the
        // control as held until the pointer really comes up.
        ui.Panel.SetActive(false);
        ui.Host.RunFrames(30);
        Assert.True(ui.Throttle.IsHeld);
        Assert.Equal(["throttle down"], ui.Events);

        ui.Ui.PointerUp(0, UiFixture.ThrottleCenter);
        Assert.Equal(["throttle down", "throttle up"], ui.Events);
    }

    [Fact]
    public void ReleaseWithoutPress_AFingerSlidOntoTheControl_ReportsARelease()
    {
        using var ui = new UiFixture();
        ui.Ui.PointerDown(0, UiFixture.Empty);
        // A hold control reports this release although it had no press, so handlers must accept an
        // up without a down. A button given the same input stays silent.
        ui.Ui.PointerUp(0, UiFixture.ThrottleCenter);
        Assert.Equal(["throttle up"], ui.Events);
        Assert.False(ui.Throttle.IsHeld);
    }

    [Fact]
    public void Button_ClicksOnlyWhenThePointerComesUpOverIt()
    {
        using var ui = new UiFixture();
        ui.Ui.PointerDown(0, UiFixture.PauseCenter);
        Assert.Empty(ui.Events);
        ui.Ui.PointerUp(0, UiFixture.PauseCenter);
        Assert.Equal(["pause"], ui.Events);
    }

    [Fact]
    public void Button_SlidingOffBeforeLifting_CancelsTheClick()
    {
        using var ui = new UiFixture();
        ui.Ui.PointerDown(0, UiFixture.PauseCenter);
        // A click needs both press and release over the button, so this release reports nothing.
        ui.Ui.PointerUp(0, UiFixture.Empty);
        Assert.Empty(ui.Events);
    }

    [Fact]
    public void Button_PressedElsewhereAndReleasedOverIt_DoesNotClick()
    {
        using var ui = new UiFixture();
        ui.Ui.PointerDown(0, UiFixture.Empty);
        ui.Ui.PointerUp(0, UiFixture.PauseCenter);
        Assert.Empty(ui.Events);
    }

    [Fact]
    public void ATouchOnAChildGraphic_ReachesTheControlAbove()
    {
        using var ui = new UiFixture();
        (Graphic? graphic, Selectable? control) = ui.Ui.HitTest(UiFixture.ThrottleCenter);
        // The topmost graphic is the arrow drawn on the throttle, which is no control itself; the
        // hit test returns it together with the control above it in the hierarchy.
        Assert.Equal("ThrottleArrow", graphic!.GameObject.Name);
        Assert.Same(ui.Throttle, control);
    }

    [Fact]
    public void NotInteractable_CatchesTheTouchButReportsNothing_AndLooksDisabled()
    {
        using var ui = new UiFixture();
        ui.Pause.Interactable = false;
        ui.Throttle.Interactable = false;
        ui.Ui.PointerDown(0, UiFixture.PauseCenter);
        ui.Ui.PointerUp(0, UiFixture.PauseCenter);
        ui.Ui.PointerDown(1, UiFixture.ThrottleCenter);
        ui.Ui.PointerUp(1, UiFixture.ThrottleCenter);
        Assert.Empty(ui.Events);
        Assert.Equal(SelectionState.Disabled, ui.Pause.State);
        // A click made from code obeys Interactable as well and reports the refusal by returning
        // false.
        Assert.False(ui.Pause.Click());
    }

    [Fact]
    public void ACoverThatReceivesTouches_BlocksTheControlsBelow()
    {
        using var ui = new UiFixture();
        ui.Cover.SetActive(true);
        ui.Ui.PointerDown(0, UiFixture.PauseCenter);
        ui.Ui.PointerUp(0, UiFixture.PauseCenter);
        Assert.Empty(ui.Events);
    }

    [Fact]
    public void ACoverThatDoesNotReceiveTouches_LetsThemThrough()
    {
        using var ui = new UiFixture();
        ui.Cover.SetActive(true);
        // The cover stays visible and on top; turning off RaycastTarget alone takes it out of the
        // hit test, so the same touch now reaches the button.
        ui.Cover.GetComponent<Image>()!.RaycastTarget = false;
        ui.Ui.PointerDown(0, UiFixture.PauseCenter);
        ui.Ui.PointerUp(0, UiFixture.PauseCenter);
        Assert.Equal(["pause"], ui.Events);
    }

    [Fact]
    public void HiddenControls_AreNotTouched()
    {
        using var ui = new UiFixture();
        ui.Panel.SetActive(false);
        ui.Ui.PointerDown(0, UiFixture.ThrottleCenter);
        ui.Ui.PointerUp(0, UiFixture.ThrottleCenter);
        Assert.Empty(ui.Events);
    }

    [Fact]
    public void TwoFingers_HoldTwoControlsAtOnce_WhenMultiTouchIsOn()
    {
        using var ui = new UiFixture();
        ui.Runtime.Input.MultiTouchEnabled = true;
        ui.Ui.PointerDown(1, UiFixture.ThrottleCenter);
        ui.Ui.PointerDown(2, UiFixture.PauseCenter);
        // The second finger completes its click while the first still holds the throttle, so
        // pointers are tracked by id and lifting one does not release the other.
        ui.Ui.PointerUp(2, UiFixture.PauseCenter);
        Assert.True(ui.Throttle.IsHeld);
        Assert.Equal(["throttle down", "pause"], ui.Events);
    }

    [Fact]
    public void ASecondFinger_IsIgnored_WhenMultiTouchIsOff()
    {
        using var ui = new UiFixture();
        // MultiTouchEnabled is left at the fixture's setting, which is off. While pointer 1 is
        // down, both the press and the release of pointer 2 are dropped.
        ui.Ui.PointerDown(1, UiFixture.ThrottleCenter);
        ui.Ui.PointerDown(2, UiFixture.PauseCenter);
        ui.Ui.PointerUp(2, UiFixture.PauseCenter);
        Assert.Equal(["throttle down"], ui.Events);
    }

    [Fact]
    public void AKeyBoundToAHoldControl_BehavesLikeAHeldFinger()
    {
        using var ui = new UiFixture();
        ui.Ui.Bind(Key.Right, "Throttle");
        ui.Runtime.Input.PressKey(Key.Right);
        ui.Host.RunFrames(10);
        Assert.True(ui.Throttle.IsHeld);
        Assert.Equal(SelectionState.Pressed, ui.Throttle.State);
        // No frame runs between this and the check, so the release is reported at once and not on
        // the next update.
        ui.Runtime.Input.ReleaseKey(Key.Right);
        Assert.Equal(["throttle down", "throttle up"], ui.Events);
    }

    [Fact]
    public void BindingTheSameKeyTwice_StillPressesOnce()
    {
        using var ui = new UiFixture();
        ui.Ui.Bind(Key.Right, "Throttle");
        // A repeated binding must not add a second press; otherwise Events would hold each
        // throttle line twice.
        ui.Ui.Bind(Key.Right, "Throttle");
        ui.Runtime.Input.PressKey(Key.Right);
        ui.Runtime.Input.ReleaseKey(Key.Right);
        Assert.Equal(["throttle down", "throttle up"], ui.Events);
    }

    [Fact]
    public void AKeyBoundToAButton_ClicksOnRelease_AndNotWhileTheButtonIsHidden()
    {
        using var ui = new UiFixture();
        ui.Ui.Bind(Key.P, "Pause");
        ui.Runtime.Input.PressKey(Key.P);
        Assert.Empty(ui.Events);
        ui.Runtime.Input.ReleaseKey(Key.P);
        Assert.Equal(["pause"], ui.Events);

        // The binding remains while the button is hidden, but the key does nothing, so Events
        // still holds just the first click.
        ui.Pause.GameObject.SetActive(false);
        ui.Runtime.Input.PressKey(Key.P);
        ui.Runtime.Input.ReleaseKey(Key.P);
        Assert.Equal(["pause"], ui.Events);
    }

    [Fact]
    public void AnErrorInAHandler_IsLogged_AndTheOtherControlsGoOn()
    {
        using var ui = new UiFixture();
        // The fixture's own handler was attached earlier, so "pause" is recorded before this one
        // throws. The throttle press afterwards shows that the exception did not escape or block
        // later input.
        ui.Pause.Clicked += () => throw new InvalidOperationException("boom");
        ui.Ui.PointerDown(0, UiFixture.PauseCenter);
        ui.Ui.PointerUp(0, UiFixture.PauseCenter);
        ui.Ui.PointerDown(0, UiFixture.ThrottleCenter);
        Assert.Contains(ui.Log.Lines, l => l.Contains("boom", StringComparison.Ordinal));
        Assert.Equal(["pause", "throttle down"], ui.Events);
    }

    [Fact]
    public void Hover_HighlightsAButton_AndPressingShowsPressed()
    {
        using var ui = new UiFixture();
        ui.Ui.PointerMove(UiFixture.PauseCenter);
        Assert.Equal(SelectionState.Highlighted, ui.Pause.State);
        ui.Ui.PointerDown(0, UiFixture.PauseCenter);
        Assert.Equal(SelectionState.Pressed, ui.Pause.State);
        ui.Ui.PointerUp(0, UiFixture.PauseCenter);
        // The pointer has to move away before the state is Normal, since it was still over the
        // button when it was released.
        ui.Ui.PointerMove(UiFixture.Empty);
        Assert.Equal(SelectionState.Normal, ui.Pause.State);
    }

    [Fact]
    public void Layout_ScalesTheCanvasToTheWindow()
    {
        using var ui = new UiFixture();
        ui.Ui.ScreenSize = new Vector2(1920f, 1080f);
        UiRect rect = ui.Ui.ScreenRectOf(ui.Pause.GameObject)!.Value;
        Assert.Equal(new UiRect(30f, 30f, 120f, 120f), rect);
        // Pointer positions are in window pixels, so the touch point needs the same factor of 1.5
        // that turns the button's 20 and 80 into 30 and 120.
        ui.Ui.PointerDown(0, UiFixture.ThrottleCenter * 1.5f);
        Assert.True(ui.Throttle.IsHeld);
    }
}
