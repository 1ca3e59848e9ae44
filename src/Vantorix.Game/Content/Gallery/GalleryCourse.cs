/*
 * Fills the runtime with one scene in a fixed order: render settings, a drifting camera and a sun,
 * the counted props, the bike, then the HUD. Build draws positions and sizes from one seeded
 * random sequence, so the layout repeats on each run. Its local Add places a prop and counts it,
 * and the total is checked before the bike and HUD are made. GalleryHud supplies the controls and
 * GalleryModels the bike.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using static Vantorix.Game.Content.Gallery.GalleryProps;

namespace Vantorix.Game.Content.Gallery;

// The game has a Camera folder namespace; here Camera means the engine component.
using Camera = Vantorix.Engine.Rendering.Camera;

/// <summary>
/// A dusk course dense with props: exactly <see cref="MeshCount"/> primitive meshes (road, ramps,
/// barrels, crates, buildings, trees), a bike, fog, and the full riding HUD, with the camera
/// drifting along the track as it would behind a rider.
/// </summary>
internal static class GalleryCourse
{
    /// <summary>
    /// Sum of the loops in Build: 60 ground and road tiles, 40 ramps, 100 barrels, 100 crates, 80
    /// buildings and 120 tree parts. Changing a loop's count means changing this too, or Build
    /// throws.
    /// </summary>
    public const int MeshCount = 500;

    public static void Build(GameRuntime runtime)
    {
        RenderSettings settings = runtime.Rendering.Settings;
        settings.SkyMaterial = GalleryPalette.DuskSky();
        settings.FogEnabled = true;
        settings.FogColor = Color.FromHex("#E9B392");
        // With the camera at z -16, the road at z 0 lies nearer than the fog's start, while
        // buildings at z 16 to 34 are 32 to 50 units deep and so fall inside the fog range.
        settings.FogStart = 25f;
        settings.FogEnd = 95f;
        settings.AmbientColor = new Color(0.5f, 0.45f, 0.5f);

        Camera camera = SideCamera(runtime, new Vector3(-4f, 4.5f, -16f), new Vector3(-4f, 2f, 0f));
        TweenAnimation drift = camera.GameObject.AddComponent<TweenAnimation>();
        drift.Property = TweenProperty.LocalPosition;
        drift.To = new Vector4(8f, 4.5f, -16f, 0f);
        drift.Duration = 6f;
        drift.Ease = Ease.InOutSine;
        drift.Loops = -1;
        drift.LoopType = TweenLoopType.Yoyo;
        Sun(runtime, new Vector3(35f, -50f, 0f), 0.9f);

        // Every R call takes the next number in the sequence, so adding, removing or reordering
        // one shifts all the random values after it.
        var random = new Random(7);
        float R(float min, float max) => min + (float)random.NextDouble() * (max - min);
        int made = 0;
        void Add(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3? euler = null)
        {
            Prop(runtime, $"{name} {made}", mesh, material, position, scale, euler);
            made++;
        }

        Material ground = GalleryPalette.Ground();
        Material road = GalleryPalette.Road();
        for (int i = 0; i < 30; i++)
        {
            Add("Ground", Mesh.Box, ground, new Vector3(-40f + i * 4f, -0.5f, 10f), new Vector3(4f, 1f, 60f));
            Add("Road", Mesh.Box, road, new Vector3(-40f + i * 4f, 0.01f, 0f), new Vector3(4f, 0.02f, 4f));
        }
        Material ramp = GalleryPalette.Ramp();
        for (int i = 0; i < 40; i++)
            Add("Ramp", Mesh.Wedge, i % 5 == 0 ? GalleryPalette.Hazard() : ramp, new Vector3(-36f + i * 2.4f, 0.5f, R(-1f, 1f)), new Vector3(R(1.5f, 3f), R(0.6f, 1.6f), 2.5f), new Vector3(0f, i % 2 == 0 ? 0f : 180f, 0f));
        Material barrel = GalleryPalette.Barrel();
        var pile = Vector3.Zero;
        for (int i = 0; i < 100; i++)
        {
            // Four barrels share one pile position, redrawn when i is 0, 4, 8 and so on.
            if (i % 4 == 0)
                pile = new Vector3(R(-40f, 80f), 0f, R(1.8f, 4f));
            // The first three stand in a row at x 0, 1 and 2; the fourth goes on top at x 0.5, y
            // 1.8, which is one barrel height (1.2) above the row's 0.6.
            Add("Barrel", Mesh.Cylinder, barrel, pile + new Vector3((i % 4 == 3 ? 0.5f : (i % 4) * 1f), i % 4 == 3 ? 1.8f : 0.6f, 0f), new Vector3(0.9f, 1.2f, 0.9f));
        }
        Material crate = GalleryPalette.Crate();
        for (int i = 0; i < 100; i++)
        {
            if (i % 4 == 0)
                pile = new Vector3(R(-40f, 80f), 0f, R(2.5f, 6f));
            // Crate centres climb by one crate size, 0.55, 1.65, 2.75 and 3.85, with small random
            // shifts and turns.
            Add("Crate", Mesh.Box, crate, pile + new Vector3(R(-0.1f, 0.1f), 0.55f + (i % 4) * 1.1f, R(-0.1f, 0.1f)), new Vector3(1.1f), new Vector3(0f, R(-12f, 12f), 0f));
        }
        Material wall = GalleryPalette.Wall();
        for (int i = 0; i < 80; i++)
        {
            float height = R(4f, 16f);
            Add("Building", Mesh.Box, wall, new Vector3(-40f + i * 1.6f + R(-0.5f, 0.5f), height / 2f, R(16f, 34f)), new Vector3(R(2f, 4f), height, R(2f, 4f)));
        }
        var trunk = new Material("bark", Color.FromHex("#6B4A2B"));
        var leaves = new Material("leaves", Color.FromHex("#4F8F55"));
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(R(-40f, 80f), 0f, R(8f, 14f));
            Add("Trunk", Mesh.Cylinder, trunk, at + new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 1.8f, 0.3f));
            Add("Crown", Mesh.Sphere, leaves, at + new Vector3(0f, 2.3f, 0f), new Vector3(R(1.4f, 2.2f)));
        }
        if (made != MeshCount)
            throw new InvalidOperationException($"The course was meant to hold {MeshCount} meshes, not {made}.");

        // Placed through Prop rather than Add to stay out of the count; y 0.02 is the top of the
        // road slab.
        Prop(runtime, "Motorbike", GalleryModels.Motorbike(), GalleryPalette.BikePaint(), new Vector3(-2f, 0.02f, 0f), Vector3.One);

        Canvas hud = UiFactory.Canvas(runtime, "HudCanvas");
        GalleryHud.Build(runtime, hud.Transform);
    }
}
