/*
 * Assembles a garage bike from boxes, cylinders and a sphere into one compound mesh, so the
 * showroom needs a single renderer per bike. Create makes the materials first, then lists the
 * parts with their position, optional rotation, scale and material. The shape is the same for
 * every bike; the name, paint and trim come from the GarageBike passed in.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Content.Menu;

/// <summary>
/// The display model of a garage bike, made of primitives: facing +X, wheels on the ground at y = 0,
/// about two metres long.
/// </summary>
public static class MenuSceneBikeModel
{
    /// <summary>
    /// Colours shared by all bikes, whatever their paint.
    /// </summary>
    private static readonly Color Rubber = Color.FromHex("#161616");
    private static readonly Color Chrome = Color.FromHex("#C9CED6");
    private static readonly Color EngineGrey = Color.FromHex("#3A3D44");
    private static readonly Color Lamp = Color.FromHex("#FFF2B0");

    public static Mesh Create(GarageBike bike)
    {
        var paint = new Material(bike.Name + " paint", bike.Paint);
        var trim = new Material(bike.Name + " trim", bike.Trim);
        var rubber = new Material("tyre", Rubber);
        var chrome = new Material("chrome", Chrome);
        var engine = new Material("engine", EngineGrey);
        var lamp = new Material("lamp", Lamp) { Unlit = true };
        // Turns a cylinder's upright axis to lie across the bike, along z. The y scale then
        // becomes the width: a tyre of (0.68, 0.2, 0.68) is 0.68 in diameter and 0.2 wide.
        Quaternion sideways = Rotations.Euler(90f, 0f, 0f);

        // Part positions depend on each other. A wheel centre at 0.34 is half the 0.68 diameter,
        // which puts the tyre on y = 0. The rim is 0.22 wide against the tyre's 0.2, so it stands
        // out 0.01 on both sides instead of being hidden. The fork's 20 degree lean brings its
        // lower end to about (0.75, 0.32), near the front axle at (0.74, 0.34), and its top back
        // towards the handlebar. The tyres span x from -1.06 to 1.08.
        return Mesh.Compound(bike.Name,
            // Wheels: tyre, rim, hub.
            new MeshPart(Mesh.Cylinder, new Vector3(-0.72f, 0.34f, 0f), sideways, new Vector3(0.68f, 0.2f, 0.68f), rubber),
            new MeshPart(Mesh.Cylinder, new Vector3(-0.72f, 0.34f, 0f), sideways, new Vector3(0.44f, 0.22f, 0.44f), chrome),
            new MeshPart(Mesh.Cylinder, new Vector3(0.74f, 0.34f, 0f), sideways, new Vector3(0.68f, 0.2f, 0.68f), rubber),
            new MeshPart(Mesh.Cylinder, new Vector3(0.74f, 0.34f, 0f), sideways, new Vector3(0.44f, 0.22f, 0.44f), chrome),
            // Swing arm and front fork.
            new MeshPart(Mesh.Box, new Vector3(-0.38f, 0.4f, 0f), Rotations.Euler(0f, 0f, 8f), new Vector3(0.72f, 0.07f, 0.16f), trim),
            new MeshPart(Mesh.Box, new Vector3(0.63f, 0.66f, 0.09f), Rotations.Euler(0f, 0f, 20f), new Vector3(0.06f, 0.72f, 0.06f), chrome),
            new MeshPart(Mesh.Box, new Vector3(0.63f, 0.66f, -0.09f), Rotations.Euler(0f, 0f, 20f), new Vector3(0.06f, 0.72f, 0.06f), chrome),
            // Frame, engine, tank, seat, tail.
            new MeshPart(Mesh.Box, new Vector3(0.05f, 0.66f, 0f), Rotations.Euler(0f, 0f, -10f), new Vector3(0.95f, 0.1f, 0.12f), trim),
            new MeshPart(Mesh.Box, new Vector3(-0.02f, 0.46f, 0f), new Vector3(0.44f, 0.3f, 0.28f), engine),
            new MeshPart(Mesh.Box, new Vector3(0.16f, 0.84f, 0f), Rotations.Euler(0f, 0f, -8f), new Vector3(0.5f, 0.22f, 0.32f), paint),
            new MeshPart(Mesh.Box, new Vector3(-0.3f, 0.86f, 0f), new Vector3(0.52f, 0.09f, 0.26f), trim),
            new MeshPart(Mesh.Box, new Vector3(-0.66f, 0.86f, 0f), Rotations.Euler(0f, 0f, 14f), new Vector3(0.42f, 0.08f, 0.2f), paint),
            // Front fender and number plate.
            new MeshPart(Mesh.Box, new Vector3(0.78f, 0.74f, 0f), Rotations.Euler(0f, 0f, -12f), new Vector3(0.42f, 0.05f, 0.18f), paint),
            new MeshPart(Mesh.Box, new Vector3(0.6f, 0.98f, 0f), Rotations.Euler(0f, 0f, 20f), new Vector3(0.05f, 0.24f, 0.28f), paint),
            // Handlebar, lamp, exhaust.
            new MeshPart(Mesh.Cylinder, new Vector3(0.47f, 1.07f, 0f), sideways, new Vector3(0.05f, 0.62f, 0.05f), trim),
            new MeshPart(Mesh.Sphere, new Vector3(0.66f, 0.92f, 0f), new Vector3(0.13f, 0.13f, 0.13f), lamp),
            new MeshPart(Mesh.Cylinder, new Vector3(-0.42f, 0.5f, -0.18f), Rotations.Euler(0f, 0f, 80f), new Vector3(0.1f, 0.56f, 0.1f), chrome));
    }
}
