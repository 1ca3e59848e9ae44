/*
 * Builds the scenery, sun and sky of the three level looks and hands them to the GameManager,
 * which holds them from then on. Build calls one builder per look; each makes an inactive root
 * through Root, fills it through Prop and adds a light through Sun. Everything hangs under its
 * root, so activating or hiding that one object switches the scenery and its light together.
 * Positions come from loop arithmetic plus a generator with a constant seed, so a look is laid out
 * the same way on each build.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The three looks of the level scene: a harbour on open water, a desert, and an "impossible"
/// world of floating blocks. Each is a hidden scenery object with its own sky; the level set-up
/// shows the one the level number asks for. Scenery stands well behind the track, out of reach.
/// </summary>
internal static class LevelEnvironments
{
    public static void Build(GameRuntime runtime, GameManager manager)
    {
        // Only the references are stored here, and the roots stay inactive. A second call would
        // create a second set of objects and overwrite the references to the first.
        manager.waterModeEnv = Water(runtime);
        manager.waterSky = new SkyMaterial("Water sky", Color.FromHex("#3A7BD5"), Color.FromHex("#BFE3FF"), Color.FromHex("#1F6FA8"))
        {
            SunColor = Color.FromHex("#FFF4C2"),
        };
        manager.desertModeEnv = Desert(runtime);
        // A deep blue sky over a warm horizon, against which the sand reads.
        manager.desertSky = new SkyMaterial("Desert sky", Color.FromHex("#2F6FC0"), Color.FromHex("#FFD9A0"), Color.FromHex("#B07A42"))
        {
            SunColor = Color.FromHex("#FFFFFF"),
        };
        manager.impossibleModeEnv = Impossible(runtime);
        manager.impossibleModeSky = new SkyMaterial("Impossible sky", Color.FromHex("#140A2E"), Color.FromHex("#5B2A86"), Color.FromHex("#07030F"));
    }

    private static GameObject Root(GameRuntime runtime, string name)
    {
        // Deactivated before any child is added, so the scenery is not shown while it is being
        // built.
        GameObject root = runtime.CreateGameObject(name);
        root.SetActive(false);
        return root;
    }

    private static GameObject Water(GameRuntime runtime)
    {
        GameObject root = Root(runtime, "WaterModeEnv");
        var sand = new Material("Island sand", Color.FromHex("#E8D6A0"));
        var palm = new Material("Palm", Color.FromHex("#2E8B57"));
        var trunk = new Material("Palm trunk", Color.FromHex("#8B5A2B"));
        var white = new Material("Lighthouse", Color.FromHex("#F4F4F4"));
        var red = new Material("Lighthouse band", Color.FromHex("#D7263D"));
        var hull = new Material("Boat", Color.FromHex("#F2E8CF"));
        // The constant seed makes the layout repeatable. The draws are taken in the order x, z,
        // size, so adding, removing or reordering one moves everything placed after it.
        var scatter = new Random(1001);
        for (int i = 0; i < 14; i++)
        {
            // Steps of 60 with up to 30 of jitter keep the islands in order from left to right:
            // the first lies at x -120 to -90, the last at 660 to 690.
            float x = -120f + i * 60f + (float)scatter.NextDouble() * 30f;
            float z = 120f + (float)scatter.NextDouble() * 120f;
            float size = 20f + (float)scatter.NextDouble() * 30f;
            Prop(runtime, root, "Island", Mesh.Sphere, new Vector3(x, -10f, z), new Vector3(size, size * 0.35f, size * 0.8f), sand);
            // Trunk and crown reuse the island's x and z instead of drawing new ones, which keeps
            // the palm over the middle of its island.
            Prop(runtime, root, "Palm trunk", Mesh.Cylinder, new Vector3(x, -1f, z), new Vector3(0.8f, 10f, 0.8f), trunk);
            Prop(runtime, root, "Palm crown", Mesh.Sphere, new Vector3(x, 4.5f, z), new Vector3(6f, 2f, 6f), palm);
        }
        Prop(runtime, root, "Lighthouse", Mesh.Cylinder, new Vector3(200f, 6f, 90f), new Vector3(5f, 26f, 5f), white);
        // Slightly wider than the tower, 5.2 against 5, so the red shows around the white instead
        // of sharing its surface.
        Prop(runtime, root, "Lighthouse band", Mesh.Cylinder, new Vector3(200f, 12f, 90f), new Vector3(5.2f, 3f, 5.2f), red);
        // The remainder is taken before the multiplication, so depth cycles through 45, 65 and 85:
        // boat 4 sits at x 400, z 65.
        for (int i = 0; i < 6; i++)
            Prop(runtime, root, "Boat", Mesh.Box, new Vector3(-40f + i * 110f, -5.5f, 45f + i % 3 * 20f), new Vector3(7f, 1.4f, 2.6f), hull);
        Sun(runtime, root, Color.FromHex("#FFF1D6"));
        return root;
    }

    private static GameObject Desert(GameRuntime runtime)
    {
        GameObject root = Root(runtime, "DesertModeEnv");
        var dune = new Material("Dune", Color.FromHex("#D9A35C"));
        var stone = new Material("Pyramid", Color.FromHex("#B5834A"));
        var cactus = new Material("Cactus", Color.FromHex("#4F8A3C"));
        var scatter = new Random(2002);
        for (int i = 0; i < 16; i++)
        {
            float x = -140f + i * 55f + (float)scatter.NextDouble() * 25f;
            float z = 90f + (float)scatter.NextDouble() * 150f;
            float size = 30f + (float)scatter.NextDouble() * 40f;
            Prop(runtime, root, "Dune", Mesh.Sphere, new Vector3(x, -9f, z), new Vector3(size, size * 0.3f, size * 0.7f), dune);
        }
        // A cube stood on its edge and half sunk reads as a pyramid from the side.
        for (int i = 0; i < 3; i++)
        {
            GameObject pyramid = Prop(runtime, root, "Pyramid", Mesh.Box, new Vector3(60f + i * 180f, -8f, 200f), new Vector3(40f, 40f, 40f), stone);
            pyramid.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        }
        // Depth cycles through 30, 38, 46 and 54, so cactus 5 stands at x 190, z 38. These are the
        // nearest props of the desert.
        for (int i = 0; i < 12; i++)
            Prop(runtime, root, "Cactus", Mesh.Capsule, new Vector3(-60f + i * 50f, -4f, 30f + i % 4 * 8f), new Vector3(1.2f, 3f, 1.2f), cactus);
        Sun(runtime, root, Color.FromHex("#FFE9C7"));
        return root;
    }

    private static GameObject Impossible(GameRuntime runtime)
    {
        GameObject root = Root(runtime, "ImpossibleModeEnv");
        var block = new Material("Floating block", Color.FromHex("#3B2F6B"));
        var glow = new Material("Glow", Color.FromHex("#39F3FF")) { Unlit = true };
        var scatter = new Random(3003);
        for (int i = 0; i < 30; i++)
        {
            float x = -150f + i * 28f + (float)scatter.NextDouble() * 20f;
            float y = -20f + (float)scatter.NextDouble() * 60f;
            float z = 60f + (float)scatter.NextDouble() * 180f;
            float size = 4f + (float)scatter.NextDouble() * 14f;
            GameObject cube = Prop(runtime, root, "Floating block", Mesh.Box, new Vector3(x, y, z), new Vector3(size, size, size), block);
            // The three draws are angles in radians from 0 to 1, turned into degrees for Euler, so
            // a block tilts by less than 57.3° about each axis.
            float yaw = (float)scatter.NextDouble();
            float pitch = (float)scatter.NextDouble();
            float roll = (float)scatter.NextDouble();
            cube.Transform.Rotation = Rotations.Euler(pitch * Mathf.Rad2Deg, yaw * Mathf.Rad2Deg, roll * Mathf.Rad2Deg);
            // Blocks 0, 3, 6 and so on up to 27 get a glow, ten in all, raised above the block's
            // centre by its full size. No random number is drawn here, so changing the interval
            // leaves the blocks where they are.
            if (i % 3 == 0)
                Prop(runtime, root, "Glow", Mesh.Sphere, new Vector3(x, y + size, z), new Vector3(1.5f, 1.5f, 1.5f), glow);
        }
        Sun(runtime, root, Color.FromHex("#B9A6FF"));
        return root;
    }

    private static GameObject Prop(GameRuntime runtime, GameObject root, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        GameObject prop = runtime.CreateGameObject(name, root.Transform);
        // Set after parenting, as a world position, whereas the scale is relative to the root,
        // which is left unscaled here.
        prop.Transform.Position = position;
        prop.Transform.LocalScale = scale;
        MeshRenderer renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return prop;
    }

    private static void Sun(GameRuntime runtime, GameObject root, Color color)
    {
        GameObject sun = runtime.CreateGameObject("Sun", root.Transform);
        // 0.9 and 0.5 radians give a pitch of about 51.6° and a yaw of about 28.6°. The light is
        // directional, so only this rotation matters and no position is set.
        sun.Transform.Rotation = Rotations.Euler(0.9f * Mathf.Rad2Deg, 0.5f * Mathf.Rad2Deg, 0f);
        Light light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = color;
        light.Intensity = 1.1f;
    }
}
