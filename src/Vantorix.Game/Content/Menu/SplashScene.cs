/*
 * Builds the splash in two halves, a small 3D set and a canvas over it, joined by the
 * SplashLoading component. Build creates the loader between the two, because the canvas needs it:
 * SplashSkip keeps a reference to it and the loading bar reads its progress. Nothing here runs per
 * frame; the components do the work once the scene is up. Backdrop stands apart as fixed data that
 * has to agree with what BuildWorld sets up.
 */
using System.Collections.Immutable;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;
using Vantorix.Game.Menus;
using ViewCamera = Vantorix.Engine.Rendering.Camera;

namespace Vantorix.Game.Content.Menu;

/// <summary>
/// The first scene: the title over a bike leaping a ramp at sunset, a loading bar, the music, and
/// the ad manager's object, which the loader switches on shortly after the start.
/// </summary>
public sealed class SplashScene : SceneDefinition
{
    public const string SceneName = "Splash";

    public override string Name => SceneName;

    public override int BuildIndex => GameScenes.SplashIndex;

    /// <summary>
    /// The splash's sky and ground as the camera sees them, top (0) to bottom (1) of the window: the
    /// picture the window shows the moment it opens, while the game loads behind it.
    /// </summary>
    public static ImmutableArray<(float At, Color Color)> Backdrop { get; } =
    [
        (0f, new Color(106 / 255f, 69 / 255f, 69 / 255f)),
        (0.139f, new Color(163 / 255f, 95 / 255f, 66 / 255f)),
        (0.278f, new Color(218 / 255f, 120 / 255f, 63 / 255f)),
        (0.417f, new Color(252 / 255f, 136 / 255f, 61 / 255f)),
        (0.528f, new Color(216 / 255f, 118 / 255f, 58 / 255f)),
        (0.597f, new Color(144 / 255f, 80 / 255f, 53 / 255f)),
        (0.632f, new Color(103 / 255f, 58 / 255f, 50 / 255f)),
        (0.635f, new Color(62 / 255f, 37 / 255f, 44 / 255f)),
        (0.948f, new Color(65 / 255f, 38 / 255f, 44 / 255f)),
        (0.951f, new Color(42 / 255f, 26 / 255f, 46 / 255f)),
    ];

    /// <summary>
    /// The ad object has to exist before the loader can be given it, and the loader before
    /// BuildScreen, which passes it on to the skip component and the bar.
    /// </summary>
    public override void Build(GameRuntime runtime)
    {
        GameBootstrap.CreateMusicObject(runtime);
        BuildWorld(runtime);

        // Comes to life 0.1 s in, when the loader switches it on.
        GameObject ads = AdsManagerObject.Create(runtime, active: false);

        GameObject loaderObject = runtime.CreateGameObject("SplashLoader");
        SplashLoading loader = loaderObject.AddComponent<SplashLoading>();
        loader.ads = ads;

        BuildScreen(runtime, loader);
    }

    /// <summary>
    /// Backdrop is not computed from these values, so a change to the sky, light, ground or camera
    /// needs its stops matched by hand. Its last stop, 42, 26, 46, is the sky's #2A1A2E, and its
    /// brightest, 252, 136, 61, is close to #FF8A3D.
    /// </summary>
    private static void BuildWorld(GameRuntime runtime)
    {
        RenderSettings settings = runtime.Rendering.Settings;
        settings.SkyMaterial = new SkyMaterial("sunset", Color.FromHex("#1B1F4A"), Color.FromHex("#FF8A3D"), Color.FromHex("#2A1A2E"));
        settings.AmbientColor = Color.FromHex("#6A5A70");

        GameObject camera = runtime.CreateGameObject("SplashCamera");
        camera.Tag = ViewCamera.MainCameraTag;
        camera.AddComponent<ViewCamera>().FieldOfView = 42f;
        // Camera and target share x = 0.6, so the view is square to the track, and the drop of 0.3
        // over 10.5 units tilts it down by under 2 degrees.
        camera.Transform.Position = new Vector3(0.6f, 2.2f, -10.5f);
        camera.Transform.LookAt(new Vector3(0.6f, 1.9f, 0f), Vector3.UnitY);

        GameObject sun = runtime.CreateGameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFD2A0");
        light.Intensity = 1.1f;
        sun.Transform.Rotation = Rotations.Euler(35f, -30f, 0f);

        // The ground's top is at -0.5 + 1 / 2 = 0, and both wedges are centred at half their
        // height (0.45 of 0.9, 0.4 of 0.8) to stand on it. A new height needs a new centre. The
        // landing is turned 180 degrees so that its slope falls away from the jump.
        Solid(runtime, "Ground", Mesh.Box, new Vector3(0f, -0.5f, 2f), Quaternion.Identity, new Vector3(40f, 1f, 8f), Color.FromHex("#3B2A35"));
        Solid(runtime, "Ramp", Mesh.Wedge, new Vector3(-3.1f, 0.45f, 0f), Quaternion.Identity, new Vector3(3f, 0.9f, 2f), Color.FromHex("#C4520A"));
        Solid(runtime, "Landing", Mesh.Wedge, new Vector3(4.6f, 0.4f, 0f), Rotations.Euler(0f, 180f, 0f), new Vector3(2.6f, 0.8f, 2f), Color.FromHex("#C4520A"));

        GameObject bike = runtime.CreateGameObject("SplashBike");
        // Takes the garage's first bike, so that list must not be empty. The bike is only a mesh
        // and hangs still in the gap between the wedges, its +X end raised by 18 degrees.
        bike.AddComponent<MeshRenderer>().Mesh = MenuSceneBikeModel.Create(MenuSceneBikes.All[0]);
        bike.Transform.Position = new Vector3(0.7f, 1.05f, 0f);
        bike.Transform.Rotation = Rotations.Euler(0f, 0f, 18f);
    }

