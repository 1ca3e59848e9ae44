/*
 * Checks where a WorldLabel is drawn against the camera's own projection of the same world point.
 * Each test creates a Stage, which builds a small scene while it is constructed, sets the label's
 * properties, runs two frames and then compares the drawn rectangle with WorldToScreen.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>A label pinned to a world point sits where the camera draws the point, and out of the HUD's top row.</summary>
public sealed class WorldLabelTests
{
    /// <summary>
    /// A minimal scene on a headless host with in-memory preferences and log. Starting the host
    /// runs Build, which fills Label and Camera, so both are ready once the constructor returns.
    /// </summary>
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog());
            Host.Register(new DelegateSceneDefinition("Labels", 0, Build));
            Host.Start(0);
        }

        public HeadlessHost Host { get; }

        public WorldLabel Label { get; private set; } = null!;

        public Vantorix.Engine.Rendering.Camera Camera { get; private set; } = null!;

        /// <summary>
        /// Measures the text child, which is what shows on screen; it is stretched over the pinned
        /// object and so shares its centre. The value must exist, so read it only while the label
        /// is drawn.
        /// </summary>
        public UiRect Drawn => Host.Runtime.Ui.ScreenRectOf(Label.Transform.GetChild(0).GameObject)!.Value;

        public void Dispose() => Host.Dispose();

        private void Build(GameRuntime runtime)
        {
            GameObject eye = runtime.CreateGameObject("Main Camera");
            // The label is not handed a camera; the tag marks this one as the main camera.
            eye.Tag = Vantorix.Engine.Rendering.Camera.MainCameraTag;
            // Ten units back on z, so points at z 0 are in view and a point at z -20 is behind the
            // camera.
            eye.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = eye.AddComponent<Vantorix.Engine.Rendering.Camera>();
            GameObject canvas = runtime.CreateGameObject("Canvas");
            canvas.AddComponent<Canvas>();
            GameObject layer = runtime.CreateGameObject("Layer", canvas.Transform);
            layer.AddComponent<RectLayout>().Stretch();
            GameObject pinned = runtime.CreateGameObject("Pinned", layer.Transform);
            // Starts in the middle of the canvas at 100 by 40, so a label that failed to follow
            // its point would stay at the centre.
            pinned.AddComponent<RectLayout>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 40f));
            Label = pinned.AddComponent<WorldLabel>();
            GameObject text = runtime.CreateGameObject("Text", pinned.Transform);
            text.AddComponent<RectLayout>().Stretch();
            text.AddComponent<Text>().Content = "+100";
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, -2f, -60f)]
    public void The_label_sits_over_the_point_as_drawn_raised_by_its_offset(float x, float y, float offsetY)
    {
        using var stage = new Stage();
        stage.Label.Point = new Vector3(x, y, 0f);
        // Screen y grows downwards, so -60 lifts the label by 60.
        stage.Label.Offset = new Vector2(0f, offsetY);

        stage.Host.RunFrames(2);

        Vector2 point = stage.Camera.WorldToScreen(new Vector3(x, y, 0f), stage.Host.Runtime.Ui.ScreenSize)!.Value;
        UiRect drawn = stage.Drawn;
        // Centres are compared, to two decimal places, because the label is centred on the point
        // and not hung from a corner.
        Assert.Equal(point.X, drawn.X + drawn.Width / 2f, 2);
        Assert.Equal(point.Y + offsetY, drawn.Y + drawn.Height / 2f, 2);
    }

    [Fact]
    public void A_label_that_would_rise_into_the_top_row_goes_under_the_point_instead()
    {
        using var stage = new Stage();
        stage.Label.Point = new Vector3(0f, 4.5f, 0f);
        stage.Label.Offset = new Vector2(0f, -80f);
        // KeepBelow is the screen height the label must not rise above. If the point were drawn at
        // y 150, an offset of -80 would put the label at 70, above 200, so the offset is mirrored
        // and it lands at 230.
        stage.Label.KeepBelow = 200f;

        stage.Host.RunFrames(2);

        Vector2 point = stage.Camera.WorldToScreen(stage.Label.Point, stage.Host.Runtime.Ui.ScreenSize)!.Value;
        // Guards the setup: were the point drawn lower, the label would fit above it and the flip
        // would go untested.
        Assert.True(point.Y - 80f < 200f, "the point is high enough for the rule to matter");
        Assert.Equal(point.Y + 80f, stage.Drawn.Y + stage.Drawn.Height / 2f, 2);
    }

    [Fact]
    public void A_point_behind_the_camera_hides_the_label()
    {
        using var stage = new Stage();
        stage.Label.Point = new Vector3(0f, 0f, -20f);

        stage.Host.RunFrames(2);

        Assert.False(stage.Label.OnScreen);
        // The text child is what gets switched off, and OnScreen reports the same state.
        Assert.False(stage.Label.Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
