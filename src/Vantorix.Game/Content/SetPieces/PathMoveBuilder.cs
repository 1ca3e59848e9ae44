using System.Numerics;
using Vantorix.Engine;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>A zone that moves an object along path points when a wheel enters it (doors, platforms).</summary>
public static class PathMoveBuilder
{
    /// <summary>
    /// The zone's set piece. <paramref name="mover"/> is moved toward each point in turn at
    /// <paramref name="speed"/> units per second; a point counts as reached within 1.2.
    /// </summary>
    public static AnimTriggers Create(
        GameRuntime runtime,
        string name,
        Vector3 zoneCentre,
        Vector3 zoneSize,
        GameObject mover,
        IReadOnlyList<Vector3> points,
        float speed,
        float moveWait = 0f,
        bool moveExact = true,
        Transform? parent = null)
    {
        AnimTriggers zone = AnimTriggerZones.Create(runtime, name, zoneCentre, zoneSize, parent);
        zone.moveAnim = true;
        zone.animObject = mover;
        zone.animPoints = SetPieceParts.PathPoints(runtime, name + " path", points, parent);
        zone.speed = speed;
        zone.moveWait = moveWait;
        zone.moveExact = moveExact;
        return zone;
    }

    /// <summary>Seconds a path move needs at a speed from a start through the points (no reach window counted).</summary>
    public static float TravelSeconds(Vector3 start, IReadOnlyList<Vector3> points, float speed)
    {
        float length = 0f;
        Vector3 from = start;
        foreach (Vector3 point in points)
        {
            length += Vector3.Distance(from, point);
            from = point;
        }
        return speed > 0f ? length / speed : 0f;
    }
}