    /// <summary>
    /// Adds a renderer and no collider, so the result is scenery despite the name. With no parent
    /// given, the local scale is also the world size; the name labels both the object and its
    /// material.
    /// </summary>
    private static void Solid(GameRuntime runtime, string name, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color)
    {
        GameObject solid = runtime.CreateGameObject(name);
        MeshRenderer renderer = solid.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, color);
        solid.Transform.Position = position;
        solid.Transform.Rotation = rotation;
        solid.Transform.LocalScale = scale;
    }

    private static void BuildScreen(GameRuntime runtime, SplashLoading loader)
    {
        var ui = new MenuSceneUi(runtime);
        GameObject canvas = ui.Canvas("SplashCanvas");
        SplashSkip skip = canvas.AddComponent<SplashSkip>();
        skip.Loader = loader;
        // A click anywhere on the splash goes on to the menu once it has loaded.
        Image clickArea = ui.Backdrop(canvas, "SplashSkipArea", new Color(0f, 0f, 0f, 0f));
        // The area's colour has zero alpha, so it takes clicks over the whole picture without
        // covering it.
        clickArea.GameObject.AddComponent<Button>().Clicked += skip.Clicked;
        Text title = ui.Label(canvas, "SplashTitle", "VANTORIX", MenuSceneUi.Top, new Vector2(0f, 40f), new Vector2(1000f, 130f), 120f, MenuPalette.Accent, bold: true, shadow: true);
        ui.Label(canvas, "SplashSubtitle", "BIKE STUNTS", MenuSceneUi.Top, new Vector2(0f, 165f), new Vector2(800f, 60f), 46f, MenuPalette.Text, bold: true, shadow: true);
        ui.PopIn(title.GameObject, 0.1f, 0.3f);

        Image track = ui.Box(canvas, "SplashBar", MenuSceneUi.Bottom, new Vector2(0f, -70f), new Vector2(620f, 26f), MenuPalette.Night, cornerRadius: 13f);
        track.OutlineWidth = 3f;
        track.OutlineColor = MenuPalette.Text;
        // Inset by 4 all round: (620 - 612) / 2 across and (26 - 18) / 2 down. Resize the track
        // and the fill together, with each radius at half its height.
        Image fill = ui.Box(track.GameObject, "SplashBarFill", MenuSceneUi.Left, new Vector2(4f, 0f), new Vector2(612f, 18f), MenuPalette.Accent, cornerRadius: 9f);
        // Progress is shown through the fill amount, not the width; zero agrees with the "0%" text
        // until the bar is first updated.
        fill.FillAmount = 0f;
        Text percent = ui.Label(canvas, "SplashPercent", "0%", MenuSceneUi.Bottom, new Vector2(0f, -110f), new Vector2(300f, 40f), 30f, MenuPalette.Text, bold: true, shadow: true);
        skip.Caption = ui.Label(canvas, "SplashLoadingText", "LOADING", MenuSceneUi.Bottom, new Vector2(0f, -30f), new Vector2(600f, 36f), 26f, MenuPalette.TextSoft, shadow: true);

        // The bar gets a function rather than a number, so it reads the skip and loader state
        // afresh on each call. CanSkip wins over the loader: with progress at 0.9 and skipping
        // allowed, the result is 1.
        LoadingBar bar = canvas.AddComponent<LoadingBar>();
        bar.Fill = fill;
        bar.Percent = percent;
        // Full once the menu has loaded, when the caption invites the player on.
        bar.Progress = _ => skip.CanSkip ? 1f : loader.Progress;
    }
}
