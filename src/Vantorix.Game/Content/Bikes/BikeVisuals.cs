using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Content.Bikes;

/// <summary>Gives a built bike its look: a drawn child under each physical part, shaped and coloured by the bike's <see cref="BikeLook"/>.</summary>
internal static class BikeVisuals
{
    public const string LookName = "look";

    public static void Dress(GameRuntime runtime, BikeDefinition bike, GameObject chassis, GameObject frontFork, GameObject rearFork,
        GameObject frontWheel, GameObject rearWheel, RiderParts rider)
    {
        BikeLook look = bike.Look;
        BikeTuning tuning = bike.Tuning;
        float length = tuning.Wheelbase * 0.75f;
        Shape(runtime, chassis, Mesh.Box, new Vector3(length, 0.26f, 0.28f), Vector3.Zero, 0f, look.Frame);
        Shape(runtime, chassis, Mesh.Box, new Vector3(length * 0.45f, 0.18f * (0.6f + look.TankHeight), 0.32f), new Vector3(length * 0.12f, 0.2f, 0f), 0f, look.Frame);
        Shape(runtime, chassis, Mesh.Box, new Vector3(length * 0.4f, 0.08f, 0.26f), new Vector3(-length * 0.25f, 0.18f, 0f), 0f, look.Trim);
        Shape(runtime, chassis, Mesh.Cylinder, new Vector3(0.08f, length * 0.6f, 0.08f), new Vector3(-length * 0.3f, -0.1f, 0.16f), 75f, look.Metal);
        if (look.Fairing)
            Shape(runtime, chassis, Mesh.Box, new Vector3(0.28f, 0.4f, 0.34f), new Vector3(length * 0.45f, 0.22f, 0f), -25f, look.Trim);
        else
            Shape(runtime, chassis, Mesh.Cylinder, new Vector3(0.04f, 0.5f, 0.04f), new Vector3(length * 0.45f, 0.35f, 0f), 90f, look.Metal, sideways: true);

        Shape(runtime, frontFork, Mesh.Cylinder, new Vector3(0.07f, 0.7f, 0.07f), Vector3.Zero, -20f, look.Metal);
        Shape(runtime, rearFork, Mesh.Box, new Vector3(0.7f, 0.07f, 0.08f), Vector3.Zero, 10f, look.Metal);
        Wheel(runtime, frontWheel, tuning.WheelRadius, look);
        Wheel(runtime, rearWheel, tuning.WheelRadius, look);

        foreach (GameObject limb in rider.Limbs)
        {
            Color colour = limb.Name == "Head" ? look.Helmet : look.Suit;
            switch (limb.GetComponent<Engine.Physics.Collider>())
            {
                case Engine.Physics.CapsuleCollider capsule:
                    float d = capsule.Radius * 2f;
                    Shape(runtime, limb, Mesh.Capsule, new Vector3(d, capsule.Height / 2f, d), Vector3.Zero, 0f, colour);
                    break;
                case Engine.Physics.SphereCollider sphere:
                    Shape(runtime, limb, Mesh.Sphere, Vector3.One * sphere.Radius * 2f, Vector3.Zero, 0f, colour);
                    break;
                case Engine.Physics.BoxCollider box:
                    Shape(runtime, limb, Mesh.Box, box.Size, Vector3.Zero, 0f, colour);
                    break;
            }
        }
    }

    private static void Wheel(GameRuntime runtime, GameObject wheel, float radius, BikeLook look)
    {
        float d = radius * 2f;
        Shape(runtime, wheel, Mesh.Cylinder, new Vector3(d, 0.16f, d), Vector3.Zero, 0f, look.Tyre, sideways: true);
        Shape(runtime, wheel, Mesh.Cylinder, new Vector3(d * 0.55f, 0.18f, d * 0.55f), Vector3.Zero, 0f, look.Metal, sideways: true);
        // A spoke bar, so the spin shows.
        Shape(runtime, wheel, Mesh.Box, new Vector3(d * 0.9f, 0.05f, 0.2f), Vector3.Zero, 0f, look.Trim);
    }

    /// <summary>A drawn child of the part. Sideways shapes are first stood along Z (wheels, bars).</summary>
    private static void Shape(GameRuntime runtime, GameObject part, Mesh mesh, Vector3 scale, Vector3 offset, float turnDegrees, Color colour, bool sideways = false)
    {
        GameObject shape = runtime.CreateGameObject(LookName, part.Transform);
        shape.Layer = part.Layer;
        shape.Transform.LocalPosition = offset;
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180f);
        if (sideways)
            turn *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        shape.Transform.LocalRotation = turn;
        shape.Transform.LocalScale = scale;
        MeshRenderer renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(part.Name, colour);
    }
}
