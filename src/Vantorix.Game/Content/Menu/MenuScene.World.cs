/*
 * Creates the 3D objects seen behind the menu and gives the camera, the bike environment and the
 * display bikes to MainMenu. BuildWorld does it in one pass: sky and ambient light, camera, key
 * light, room, then the turntable with its bikes. Solid makes the static pieces, whose scales act
 * as full sizes in metres. Room pieces have no parent, while the turntable parts hang under one
 * environment object, so they can be moved or hidden together.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Menus;
using ViewCamera = Vantorix.Engine.Rendering.Camera;

namespace Vantorix.Game.Content.Menu;

// The 3D showroom behind the main panel and the garage: floor, back wall, lights and the turntable
// that carries one display model per garage bike.
public sealed partial class MenuScene
{
    /// <summary>Where the turntable stands; the camera looks a little to its right so the stats card has room.</summary>
    private static readonly Vector3 TurntableCentre = new(0f, 0f, 0f);

    private static void BuildWorld(MenuBuild build)
    {
        GameRuntime runtime = build.Runtime;
        RenderSettings settings = runtime.Rendering.Settings;
        settings.SkyMaterial = new SkyMaterial("showroom", Color.FromHex("#0B1020"), Color.FromHex("#243A6B"), Color.FromHex("#0B0F18"));
        settings.AmbientColor = Color.FromHex("#5A6480");

        GameObject camera = runtime.CreateGameObject("MenuCamera");
        camera.Tag = ViewCamera.MainCameraTag;
        ViewCamera view = camera.AddComponent<ViewCamera>();
        view.FieldOfView = 38f;
        view.BackgroundColor = MenuPalette.Night;
        camera.Transform.Position = new Vector3(1.3f, 1.45f, -6.2f);
        // Position and target share x = 1.3, so the view runs parallel to the z axis and the
        // turntable at x = 0 sits off centre. Dropping from 1.45 to 0.8 over 6.2 metres tilts the
        // view about 6 degrees down.
        camera.Transform.LookAt(new Vector3(1.3f, 0.8f, 0f), Vector3.UnitY);
        build.Menu.camera = camera;

        GameObject key = runtime.CreateGameObject("KeyLight");
        Light keyLight = key.AddComponent<Light>();
        keyLight.Intensity = 1.15f;
        key.Transform.Rotation = Rotations.Euler(40f, 25f, 0f);

        // Centred at -0.5 and 1 high, so the floor's top lies at y = 0.
        Solid(runtime, null, "ShowroomFloor", Mesh.Box, new Vector3(0f, -0.5f, 3f), new Vector3(30f, 1f, 16f), new Material("floor", Color.FromHex("#1A2133")) { Texture = Textures.Grid, TextureScale = new Vector2(12f, 6f) });
        Solid(runtime, null, "ShowroomWall", Mesh.Box, new Vector3(0f, 4f, 7f), new Vector3(30f, 9f, 1f), new Material("wall", Color.FromHex("#202B45")) { Texture = Textures.Stripes, TextureScale = new Vector2(10f, 3f) });
        // The wall's front face is at 7 - 0.5 = 6.5. The strip reaches from 6.4 to 6.5, so it sits
        // on that face instead of inside the wall.
        Solid(runtime, null, "NeonStrip", Mesh.Box, new Vector3(0f, 2.6f, 6.45f), new Vector3(30f, 0.12f, 0.1f), new Material("neon", MenuPalette.Accent) { Unlit = true });
        Solid(runtime, null, "NeonStripLow", Mesh.Box, new Vector3(0f, 0.35f, 6.45f), new Vector3(30f, 0.06f, 0.1f), new Material("neon blue", MenuPalette.Blue) { Unlit = true });

        GameObject environment = runtime.CreateGameObject("BikeEnvironment");
        environment.Transform.Position = TurntableCentre;
        build.Menu.bikeEnvironment = environment;
        Solid(runtime, environment, "TurntableBase", Mesh.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(2.6f, 0.12f, 2.6f), new Material("base", Color.FromHex("#2B3550")));
        // Wider but lower than the base, so it shows as a glowing ring 0.1 wide around it.
        Solid(runtime, environment, "TurntableRim", Mesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(2.8f, 0.04f, 2.8f), new Material("rim", MenuPalette.Accent) { Unlit = true });

        GameObject turntable = runtime.CreateGameObject("Turntable", environment.Transform);
        // Equals the top of the base, 0.06 + 0.12 / 2, so the wheels, at y = 0 in the model, stand
        // on it. Change it together with the base height.
        turntable.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        // Starts three-quarter on, so the first look at the bike is from its side.
        turntable.Transform.LocalRotation = Rotations.Euler(0f, -50f, 0f);
        turntable.AddComponent<TurntableSpin>();
        for (int i = 0; i < MenuSceneBikes.All.Count; i++)
        {
            GameObject bike = runtime.CreateGameObject($"DisplayBike{i}", turntable.Transform);
            // No material is set here because the compound mesh's parts carry their own.
            bike.AddComponent<MeshRenderer>().Mesh = MenuSceneBikeModel.Create(MenuSceneBikes.All[i]);
            // All models share one spot, so just the first starts visible. They are added in
            // garage order, which makes the index in the menu's list the bike's index.
            bike.SetActive(i == 0);
            build.Menu.bikes.Add(bike);
        }
    }

    /// <summary>
    /// Creates one static piece. Position and scale are local to the parent; with a null parent the
    /// object is a root and they are world values.
    /// </summary>
    private static GameObject Solid(GameRuntime runtime, GameObject? parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        GameObject solid = runtime.CreateGameObject(name, parent?.Transform);
        MeshRenderer renderer = solid.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        solid.Transform.LocalPosition = position;
        solid.Transform.LocalScale = scale;
        return solid;
    }
}
