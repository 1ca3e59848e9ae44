using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Rendering;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>
/// A barrel that floats the bike across water: riding onto it takes the controls, brings the camera
/// in closer and lower, and carries the frozen bike along the path; at the end the bike is let go and
/// the controls come back, and the exit zone takes the camera back out.
/// </summary>
public static class FloatingBarrelBuilder
{
    public const float Diameter = 1.6f;
    public const float Length = 3f;

    private static readonly Color BarrelColor = new(0.55f, 0.3f, 0.12f);

    /// <param name="barrelCentre">Centre of the barrel at its start.</param>
    /// <param name="path">Points the barrel floats through; the last is where the bike is let go.</param>
    /// <param name="speed">Units per second.</param>
    /// <param name="exitCentre">Centre of the zone that takes the camera back out.</param>
    public static FloatingBarrelParts Create(
        GameRuntime runtime,
        string name,
        Vector3 barrelCentre,
        IReadOnlyList<Vector3> path,
        float speed,
        Vector3 exitCentre,
        Transform? parent = null)
    {
        GameObject barrel = SetPieceParts.Mover(runtime, name, barrelCentre, new Vector3(Length, Diameter, Diameter), BarrelColor, parent);
        // Drawn as a drum lying across the track.
        barrel.GetComponent<MeshRenderer>()!.Mesh = Mesh.Compound(name,
            new MeshPart(Mesh.Cylinder, Vector3.Zero, Engine.Mathematics.Rotations.Euler(0f, 0f, 90f), new Vector3(Diameter, Length, Diameter)));

        float ride = PathMoveBuilder.TravelSeconds(barrelCentre, path, speed) + 0.5f;
        AnimTriggers boarding = PathMoveBuilder.Create(runtime, name + " boarding", barrelCentre + new Vector3(0f, Diameter, 0f),
            new Vector3(Length * 0.6f, 1.2f, 3f), barrel, path, speed, moveExact: true, parent: parent);
        boarding.barrelCam = true;
        boarding.isParentPlayer = true;
        boarding.parentObject = barrel;
        boarding.isUnparentPlayer = true;
        boarding.unparentTime = ride;
        boarding.isDisableControl = true;
        boarding.disableControlTime = ride;
        boarding.disableColliderOnTrigger = true;

        AnimTriggers exit = AnimTriggerZones.Create(runtime, name + " exit", exitCentre, new Vector3(1.5f, 6f, 3f), parent);
        exit.barrelCamOut = true;
        exit.disableColliderOnTrigger = true;
        return new FloatingBarrelParts(barrel, boarding, exit);
    }
}
