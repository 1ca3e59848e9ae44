using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Turns a laid-out course into a template: solid blocks (one triangle collider each) on the
/// "Ground" layer, the crash water under them, and every object of the track with the tag,
/// colliders, sounds and children the riding rules expect of it.
/// </summary>
public static class CourseBuilder
{
    /// <summary>
    /// How high above the surface a bike's origin (its ground contact) is placed at the start and on
    /// a respawn: a hair, so that it settles onto the track instead of starting inside it.
    /// </summary>
    public const float BikeSpawnHeight = 0.05f;

    /// <summary>Thickness of the planking drawn on top of the track's supports.</summary>
    private const float DeckThickness = 0.25f;

    /// <summary>Name of the course's root object in the scene.</summary>
    public static string RootName(Course course) => $"Course {course.Name}";

    public static Template ToTemplate(Course course, CourseLook look) =>
        new(RootName(course), runtime => Build(runtime, course, look));

    public static GameObject Build(GameRuntime runtime, Course course, CourseLook look)
    {
        CourseGeometry geometry = course.Geometry;
        GameObject root = runtime.CreateGameObject(RootName(course));
        root.AddComponent<CourseCameraFloor>().Geometry = geometry;
        root.AddComponent<CourseTitle>().title = course.Name;
        var materials = new CourseMaterials(look);

        GameObject track = runtime.CreateGameObject("Track", root.Transform);
        IReadOnlyList<CourseBlock> blocks = CourseBlock.From(geometry);
        for (int i = 0; i < blocks.Count; i++)
            BuildBlock(runtime, track.Transform, blocks[i], i, geometry, materials);
        BuildFloor(runtime, root.Transform, geometry, look, materials);

        GameObject objects = runtime.CreateGameObject("Objects", root.Transform);
        foreach (CoursePlacement placement in geometry.Placements)
            CourseObjectBuilder.Build(runtime, objects.Transform, placement, geometry, materials);
        return root;
    }

    private static void BuildBlock(GameRuntime runtime, Transform parent, CourseBlock block, int index, CourseGeometry geometry, CourseMaterials materials)
    {
        GameObject solid = runtime.CreateGameObject($"Block {index + 1}", parent);
        solid.Tag = "Ground";
        solid.Layer = runtime.Layers.NameToLayer("Ground");
        foreach (CourseSolid box in CourseSolid.Of(block, geometry.Depth))
        {
            GameObject part = runtime.CreateGameObject("Collider", solid.Transform);
            part.Tag = solid.Tag;
            part.Layer = solid.Layer;
            part.Transform.Position = box.Centre;
            part.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, box.Degrees * MathF.PI / 180f);
            part.AddComponent<BoxCollider>().Size = box.Size;
        }

        for (int i = 0; i + 1 < block.Top.Count; i++)
        {
            Vector2 a = block.Top[i], b = block.Top[i + 1];
            if (b.X - a.X < 1e-5f)
                continue;
            float low = MathF.Min(a.Y, b.Y);
            bool flat = MathF.Abs(b.Y - a.Y) < 1e-4f;
            // The support stops a deck's thickness short of the surface so the two never share a face.
            float deckTop = flat ? low : low - DeckThickness;
            Visual(runtime, solid.Transform, "Support", Mesh.Box,
                new Vector3((a.X + b.X) / 2f, (deckTop - DeckThickness + block.BottomY) / 2f, 0f),
                new Vector3(b.X - a.X, deckTop - DeckThickness - block.BottomY, geometry.Depth), materials.Support);
            Visual(runtime, solid.Transform, "Deck", Mesh.Box,
                new Vector3((a.X + b.X) / 2f, deckTop - DeckThickness / 2f, 0f),
                new Vector3(b.X - a.X, DeckThickness, geometry.Depth + 0.1f), flat ? materials.Surface : materials.Support);
            if (MathF.Abs(b.Y - a.Y) < 1e-4f)
                continue;
            // A wedge rises from its −X side to its +X side; a falling slope is the same wedge turned round.
            GameObject slope = Visual(runtime, solid.Transform, "Slope", Mesh.Wedge,
                new Vector3((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, 0f),
                new Vector3(b.X - a.X, MathF.Abs(b.Y - a.Y), geometry.Depth), materials.Ramp);
            if (b.Y < a.Y)
                slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }
    }

    /// <summary>
    /// The water (or sand, or nothing) under the course: a trigger that counts as a crash for the
    /// wheels and the rider alike, so falling off the track always ends at the last checkpoint.
    /// </summary>
    private static void BuildFloor(GameRuntime runtime, Transform parent, CourseGeometry geometry, CourseLook look, CourseMaterials materials)
    {
        float middle = (geometry.MinX + geometry.MaxX) / 2f;
        float length = geometry.MaxX - geometry.MinX + 400f;
        GameObject floor = runtime.CreateGameObject(look.FloorIsWater ? "Water" : "Floor", parent);
        floor.Layer = runtime.Layers.NameToLayer("Water");
        floor.Transform.Position = new Vector3(middle, geometry.WaterLevel - 2f, 0f);
        BoxCollider volume = floor.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(length, 4f, 60f);
        if (materials.Floor is null)
            return;
        Visual(runtime, floor.Transform, "Surface", Mesh.Plane,
            new Vector3(middle, geometry.WaterLevel, 60f), new Vector3(length, 1f, 160f), materials.Floor);
    }

    internal static GameObject Visual(GameRuntime runtime, Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        GameObject visual = runtime.CreateGameObject(name, parent);
        visual.Transform.Position = position;
        visual.Transform.LocalScale = scale;
        MeshRenderer renderer = visual.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return visual;
    }
}
