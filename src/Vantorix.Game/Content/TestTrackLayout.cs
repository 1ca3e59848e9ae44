/*
 * Lays out a straight riding course along X from boxes, then adds the stage objects around it. The
 * public constants and the ramp table fix where each obstacle stands, and the two ramp helpers
 * derive figures from them. Build turns these into colliders and visuals through Ramp and Block,
 * stacks the props and finishes with BuildStage, which can also be called alone. No created object
 * is remembered between calls, so calling BuildStage after Build makes a second level controller
 * and a second set of cameras.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Camera;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Content;

/// <summary>
/// The test track: flat ground, ramps of 15° to 35° each rising to a 1.5-unit plateau, a step, a gap
/// between two platforms, a low ceiling, a thin platform and a pile of loose props, with the main
/// camera, the freeze camera, the flip effects and the level controller a bike needs.
/// </summary>
public static class TestTrackLayout
{
    public const float RampHeight = 1.5f;
    public const float PlateauLength = 4f;
    /// <summary>
    /// The X constants mark where an obstacle begins, not its middle; the step covers 150 to 160.
    /// The ramp before the gap starts at about 160.27, so moving the step right or the gap left
    /// makes them overlap.
    /// </summary>
    public const float StepX = 150f;
    public const float StepHeight = 0.3f;
    public const float GapStartX = 170f;
    public const float GapWidth = 3f;
    public const float PlatformHeight = 1f;
    public const float CeilingX = 200f;
    public const float CeilingHeight = 3.2f;
    public const float ThinPlatformX = 230f;
    /// <summary>
    /// Height of the slab's middle: with a thickness of 0.2 its underside is at 2.4 and its top at
    /// 2.6.
    /// </summary>
    public const float ThinPlatformHeight = 2.5f;
    public const float ThinPlatformThickness = 0.2f;
    public const float PropsX = 300f;
    public const int PropCount = 20;
    public const float TrackEnd = 400f;

    /// <summary>The ramps: angle in degrees and where each starts to rise.</summary>
    public static IReadOnlyList<(float Degrees, float StartX)> Ramps { get; } =
    [
        (15f, 20f),
        (20f, 50f),
        (25f, 80f),
        (35f, 110f),
    ];

    /// <summary>
    /// Matches the angle by exact float equality, so pass a value just as the table has it; an
    /// angle not listed makes First throw.
    /// </summary>
    public static float RampStart(float degrees) => Ramps.First(r => r.Degrees == degrees).StartX;

    /// <summary>
    /// Horizontal run of the slope alone, without the plateau, for a ramp of the standard height:
    /// 1.5 / tan 15° is about 5.6. Run grows in proportion to height, so other heights can scale
    /// this result.
    /// </summary>
    public static float RampLength(float degrees) => RampHeight / MathF.Tan(degrees * MathF.PI / 180f);

    /// <summary>Builds everything but the bike.</summary>
    public static void Build(GameRuntime runtime)
    {
        int ground = runtime.Layers.NameToLayer("Ground");
        var groundColour = new Color(0.45f, 0.38f, 0.3f);
        var rampColour = new Color(0.75f, 0.55f, 0.2f);

        GameObject track = runtime.CreateGameObject("Track");
        // Spans X from -40 to 400, leaving 40 units behind the origin. The box is 1 thick and
        // centred at -0.5, so its top is at Y 0, the level every other height is measured from.
        Block(runtime, track, "Floor", new Vector3((TrackEnd - 40f) / 2f, -0.5f, 0f), new Vector3(TrackEnd + 40f, 1f, 12f), 0f, ground, groundColour);
        foreach ((float degrees, float start) in Ramps)
            Ramp(runtime, track, degrees, start, ground, rampColour);

        Block(runtime, track, "Step", new Vector3(StepX + 5f, StepHeight / 2f, 0f), new Vector3(10f, StepHeight, 6f), 0f, ground, rampColour);
        // The start is worked back from the gap so that the plateau ends exactly at its edge: a
        // 15° run to height 1 is 5.6 * 1 / 1.5, about 3.73, and 170 - 3.73 - 6 gives 160.27. The 6
        // here must equal the plateau length passed last.
        Ramp(runtime, track, 15f, GapStartX - RampLength(15f) * PlatformHeight / RampHeight - 6f, ground, rampColour, PlatformHeight, 6f);
        Block(runtime, track, "Far Platform", new Vector3(GapStartX + GapWidth + 5f, PlatformHeight / 2f, 0f), new Vector3(10f, PlatformHeight, 6f), 0f, ground, rampColour);
        // Raising the centre by half the 0.5 thickness puts the underside exactly at
        // CeilingHeight.
        Block(runtime, track, "Ceiling", new Vector3(CeilingX + 5f, CeilingHeight + 0.25f, 0f), new Vector3(10f, 0.5f, 6f), 0f, ground, groundColour);
        Block(runtime, track, "Thin Platform", new Vector3(ThinPlatformX + 4f, ThinPlatformHeight, 0f), new Vector3(8f, ThinPlatformThickness, 6f), 0f, ground, rampColour);

        for (int i = 0; i < PropCount; i++)
        {
            GameObject prop = runtime.CreateGameObject($"Prop {i}");
            prop.Layer = runtime.Layers.NameToLayer("Props");
            // Five columns 1.2 apart, filled layer by layer, with odd and even props on opposite
            // sides of Z 0. Integer division gives the layer: prop 7 is in column 2, layer 1, at
            // (302.4, 0.91, 0.35). The 0.61 step leaves 0.01 between layers of 0.6 boxes, so they
            // do not start interpenetrating.
            prop.Transform.Position = new Vector3(PropsX + i % 5 * 1.2f, 0.3f + i / 5 * 0.61f, (i % 2 - 0.5f) * 0.7f);
            prop.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
            prop.AddComponent<Rigidbody>().Mass = 1f;
            GameObject look = runtime.CreateGameObject("look", prop.Transform);
            look.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
            look.AddComponent<MeshRenderer>().Material = new Material("Prop", new Color(0.55f, 0.35f, 0.2f));
        }

        BuildStage(runtime);
    }

    /// <summary>The level controller, the cameras, the light and the flip effects.</summary>
    public static void BuildStage(GameRuntime runtime)
    {
        GameObject level = runtime.CreateGameObject("Level");
        // The track has no HUD or panels: the controller only carries the input flags the bike reads
        // (and sets its instance when it wakes), so its level opening and intro are switched off.
        GUIController gui = level.AddComponent<GUIController>();
        gui.setControls = true;
        gui.Enabled = false;

        GameObject mainCamera = runtime.CreateGameObject("Main Camera");
        mainCamera.Tag = Engine.Rendering.Camera.MainCameraTag;
        mainCamera.Transform.Position = new Vector3(0f, 3f, -12f);
        mainCamera.AddComponent<Engine.Rendering.Camera>();
        SmoothFollow follow = mainCamera.AddComponent<SmoothFollow>();
        follow.distance = -12f;
        follow.height = 1.5f;
        follow.MinLeft = 0f;
        follow.fourthValue = 1f;

        GameObject freezeCamera = runtime.CreateGameObject("Freeze Camera");
        freezeCamera.Tag = "FreezeCam";
        freezeCamera.Transform.Position = new Vector3(0f, 3f, -12f);
        // Starts disabled, so it does not compete with the main camera, which starts at the same
        // position.
        freezeCamera.AddComponent<Engine.Rendering.Camera>().Enabled = false;

        GameObject sun = runtime.CreateGameObject("Sun");
        // The angles are written in radians and converted, as Euler takes degrees: about 51.6 and
        // 22.9.
        sun.Transform.Rotation = Rotations.Euler(0.9f * Mathf.Rad2Deg, 0.4f * Mathf.Rad2Deg, 0f);
        sun.AddComponent<Light>();

        Effect(runtime, "backflip particle", new Color(0.3f, 0.8f, 1f));
        Effect(runtime, "frontflip particle", new Color(1f, 0.8f, 0.2f));
    }

    private static void Effect(GameRuntime runtime, string name, Color colour)
    {
        GameObject effect = runtime.CreateGameObject(name);
        effect.Transform.Position = new Vector3(0f, 4f, 0f);
        ParticleSystem particles = effect.AddComponent<ParticleSystem>();
        // With no looping and a zero emission rate, the effect gives off no steady stream by
        // itself; particles have to be asked for.
        particles.Loop = false;
        particles.EmissionRate = 0f;
        particles.StartColor = colour;
        particles.StartSize = 0.6f;
        particles.Lifetime = 1.2f;
    }

    /// <summary>A ramp rising at the angle from the ground at startX to the height, then a plateau, then a drop.</summary>
    private static void Ramp(GameRuntime runtime, GameObject track, float degrees, float startX, int layer, Color colour,
        float height = RampHeight, float plateau = PlateauLength)
    {
        float angle = degrees * MathF.PI / 180f;
        float run = height / MathF.Tan(angle);
        const float thickness = 0.6f;
        float slope = MathF.Sqrt(run * run + height * height);
        var topMiddle = new Vector3(startX + run / 2f, height / 2f, 0f);
        var normal = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
        // The slab is centred half its thickness below the slope line, along the normal, so its
        // top face, not its middle, runs from the ground at startX up to the full height. Without
        // that shift the riding surface would sit 0.3 too high and miss the plateau's edge.
        Block(runtime, track, $"Ramp {degrees:0}", topMiddle - normal * (thickness / 2f), new Vector3(slope, thickness, 6f), degrees, layer, colour);
        Block(runtime, track, $"Plateau {degrees:0}", new Vector3(startX + run + plateau / 2f, height / 2f, 0f), new Vector3(plateau, height, 6f), 0f, layer, colour);
    }

    private static void Block(GameRuntime runtime, GameObject track, string name, Vector3 centre, Vector3 size, float degrees, int layer, Color colour)
    {
        GameObject block = runtime.CreateGameObject(name, track.Transform);
        block.Layer = layer;
        block.Tag = "Ground";
        block.Transform.Position = centre;
        block.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        block.AddComponent<BoxCollider>().Size = size;
        GameObject look = runtime.CreateGameObject("look", block.Transform);
        // Only the visual child is scaled; the block itself stays unscaled and its collider takes
        // the size directly. Scaling the block as well would apply the size twice.
        look.Transform.LocalScale = size;
        look.AddComponent<MeshRenderer>().Material = new Material(name, colour);
    }
}
