/*
 * Draws a bike by hanging coloured meshes under its physical parts, without adding bodies or
 * colliders. Dress goes through chassis, forks, wheels and rider limbs, and each mesh ends in
 * Shape, which makes the child object and its renderer. Offsets and turns are local to the part,
 * so the drawing follows the physics pose. Dress must run after the parts are placed and the limbs
 * have their colliders, since it reads both.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Content.Bikes;

/// <summary>Gives a built bike its look: a drawn child under each physical part, shaped and coloured by the bike's <see cref="BikeLook"/>.</summary>
internal static class BikeVisuals
{
    /// <summary>
    /// Shared by all drawn children, several of them under one part, so the name marks a look
    /// object but does not pick out a single shape.
    /// </summary>
    public const string LookName = "look";

    public static void Dress(GameRuntime runtime, BikeDefinition bike, GameObject chassis, GameObject frontFork, GameObject rearFork,
        GameObject frontWheel, GameObject rearWheel, RiderParts rider, Vector3 grip)
    {
        BikeLook look = bike.Look;
        BikeTuning tuning = bike.Tuning;
        // Chassis shapes scale with the wheelbase: the default 1.5 gives 1.125, a little longer
        // than the 1.05 collider.
        float length = tuning.Wheelbase * 0.75f;
        Shape(runtime, chassis, Mesh.Box, new Vector3(length, 0.26f, 0.28f), Vector3.Zero, 0f, look.Frame);
        // TankHeight 0.5 gives a height of 0.18 * 1.1 = 0.198. Centred at 0.2, the tank starts
        // near 0.10, below the frame's top at 0.13, so no gap shows.
        Shape(runtime, chassis, Mesh.Box, new Vector3(length * 0.45f, 0.18f * (0.6f + look.TankHeight), 0.32f), new Vector3(length * 0.12f, 0.2f, 0f), 0f, look.Frame);
        Shape(runtime, chassis, Mesh.Box, new Vector3(length * 0.4f, 0.08f, 0.26f), new Vector3(-length * 0.25f, 0.18f, 0f), 0f, look.Trim);
        Shape(runtime, chassis, Mesh.Cylinder, new Vector3(0.08f, length * 0.6f, 0.08f), new Vector3(-length * 0.3f, -0.1f, 0.16f), 75f, look.Metal);
        if (look.Fairing)
            Shape(runtime, chassis, Mesh.Box, new Vector3(0.28f, 0.4f, 0.34f), new Vector3(length * 0.45f, 0.22f, 0f), -25f, look.Trim);
        Handlebar(runtime, chassis, grip, look);

        // The turn adds to the fork's own rest pitch of 4.5 degrees, so the tube stands at -15.5
        // degrees in the root's space.
        Shape(runtime, frontFork, Mesh.Cylinder, new Vector3(0.07f, 0.7f, 0.07f), Vector3.Zero, -20f, look.Metal);
        Shape(runtime, rearFork, Mesh.Box, new Vector3(0.7f, 0.07f, 0.08f), Vector3.Zero, 10f, look.Metal);
        Wheel(runtime, frontWheel, tuning.WheelRadius, look);
        Wheel(runtime, rearWheel, tuning.WheelRadius, look);

        foreach (GameObject limb in rider.Limbs)
        {
            // The helmet colour depends on this exact object name; a renamed head would be drawn
            // in the suit's colour.
            Color colour = limb.Name == "Head" ? look.Helmet : look.Suit;
            // Sizes come from the collider, so the drawn limb matches what physics collides with.
            // A limb with no collider of these three kinds gets no shape.
            switch (limb.GetComponent<Engine.Physics.Collider>())
            {
                case Engine.Physics.CapsuleCollider capsule:
                    float d = capsule.Radius * 2f;
                    // Y takes half the capsule's height while X and Z take the full diameter:
                    // radius 0.1 and height 0.5 give a scale of (0.2, 0.25, 0.2).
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

    /// <summary>
    /// The bar the rider's hands are held to (<paramref name="grip"/>, in the bike root's space), wide
    /// enough for both hands, on a stem down into the frame: the hands sit on it, not in the air.
    /// </summary>
    private static void Handlebar(GameRuntime runtime, GameObject chassis, Vector3 grip, BikeLook look)
    {
        Transform frame = chassis.Transform;
        // Undoes the chassis's offset and pitch to bring the grip into its local space. This holds
        // only while the chassis is a direct child of the root. By default (0.4125, 0.5) from the
        // chassis centre becomes about (0.45, 0.47).
        Vector3 local = Vector3.Transform(grip - frame.LocalPosition, Quaternion.Conjugate(frame.LocalRotation));
        float width = RiderBuilder.HandSpread * 2f + 0.16f;
        Shape(runtime, chassis, Mesh.Cylinder, new Vector3(0.05f, width, 0.05f), local, 0f, look.Metal, sideways: true);
        // The stem reaches down to about 0.1, inside the frame box; the lower bound keeps its
        // length positive when the grip is low.
        float stemLength = MathF.Max(0.05f, local.Y - 0.1f);
        Shape(runtime, chassis, Mesh.Cylinder, new Vector3(0.05f, stemLength, 0.05f), new Vector3(local.X - 0.02f, local.Y - stemLength / 2f, 0f), 10f, look.Metal);
    }

    private static void Wheel(GameRuntime runtime, GameObject wheel, float radius, BikeLook look)
    {
        float d = radius * 2f;
        Shape(runtime, wheel, Mesh.Cylinder, new Vector3(d, 0.16f, d), Vector3.Zero, 0f, look.Tyre, sideways: true);
        // Wider than the 0.16 tyre, so the hub shows 0.01 on each side instead of being buried in
        // it.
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
        // The product applies its right-hand factor first, so the mesh is laid along Z before
        // turnDegrees acts.
        if (sideways)
            turn *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        shape.Transform.LocalRotation = turn;
        shape.Transform.LocalScale = scale;
        MeshRenderer renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(part.Name, colour);
    }
}
