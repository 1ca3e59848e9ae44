/*
 * Turns one CoursePlacement into game objects under a parent transform. Build picks a method by
 * the placement's kind, and that method starts from Named, or from Zone when it needs a plain
 * trigger box, then adds sound, physics and visuals. Kinds counted as set pieces go on to
 * CourseSetPieceBuilder. Positions are in course coordinates, including those given to
 * CourseBuilder.Visual, so they are not offsets from the parent. Sizes normally go to the collider
 * and the visual while the object itself stays unscaled; the barrel and decorations are scaled
 * instead.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Builds one placed object of a course. Trigger zones sit on the "Ignore Raycast" layer so the
/// wheel probes never mistake a zone for ground; obstacles and props on "Props".
/// </summary>
internal static class CourseObjectBuilder
{
    /// <summary>How high above the surface a checkpoint puts a respawned bike's origin.</summary>
    public const float RespawnHeight = CourseBuilder.BikeSpawnHeight;

    /// <summary>
    /// Expects a placement already laid out, with its centre, size and surface height known. The
    /// geometry is needed just for the track's depth, to stand posts and signs beside the track,
    /// and by the set pieces.
    /// </summary>
    public static void Build(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseGeometry geometry, CourseMaterials materials)
    {
        switch (placement.Kind)
        {
            case CourseObjectKind.Checkpoint:
                BuildCheckpoint(runtime, parent, placement, geometry, materials);
                break;
            case CourseObjectKind.Finish:
                BuildFinish(runtime, parent, placement, geometry, materials);
                break;
            case CourseObjectKind.Boost:
                BuildBoost(runtime, parent, placement, materials);
                break;
            case CourseObjectKind.Gravity:
                // Gravity and DefaultControl zones differ here in name, tag and tint alone; no
                // behaviour component is attached to either, and neither has a sound.
                Zone(runtime, parent, placement, materials.Gravity);
                break;
            case CourseObjectKind.DefaultControl:
                Zone(runtime, parent, placement, materials.NoAssist);
                break;
            case CourseObjectKind.DisableControl:
                BuildDisableControl(runtime, parent, placement, geometry, materials);
                break;
            case CourseObjectKind.BlastTrigger:
                BuildBlast(runtime, parent, placement, materials);
                break;
            case CourseObjectKind.Breakable:
                // Breakable and EndCube share BuildSolid; the fallback material and the clip are
                // what set them apart, besides name and tag.
                BuildSolid(runtime, parent, placement, materials.ForColor(placement.Item.Color, materials.Support), ClipNames.Crash);
                break;
            case CourseObjectKind.BreakSudden:
                BuildGlass(runtime, parent, placement, materials);
                break;
            case CourseObjectKind.EndCube:
                BuildSolid(runtime, parent, placement, materials.ForColor(placement.Item.Color, materials.Warning), ClipNames.Crowd);
                break;
            case CourseObjectKind.Ceiling:
                BuildCeiling(runtime, parent, placement, materials);
                break;
            case CourseObjectKind.Prop:
                BuildProp(runtime, parent, placement, materials);
                break;
            case CourseObjectKind.Decoration:
                BuildDecoration(runtime, parent, placement, materials);
                break;
            default:
                // A kind that has no case above and is not a set piece builds nothing, without an
                // error, so a new kind needs a case here or a place in CourseVocabulary's set
                // pieces.
                if (CourseVocabulary.IsSetPiece(placement.Kind))
                    CourseSetPieceBuilder.Build(runtime, parent, placement, geometry, materials);
                break;
        }
    }

    /// <summary>
    /// Creates the root object of a placement with its name and tag. The position is a parameter
    /// because some roots do not sit at the placement's centre: a checkpoint sits at its respawn
    /// spot and a glass pane slightly higher.
    /// </summary>
    private static GameObject Named(GameRuntime runtime, Transform parent, CoursePlacement placement, Vector3 position)
    {
        GameObject made = runtime.CreateGameObject(placement.DisplayName, parent);
        made.Tag = placement.Tag;
        made.Transform.Position = position;
        return made;
    }

    /// <summary>
    /// Builds a trigger box that fills the placement's size around its centre. With a look, a box
    /// of the same size shows the volume; with null the zone is invisible and the caller draws its
    /// own markers.
    /// </summary>
    private static GameObject Zone(GameRuntime runtime, Transform parent, CoursePlacement placement, Material? look)
    {
        GameObject zone = Named(runtime, parent, placement, placement.Centre);
        zone.Layer = LayerTable.IgnoreRaycast;
        BoxCollider volume = zone.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = placement.Size;
        if (look is not null)
            CourseBuilder.Visual(runtime, zone.Transform, "Volume", Mesh.Box, placement.Centre, placement.Size, look);
        return zone;
    }

    /// <summary>
    /// Attaches a clip without starting it: PlayOnAwake is off, so loading the course does not set
    /// off all its sounds at once.
    /// </summary>
    private static AudioSource Sound(GameRuntime runtime, GameObject owner, string clip)
    {
        AudioSource source = owner.AddComponent<AudioSource>();
        source.Clip = runtime.Audio.Clip(clip);
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>
    /// The checkpoint's own position is the respawn spot (on the surface, bike height above it); its
    /// trigger rises from the surface. A flag on a post is raised when the checkpoint is passed.
    /// </summary>
    private static void BuildCheckpoint(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseGeometry geometry, CourseMaterials materials)
    {
        var spot = new Vector3(placement.Centre.X, placement.SurfaceY + RespawnHeight, 0f);
        GameObject checkpoint = Named(runtime, parent, placement, spot);
        checkpoint.Layer = LayerTable.IgnoreRaycast;
        BoxCollider volume = checkpoint.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = placement.Size;
        // The object sits at the respawn spot, so the collider is shifted back to the laid-out
        // centre. With a centre 3 above the surface and a RespawnHeight of 1, the offset is 2
        // upwards. Without it the trigger would be centred on the spot and reach below the
        // surface.
        volume.Center = placement.Centre - spot;
        Sound(runtime, checkpoint, ClipNames.Checkpoint);

        // Just past the track's edge, out of the bike's way: a depth of 4 puts the post at z =
        // 2.4.
        float postZ = geometry.Depth / 2f + 0.4f;
        // The post is 3.2 tall and centred 1.6 above the surface, so it ends exactly here. The
        // flag starts centred 1.3 above the surface and rises 1.6 to 2.9; being 0.5 tall, its
        // upper edge stops at 3.15, just below the post's top.
        float top = placement.SurfaceY + 3.2f;
        CourseBuilder.Visual(runtime, checkpoint.Transform, "Post", Mesh.Cylinder,
            new Vector3(spot.X, placement.SurfaceY + 1.6f, postZ), new Vector3(0.12f, 3.2f, 0.12f), materials.Post);
        GameObject flag = CourseBuilder.Visual(runtime, checkpoint.Transform, "Flag", Mesh.Box,
            new Vector3(spot.X + 0.45f, top - 1.9f, postZ), new Vector3(0.8f, 0.5f, 0.04f), materials.CheckpointFlag);
        // Passing the checkpoint runs the flag up the post.
        var raise = new AnimationClip("raise");
        // The keys hold full local positions, not offsets, so the flag must already be in place
        // when they are read. Moving it afterwards would make it jump back when the clip plays.
        raise.Track("", AnimatedProperty.LocalPosition,
            new Keyframe(0f, flag.Transform.LocalPosition), new Keyframe(0.8f, flag.Transform.LocalPosition + new Vector3(0f, 1.6f, 0f)));
        Animation animation = flag.AddComponent<Animation>();
        animation.AddClip(raise);
        animation.Clip = raise;
        // Hands the flag, which carries the Animation, to the Checkpoint component.
        checkpoint.AddComponent<Checkpoint>().animObjects = flag;
    }

    private static void BuildFinish(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseGeometry geometry, CourseMaterials materials)
    {
        // No volume is drawn; the two posts and the banner mark the finish instead.
        GameObject finish = Zone(runtime, parent, placement, look: null);
        Sound(runtime, finish, ClipNames.Win);
        float postZ = geometry.Depth / 2f + 0.4f;
        // Caps the visible gate, not the trigger: a zone 8 high keeps its full collider but gets
        // posts of 5, while one 3 high gets posts of 3.
        float height = MathF.Min(placement.Size.Y, 5f);
        foreach (float z in new[] { -postZ, postZ })
        {
            CourseBuilder.Visual(runtime, finish.Transform, "Post", Mesh.Cylinder,
                new Vector3(placement.Centre.X, placement.SurfaceY + height / 2f, z), new Vector3(0.2f, height, 0.2f), materials.Post);
        }
        // The banner is 0.8 tall and centred 0.4 below the posts' tops, so the upper edges line
        // up. Its depth of twice postZ reaches from one post's centre to the other's.
        CourseBuilder.Visual(runtime, finish.Transform, "Banner", Mesh.Box,
            new Vector3(placement.Centre.X, placement.SurfaceY + height - 0.4f, 0f), new Vector3(0.2f, 0.8f, 2f * postZ), materials.FinishBanner);
    }

    private static void BuildBoost(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseMaterials materials)
    {
        GameObject boost = Zone(runtime, parent, placement, look: null);
        Sound(runtime, boost, ClipNames.Boost);
        // The pad is 0.06 thick and centred 0.03 up, so it lies on the surface. It covers the
        // zone's full length but 80% of its depth; the trigger keeps the full size.
        CourseBuilder.Visual(runtime, boost.Transform, "Pad", Mesh.Box,
            new Vector3(placement.Centre.X, placement.SurfaceY + 0.03f, 0f), new Vector3(placement.Size.X, 0.06f, placement.Size.Z * 0.8f), materials.Boost);
    }

    private static void BuildDisableControl(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseGeometry geometry, CourseMaterials materials)
    {
        GameObject zone = Zone(runtime, parent, placement, look: null);
        // The sign stands beside the track at the zone's left edge, where the bike arrives, so the
        // rider sees it on the way in.
        float z = geometry.Depth / 2f + 0.5f;
        CourseBuilder.Visual(runtime, zone.Transform, "Sign post", Mesh.Cylinder,
            new Vector3(placement.Left, placement.SurfaceY + 1f, z), new Vector3(0.08f, 2f, 0.08f), materials.Post);
        // Centred at 2.1 and 0.7 tall, the sign covers the top of the 2-high post and leaves no
        // gap.
        CourseBuilder.Visual(runtime, zone.Transform, "Sign", Mesh.Box,
            new Vector3(placement.Left, placement.SurfaceY + 2.1f, z), new Vector3(0.7f, 0.7f, 0.05f), materials.Warning);
    }

    /// <summary>
    /// An explosive barrel the bike rides through: the wheels set it off, which hides the barrel,
    /// shows its first child (the blast) and plays its sound.
    /// </summary>
    private static void BuildBlast(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseMaterials materials)
    {
        GameObject barrel = Named(runtime, parent, placement, placement.Centre);
        barrel.Layer = LayerTable.IgnoreRaycast;
        // Keep this the first object parented to the barrel, since the blast is found as its first
        // child. The barrel's own look is a renderer on the barrel itself, so it adds no child.
        GameObject blast = runtime.CreateGameObject("Blast", barrel.Transform);
        blast.Transform.LocalPosition = Vector3.Zero;
        // One short burst: 240 particles a second for 0.3 seconds is about 72, and with a lifetime
        // of 0.9 the last are gone roughly 1.2 seconds after the start.
        ParticleSystem particles = blast.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = true;
        particles.Loop = false;
        particles.Duration = 0.3f;
        particles.EmissionRate = 240f;
        particles.Lifetime = 0.9f;
        particles.StartSpeed = 6f;
        particles.SpreadAngle = 80f;
        particles.StartSize = 0.5f;
        particles.EndSize = 1.6f;
        particles.StartColor = Color.FromHex("#FFD166");
        particles.EndColor = Color.FromHex("#5A1A00").WithAlpha(0f);
        // Inactive until the barrel is set off. Because PlayOnAwake is on, activating the object
        // is what starts the burst.
        blast.SetActive(false);

        // The barrel object is scaled to its size; its collider and look are unit-sized inside it.
        barrel.Transform.LocalScale = placement.Size;
        BoxCollider volume = barrel.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // The barrel's scale already carries the size. Using placement.Size here as well would
        // apply it twice, turning a width of 1.2 into 1.44.
        volume.Size = Vector3.One;
        MeshRenderer renderer = barrel.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cylinder;
        renderer.Material = materials.ForColor(placement.Item.Color, materials.Explosion);
        Sound(runtime, barrel, ClipNames.Crash);
    }

    /// <summary>A solid block on the track (plank or end stop) with its own sound.</summary>
    private static void BuildSolid(GameRuntime runtime, Transform parent, CoursePlacement placement, Material look, string clip)
    {
        GameObject solid = Named(runtime, parent, placement, placement.Centre);
        solid.Layer = runtime.Layers.NameToLayer("Props");
        // A solid collider, not a trigger, and no Rigidbody is added, so gravity does not move the
        // block.
        solid.AddComponent<BoxCollider>().Size = placement.Size;
        Sound(runtime, solid, clip);
        CourseBuilder.Visual(runtime, solid.Transform, "Look", Mesh.Box, placement.Centre, placement.Size, look);
    }

    /// <summary>
    /// A glass pane standing across the track: a body without gravity, so it stays put until the
    /// front wheel hits it; then it loses its collider, falls and shatters.
    /// </summary>
    private static void BuildGlass(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseMaterials materials)
    {
        GameObject pane = Named(runtime, parent, placement, placement.Centre + new Vector3(0f, 0.05f, 0f));
        pane.Layer = runtime.Layers.NameToLayer("Props");
        pane.AddComponent<BoxCollider>().Size = placement.Size;
        Rigidbody body = pane.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        Sound(runtime, pane, ClipNames.Glass);
        // A coloured pane gets its own material instead of going through ForColor, which would
        // return an opaque one shared with other objects of that colour. A missing or malformed
        // colour uses the shared glass.
        Material look = placement.Item.Color is { } hex && CourseColors.IsValid(hex)
            ? new Material("Glass " + hex, Color.FromHex(hex).WithAlpha(0.45f), transparent: true)
            : materials.Glass;
        // Uses the pane's actual position rather than placement.Centre, so that the look is raised
        // by the same 0.05 as the collider.
        CourseBuilder.Visual(runtime, pane.Transform, "Look", Mesh.Box, pane.Transform.Position, placement.Size, look);
    }

    /// <summary>A slab over the track: the bike rides under it, and a rider who jumps into it crashes.</summary>
    private static void BuildCeiling(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseMaterials materials)
    {
        GameObject ceiling = Named(runtime, parent, placement, placement.Centre);
        // On "Ground" like the course's moving blocks, not on "Props" like the other solid
        // obstacles here.
        ceiling.Layer = runtime.Layers.NameToLayer("Ground");
        ceiling.AddComponent<BoxCollider>().Size = placement.Size;
        CourseBuilder.Visual(runtime, ceiling.Transform, "Look", Mesh.Box, placement.Centre, placement.Size, materials.ForColor(placement.Item.Color, materials.Support));
    }

    /// <summary>
    /// Builds a loose body that can be knocked about. The shape selects the collider here and the
    /// mesh through MeshFor, so a new shape should be considered in both places.
    /// </summary>
    private static void BuildProp(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseMaterials materials)
    {
        GameObject prop = Named(runtime, parent, placement, placement.Centre);
        prop.Layer = runtime.Layers.NameToLayer("Props");
        Vector3 size = placement.Size;
        switch (placement.Item.Shape)
        {
            case "barrel" or "post":
                CapsuleCollider capsule = prop.AddComponent<CapsuleCollider>();
                // The narrower of the two horizontal sizes sets the radius, so the capsule does
                // not stick out sideways: 0.6 by 0.8 gives 0.3.
                capsule.Radius = MathF.Min(size.X, size.Z) / 2f;
                capsule.Height = size.Y;
                break;
            case "sphere":
                // The largest side sets the radius: a size of 1 by 0.8 by 1.2 gives 0.6, so on an
                // uneven size the collider reaches beyond the drawn shape.
                prop.AddComponent<SphereCollider>().Radius = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2f;
                break;
            // Boxes, wedges, a missing shape and unknown names land here, so a wedge prop looks
            // sloped but collides as a full box.
            default:
                prop.AddComponent<BoxCollider>().Size = size;
                break;
        }
        Rigidbody body = prop.AddComponent<Rigidbody>();
        // A prop without a mass in the course data weighs 10.
        body.Mass = placement.Item.Mass ?? 10f;
        prop.AddComponent<rigidfreeze>();
        CourseBuilder.Visual(runtime, prop.Transform, "Look", MeshFor(placement.Item.Shape), placement.Centre, size,
            materials.ForColor(placement.Item.Color, materials.Support));
    }

    /// <summary>
    /// Scenery with no collider or body, so the bike passes through it. The mesh is drawn by the
    /// object itself, which has no children here, so scaling it to the placement's size distorts
    /// nothing else.
    /// </summary>
    private static void BuildDecoration(GameRuntime runtime, Transform parent, CoursePlacement placement, CourseMaterials materials)
    {
        GameObject decoration = Named(runtime, parent, placement, placement.Centre);
        MeshRenderer renderer = decoration.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFor(placement.Item.Shape);
        renderer.Material = materials.ForColor(placement.Item.Color, materials.Post);
        decoration.Transform.LocalScale = placement.Size;
    }

    /// <summary>
    /// Null and unknown names give a box instead of failing. CourseMotionBuilder also uses this for
    /// see-through screens and blinking beacons, so a change here alters their look too.
    /// </summary>
    internal static Mesh MeshFor(string? shape) => shape switch
    {
        "barrel" or "post" => Mesh.Cylinder,
        "sphere" => Mesh.Sphere,
        "wedge" => Mesh.Wedge,
        _ => Mesh.Box,
    };
}
