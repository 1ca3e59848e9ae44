/*
 * Assembles each model from scaled primitives, with a material on every part, into a single
 * compound mesh. The motorbike and tree have their origin at ground level, so a caller places them
 * by the surface they stand on, while the blades are centred on their hub. Each call builds a new
 * compound from the shared primitive meshes.
 */
using System.Numerics;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Content.Gallery;

/// <summary>Compound models made of primitives: a motorbike with its rider, a tree, a windmill's blades.</summary>
internal static class GalleryModels
{
    /// <summary>
    /// A quarter turn about x lays an upright cylinder's axis along z, across the bike; the wheels,
    /// hubs and handlebar use it.
    /// </summary>
    private static readonly Quaternion WheelTurn = Rotations.Euler(new Vector3(90f, 0f, 0f));

    public static Mesh Motorbike()
    {
        Material paint = GalleryPalette.BikePaint();
        Material tyre = GalleryPalette.Tyre();
        Material metal = GalleryPalette.Metal();
        Material suit = GalleryPalette.RiderSuit();
        Material helmet = GalleryPalette.Helmet();
        // The bike faces +x. Wheels 0.9 across sit at height 0.45, so they touch y 0. Hubs are
        // 0.27 wide against the tyres' 0.25, so they stand out by 0.01 on each side instead of
        // sharing a face. The rider's body tilts 20 degrees forward, and the arm slopes down
        // towards the handlebar.
        return Mesh.Compound("motorbike",
            new MeshPart(Mesh.Cylinder, new Vector3(-0.8f, 0.45f, 0f), WheelTurn, new Vector3(0.9f, 0.25f, 0.9f), tyre),
            new MeshPart(Mesh.Cylinder, new Vector3(0.85f, 0.45f, 0f), WheelTurn, new Vector3(0.9f, 0.25f, 0.9f), tyre),
            new MeshPart(Mesh.Cylinder, new Vector3(-0.8f, 0.45f, 0f), WheelTurn, new Vector3(0.45f, 0.27f, 0.45f), metal),
            new MeshPart(Mesh.Cylinder, new Vector3(0.85f, 0.45f, 0f), WheelTurn, new Vector3(0.45f, 0.27f, 0.45f), metal),
            new MeshPart(Mesh.Box, new Vector3(0f, 0.85f, 0f), Rotations.Euler(new Vector3(0f, 0f, 8f)), new Vector3(1.3f, 0.35f, 0.35f), paint),
            new MeshPart(Mesh.Box, new Vector3(-0.35f, 1.08f, 0f), Quaternion.Identity, new Vector3(0.7f, 0.12f, 0.32f), tyre),
            new MeshPart(Mesh.Box, new Vector3(0.7f, 0.85f, 0f), Rotations.Euler(new Vector3(0f, 0f, -25f)), new Vector3(0.12f, 0.9f, 0.12f), metal),
            new MeshPart(Mesh.Capsule, new Vector3(0.55f, 1.32f, 0f), WheelTurn, new Vector3(0.08f, 0.35f, 0.08f), metal),
            new MeshPart(Mesh.Capsule, new Vector3(-0.15f, 1.55f, 0f), Rotations.Euler(new Vector3(0f, 0f, -20f)), new Vector3(0.38f, 0.38f, 0.38f), suit),
            new MeshPart(Mesh.Capsule, new Vector3(0.25f, 1.55f, 0f), Rotations.Euler(new Vector3(0f, 0f, 60f)), new Vector3(0.16f, 0.3f, 0.16f), suit),
            new MeshPart(Mesh.Sphere, new Vector3(0.02f, 2.08f, 0f), Quaternion.Identity, new Vector3(0.42f), helmet));
    }

    /// <summary>
    /// The trunk reaches 1.8 and the lower crown starts at 2.3 - 0.8 = 1.5, so they overlap and
    /// leave no gap. The smaller crown sits off centre to break the outline.
    /// </summary>
    public static Mesh Tree() => Mesh.Compound("tree",
        new MeshPart(Mesh.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 1.8f, 0.3f), new Material("bark", Engine.Color.FromHex("#6B4A2B"))),
        new MeshPart(Mesh.Sphere, new Vector3(0f, 2.3f, 0f), new Vector3(1.8f, 1.6f, 1.8f), new Material("leaves", Engine.Color.FromHex("#3E8E4F"))),
        new MeshPart(Mesh.Sphere, new Vector3(0.4f, 2.9f, 0.2f), new Vector3(1.1f), new Material("leaves2", Engine.Color.FromHex("#4FA860"))));

    public static Mesh Blades()
    {
        Material white = new("blade", Engine.Color.FromHex("#F4F6FA"));
        // Each blade is 2.2 long and centred 1.1 out, so its inner end meets the origin; turning
        // the object about z spins all four around the hub, which covers the join.
        return Mesh.Compound("blades",
            new MeshPart(Mesh.Box, new Vector3(0f, 1.1f, 0f), new Vector3(0.3f, 2.2f, 0.08f), white),
            new MeshPart(Mesh.Box, new Vector3(0f, -1.1f, 0f), new Vector3(0.3f, 2.2f, 0.08f), white),
            new MeshPart(Mesh.Box, new Vector3(1.1f, 0f, 0f), new Vector3(2.2f, 0.3f, 0.08f), white),
            new MeshPart(Mesh.Box, new Vector3(-1.1f, 0f, 0f), new Vector3(2.2f, 0.3f, 0.08f), white),
            new MeshPart(Mesh.Sphere, Vector3.Zero, new Vector3(0.45f), GalleryPalette.Hazard()));
    }
}
