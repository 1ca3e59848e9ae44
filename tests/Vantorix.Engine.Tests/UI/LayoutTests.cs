/*
 * Checks where rectangles and canvases end up on screen. Some tests resolve a RectLayout directly
 * against a 1280 by 720 parent; others ask a UiFixture for final rectangles, colours and drawing
 * order after changing the window size, an object's scale or its interactable state. The fixture's
 * pause button is 80 by 80 units at (20, 20), and several expected numbers rest on that.
 */
using System.Numerics;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The anchor also picks which point of the rectangle is placed: left = anchor * (parent width
    /// - width) + x. Anchor 0.5 gives 0.5 * 1180 = 590, and anchor 1 gives 1180 - 10 = 1170.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 20f, 10f, 20f)]
    [InlineData(1f, 1f, -10f, -20f, 1270f - 100f, 700f - 50f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 590f, 335f)]
    public void APinnedRectangle_SitsAtItsAnchor(float anchorX, float anchorY, float x, float y, float expectedLeft, float expectedTop)
    {
        var layout = new RectLayout();
        layout.Place(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(100f, 50f));
        UiRect rect = layout.Resolve(new UiRect(0f, 0f, 1280f, 720f));
        Assert.Equal(new UiRect(expectedLeft, expectedTop, 100f, 50f), rect);
    }

    [Fact]
    public void AStretchedRectangle_KeepsItsMargins()
    {
        var layout = new RectLayout();
        // The margins are left, top, right and bottom: 1280 - 10 - 30 = 1240 wide, 720 - 20 - 40 =
        // 660 high.
        layout.Stretch(10f, 20f, 30f, 40f);
        Assert.Equal(new UiRect(10f, 20f, 1240f, 660f), layout.Resolve(new UiRect(0f, 0f, 1280f, 720f)));
    }

    [Theory]
    [InlineData(1280f, 720f, 1f)]
    [InlineData(1920f, 1080f, 1.5f)]
    [InlineData(640f, 360f, 0.5f)]
    public void TheCanvas_ScalesWithTheWindow(float width, float height, float scale)
    {
        using var scene = new SceneFixture();
        Canvas canvas = scene.Create("Canvas").AddComponent<Canvas>();
        Assert.Equal(scale, canvas.ScaleFor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void AWiderWindow_GainsRoomAtTheSides_WithoutStretchingControls()
    {
        using var ui = new UiFixture();
        ui.Ui.ScreenSize = new Vector2(2560f, 1080f);
        UiRect pause = ui.Ui.ScreenRectOf(ui.Pause.GameObject)!.Value;
        Assert.Equal(pause.Width, pause.Height, 3);
        UiRect throttle = ui.Ui.ScreenRectOf(ui.Throttle.GameObject)!.Value;
        // A 1280 by 720 layout scaled to a height of 1080 is 1920 wide, so an edge past 2400 shows
        // that the control follows the window.
        Assert.True(throttle.Right > 2400f, "the throttle stays at the right edge");
    }

    [Fact]
    public void ScalingAnObject_ScalesItsChildrenAboutItsPivot()
    {
        using var ui = new UiFixture();
        ui.Pause.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        UiRect pause = ui.Ui.ScreenRectOf(ui.Pause.GameObject)!.Value;
        // The corner stays at (20, 20) while 80 grows to 160, so the pivot is the top left.
        Assert.Equal(new UiRect(20f, 20f, 160f, 160f), pause);
        UiRect label = ui.Ui.ScreenRectOf(ui.Runtime.Find("PauseLabel")!)!.Value;
        Assert.Equal(pause, label);
    }

    [Fact]
    public void ADisabledControl_FadesItsCaption()
    {
        using var ui = new UiFixture();
        ui.Pause.Interactable = false;
        UiElement label = ui.Ui.Layout().Single(e => e.Graphic.GameObject.Name == "PauseLabel");
        Assert.True(label.Color.A < 1f);
        UiElement image = ui.Ui.Layout().Single(e => e.Graphic.GameObject.Name == "Pause");
        Assert.Equal(SelectableColors.Default.Disabled.A, image.Color.A, 3);
    }

    [Fact]
    public void TheLaterCanvas_DrawsOnTop_AndIsTouchedFirst()
    {
        using var ui = new UiFixture();
        Canvas overlay = UiFactory.Canvas(ui.Runtime, "Overlay", sortOrder: 5);
        int clicks = 0;
        // This button covers the pause button exactly, so an empty Events list shows that the
        // click did not reach the one below.
        UiFactory.Button(ui.Runtime, overlay.Transform, "OverlayButton", "Go",
            r => r.Place(Vector2.Zero, new Vector2(20f, 20f), new Vector2(80f, 80f)), onClick: () => clicks++);
        ui.Ui.PointerDown(0, UiFixture.PauseCenter);
        ui.Ui.PointerUp(0, UiFixture.PauseCenter);
        Assert.Equal(1, clicks);
        Assert.Empty(ui.Events);
        Assert.Equal("OverlayButtonText", ui.Ui.Layout()[^1].Graphic.GameObject.Name);
    }
}
