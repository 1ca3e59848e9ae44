/*
 * Fills the runtime with the gallery's 3D scene. Build sets sky, fog and ambient light first, then
 * the camera and sun, then the still props, and last calls the helpers that add moving objects and
 * particles. Objects are placed by absolute numbers that depend on each other, with the ground's
 * top at height 0, so moving one often means moving what rests on it. Once built, motion comes
 * from tween, animation and particle components; no code here runs per frame.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Rendering;
using static Vantorix.Game.Content.Gallery.GalleryProps;

namespace Vantorix.Game.Content.Gallery;

/// <summary>The 3D half of the gallery: every primitive, a compound bike, glass, lights, fog, particles and moving props.</summary>
internal static class GalleryWorld
{
    public static void Build(GameRuntime runtime)
    {
        RenderSettings settings = runtime.Rendering.Settings;
        settings.SkyMaterial = GalleryPalette.DaySky();
        settings.FogEnabled = true;
        // The same colour as the second one in GalleryPalette.DaySky, so distant objects fade into
        // the sky; change both together.
        settings.FogColor = Color.FromHex("#CFE6F7");
        // Props near z = 0 are about 13.5 from the camera and stay clear, while the hills, more
        // than 50 away, fall inside the fog's range.
        settings.FogStart = 30f;
        settings.FogEnd = 110f;
        settings.AmbientColor = new Color(0.46f, 0.5f, 0.56f);

        SideCamera(runtime, new Vector3(0f, 3.4f, -13.5f), new Vector3(0f, 1.7f, 0f));
        Sun(runtime, new Vector3(50f, -30f, 0f));

        // Centred at -0.5 and 1 high, the ground has its top at exactly 0, the level the other
        // props stand on.
        Prop(runtime, "Ground", Mesh.Box, GalleryPalette.Ground(), new Vector3(0f, -0.5f, 4f), new Vector3(120f, 1f, 30f));
        // Spans heights 0 to 0.02, so its top lies just above the ground and the two surfaces do
        // not flicker against each other. The mat sits at 0.03 for the same reason.
        Prop(runtime, "Road", Mesh.Box, GalleryPalette.Road(), new Vector3(0f, 0.01f, 0f), new Vector3(120f, 0.02f, 4f));
        // The remainders vary depth and height without random numbers, so the view is the same on
        // each run. Hill 5 gets x = -30 + 70 = 40, z = 40 + 8 = 48 and height 14 + 8 = 22. Centres
        // lie below ground level, so just the upper part shows.
        for (int i = 0; i < 6; i++)
            Prop(runtime, $"Hill {i}", Mesh.Sphere, GalleryPalette.Hill(), new Vector3(-30f + i * 14f, -2f, 40f + (i % 2) * 8f), new Vector3(22f, 14f + (i % 3) * 4f, 12f));
        for (int i = 0; i < 5; i++)
            Prop(runtime, $"Tree {i}", GalleryModels.Tree(), GalleryPalette.Hill(), new Vector3(-14f + i * 7f, 0f, 9f + (i % 2) * 3f), Vector3.One);
        Prop(runtime, "Wall", Mesh.Box, GalleryPalette.Wall(), new Vector3(2f, 2f, 6f), new Vector3(8f, 4f, 1f));

        Prop(runtime, "Ramp", Mesh.Wedge, GalleryPalette.Ramp(), new Vector3(-8.5f, 0.75f, 0f), new Vector3(4f, 1.5f, 3f));
        // Turned half round, so it slopes the opposite way to the ramp.
        Prop(runtime, "Kicker", Mesh.Wedge, GalleryPalette.Hazard(), new Vector3(-5.2f, 0.3f, 0f), new Vector3(1.2f, 0.6f, 3f), new Vector3(0f, 180f, 0f));
        GameObject bike = Prop(runtime, "Motorbike", GalleryModels.Motorbike(), GalleryPalette.BikePaint(), new Vector3(-2.9f, 0f, 0f), Vector3.One);
        Exhaust(runtime, bike.Transform);

        // Centres at x = 0.4, 1.5 and 2.6 with a width of 0.9 leave gaps of 0.2.
        for (int i = 0; i < 3; i++)
            Prop(runtime, $"Barrel {i}", Mesh.Cylinder, GalleryPalette.Barrel(), new Vector3(0.4f + i * 1.1f, 0.6f, 0.8f), new Vector3(0.9f, 1.2f, 0.9f));
        // Rests on the middle barrel: that one's top is at 1.2, plus this one's radius of 0.45,
        // gives 1.65.
        Prop(runtime, "Barrel lying", Mesh.Cylinder, GalleryPalette.Barrel(), new Vector3(1.5f, 1.65f, 0.8f), new Vector3(0.9f, 1.2f, 0.9f), new Vector3(90f, 90f, 0f));
        Prop(runtime, "Crate", Mesh.Box, GalleryPalette.Crate(), new Vector3(4.2f, 0.7f, 1.2f), new Vector3(1.4f, 1.4f, 1.4f), new Vector3(0f, 15f, 0f));
        // Stacked on the big crate, whose top is at 1.4; half of 0.9 on top of that gives 1.85.
        Prop(runtime, "Crate small", Mesh.Box, GalleryPalette.Crate(), new Vector3(4.3f, 1.85f, 1.2f), new Vector3(0.9f, 0.9f, 0.9f), new Vector3(0f, -10f, 0f));
        Prop(runtime, "Ball", Mesh.Sphere, GalleryPalette.Metal(), new Vector3(-0.9f, 0.5f, -0.4f), Vector3.One);
        Prop(runtime, "Pillar", Mesh.Capsule, GalleryPalette.RiderSuit(), new Vector3(3.2f, 1f, 3f), new Vector3(0.8f, 1f, 0.8f));
        Prop(runtime, "Mat", Mesh.Plane, GalleryPalette.Hazard(), new Vector3(-12f, 0.03f, 0f), new Vector3(3f, 1f, 3f));

        Prop(runtime, "Glass", Mesh.Box, GalleryPalette.Glass(), new Vector3(2.9f, 1.5f, -1.2f), new Vector3(0.15f, 3f, 2.4f));
        Prop(runtime, "Checkpoint", Mesh.Cylinder, GalleryPalette.Checkpoint(), new Vector3(-6.9f, 1.5f, 1.8f), new Vector3(1.6f, 3f, 1.6f));

        GameObject lamp = runtime.CreateGameObject("Lamp");
        lamp.Transform.Position = new Vector3(1.5f, 2.8f, -1.5f);
        Light point = lamp.AddComponent<Light>();
        point.Type = LightType.Point;
        point.Color = Color.FromHex("#FF9A3C");
        point.Intensity = 1.6f;
        point.Range = 7f;

        Windmill(runtime);
        Lift(runtime);
        Coins(runtime);
        Sparks(runtime);
    }

    /// <summary>
    /// The pipe is a child of the bike, so the emitter follows if the bike moves. At a rate of 18
    /// and a lifetime of 1.6, about 29 puffs are alive at once.
    /// </summary>
    private static void Exhaust(GameRuntime runtime, Transform bike)
    {
        GameObject pipe = runtime.CreateGameObject("exhaust", bike);
        pipe.Transform.LocalPosition = new Vector3(-1.15f, 0.7f, 0.1f);
        pipe.Transform.LocalRotation = Engine.Mathematics.Rotations.Euler(new Vector3(0f, 0f, 70f));
        ParticleSystem smoke = pipe.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = true;
        smoke.EmissionRate = 18f;
        smoke.Lifetime = 1.6f;
        smoke.StartSpeed = 1.2f;
        smoke.SpreadAngle = 18f;
        smoke.StartSize = 0.25f;
        smoke.EndSize = 1.1f;
        smoke.StartColor = Color.FromHex("#C8CDD4").WithAlpha(0.7f);
        // Alpha ends at 0, so a puff fades out instead of vanishing at full strength.
        smoke.EndColor = Color.FromHex("#E8ECF0").WithAlpha(0f);
        // A negative value makes the smoke drift upwards.
        smoke.GravityModifier = -0.05f;
        smoke.Drag = 0.6f;
    }

    private static void Sparks(GameRuntime runtime)
    {
        GameObject fountain = runtime.CreateGameObject("Sparks");
        // Just above the lying barrel, whose top is at 1.65 + 0.45 = 2.1.
        fountain.Transform.Position = new Vector3(1.5f, 2.35f, 0.8f);
        ParticleSystem sparks = fountain.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = true;
        sparks.EmissionRate = 40f;
        sparks.Lifetime = 0.8f;
        sparks.StartSpeed = 4f;
        sparks.SpreadAngle = 35f;
        sparks.StartSize = 0.16f;
        sparks.EndSize = 0.05f;
        sparks.StartColor = Color.FromHex("#FFE08A");
        sparks.EndColor = Color.FromHex("#FF5A1A").WithAlpha(0f);
        sparks.GravityModifier = 1f;

        // PlayOnAwake and EmissionRate are not set, so this burst keeps the component's defaults,
        // unlike the smoke and sparks, which stream from the start. It hangs above the bike, at
        // the same x.
        GameObject confetti = runtime.CreateGameObject("frontflip particle");
        confetti.Transform.Position = new Vector3(-2.9f, 2.6f, 0f);
        ParticleSystem burst = confetti.AddComponent<ParticleSystem>();
        burst.Lifetime = 1.4f;
        burst.StartSpeed = 5f;
        burst.SpreadAngle = 60f;
        burst.StartSize = 0.22f;
        burst.EndSize = 0.18f;
        burst.StartColor = Color.FromHex("#FFC83D");
        burst.EndColor = Color.FromHex("#1FB6A6").WithAlpha(0f);
        burst.GravityModifier = 0.6f;
    }

    private static void Windmill(GameRuntime runtime)
    {
        Prop(runtime, "Mast", Mesh.Cylinder, GalleryPalette.Metal(), new Vector3(-1.5f, 3f, 9f), new Vector3(0.35f, 6f, 0.35f));
        // Placed at the mast's top (height 6) and 0.4 nearer the camera, so the blades turn in
        // front of the mast. They are not its child, so move both together.
        GameObject blades = Prop(runtime, "Blades", GalleryModels.Blades(), GalleryPalette.Metal(), new Vector3(-1.5f, 6f, 8.6f), Vector3.One);
        TweenAnimation spin = blades.AddComponent<TweenAnimation>();
        spin.Id = "spin";
        spin.Property = TweenProperty.LocalEulerAngles;
        spin.From = System.Numerics.Vector4.Zero;
        // A full turn ends in the pose it began with, and linear easing keeps the speed even, so
        // the repeat shows no seam. 360 degrees in 4 seconds is 90 per second.
        spin.To = new System.Numerics.Vector4(0f, 0f, -360f, 0f);
        spin.Duration = 4f;
        spin.Ease = Ease.Linear;
        spin.Loops = -1;
    }

    private static void Lift(GameRuntime runtime)
    {
        GameObject lift = Prop(runtime, "Lift", Mesh.Box, GalleryPalette.Hazard(), new Vector3(-11.5f, 0.3f, 3f), new Vector3(3f, 0.3f, 2f));
        // Keyframes hold whole positions, not offsets. The first must equal the lift's starting
        // position above or it jumps when the clip starts, and x and z must be repeated in both.
        // PingPong plays 2.5 seconds up and 2.5 back.
        var rise = new AnimationClip("liftMove", AnimationWrapMode.PingPong)
            .Track("", AnimatedProperty.LocalPosition,
                new Keyframe(0f, new Vector3(-11.5f, 0.3f, 3f)),
                new Keyframe(2.5f, new Vector3(-11.5f, 3.5f, 3f)));
        Engine.Animation.Animation animation = lift.AddComponent<Engine.Animation.Animation>();
        animation.AddClip(rise);
        animation.PlayAutomatically = true;
    }

    private static void Coins(GameRuntime runtime)
    {
        for (int i = 0; i < 4; i++)
        {
            // The quarter turn about X stands the flat cylinder on its edge, with its round face
            // towards the camera.
            GameObject coin = Prop(runtime, $"Coin {i}", Mesh.Cylinder, GalleryPalette.Gold(), new Vector3(-8.8f + i * 1.2f, 2.6f + i * 0.35f, 0f),
                new Vector3(0.6f, 0.1f, 0.6f), new Vector3(90f, 0f, 0f));
            TweenAnimation bob = coin.AddComponent<TweenAnimation>();
            bob.Property = TweenProperty.LocalPosition;
            // The target is read from the coin's own position, so the coin must be placed first.
            // Coin 2 sits at height 2.6 + 0.7 = 3.3 and rises to 3.6.
            bob.To = new System.Numerics.Vector4(coin.Transform.LocalPosition + new Vector3(0f, 0.3f, 0f), 0f);
            // Each coin takes 0.1 seconds longer than the one before, so they drift out of step.
            bob.Duration = 0.8f + i * 0.1f;
            bob.Ease = Ease.InOutSine;
            bob.Loops = -1;
            bob.LoopType = TweenLoopType.Yoyo;
        }
    }
}
