using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>
/// The plain pieces set pieces are made of. Objects stay unscaled (sizes go into the mesh parts and
/// the colliders), so children placed under them keep their own size.
/// </summary>
public static class SetPieceParts
{
    /// <summary>A trigger volume with a tag, centred on its object.</summary>
    public static GameObject Zone(GameRuntime runtime, string name, string tag, Vector3 centre, Vector3 size, Transform? parent = null)
    {
        GameObject zone = Place(runtime, name, centre, parent);
        zone.Tag = tag;
        BoxCollider volume = zone.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.IsTrigger = true;
        return zone;
    }

    /// <summary>A drawn box the bike can stand on or hit.</summary>
    public static GameObject Solid(GameRuntime runtime, string name, Vector3 centre, Vector3 size, Color color, Transform? parent = null)
    {
        GameObject solid = Visual(runtime, name, centre, color, parent, new MeshPart(Mesh.Box, Vector3.Zero, size));
        solid.AddComponent<BoxCollider>().Size = size;
        return solid;
    }

    /// <summary>A solid box that is moved by set pieces and pushes the bike as it goes (a kinematic body).</summary>
    public static GameObject Mover(GameRuntime runtime, string name, Vector3 centre, Vector3 size, Color color, Transform? parent = null)
    {
        GameObject mover = Solid(runtime, name, centre, size, color, parent);
        Rigidbody body = mover.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return mover;
    }

    /// <summary>A drawn object without collision, made of primitives in its own space.</summary>
    public static GameObject Visual(GameRuntime runtime, string name, Vector3 centre, Color color, Transform? parent, params MeshPart[] parts)
    {
        GameObject visual = Place(runtime, name, centre, parent);
        MeshRenderer renderer = visual.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Compound(name, parts);
        renderer.Material = new Material(name, color);
        return visual;
    }

    /// <summary>Empty objects marking the points of a path move, in order.</summary>
    public static Transform[] PathPoints(GameRuntime runtime, string name, IReadOnlyList<Vector3> points, Transform? parent = null)
    {
        GameObject holder = runtime.CreateGameObject(name, parent);
        var marks = new Transform[points.Count];
        for (int i = 0; i < points.Count; i++)
            marks[i] = Place(runtime, $"{name} {i + 1}", points[i], holder.Transform).Transform;
        return marks;
    }

    /// <summary>A sound on the object that plays only when asked.</summary>
    public static AudioSource Sound(GameObject owner, string clipName)
    {
        AudioSource source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = owner.Runtime.Audio.Clip(clipName);
        return source;
    }

    /// <summary>An empty object at a world position (or at a local one under a parent).</summary>
    public static GameObject Place(GameRuntime runtime, string name, Vector3 position, Transform? parent = null)
    {
        GameObject placed = runtime.CreateGameObject(name, parent);
        if (parent is null)
            placed.Transform.Position = position;
        else
            placed.Transform.LocalPosition = position;
        return placed;
    }
}
