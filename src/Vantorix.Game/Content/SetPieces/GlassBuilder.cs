using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Rendering;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>
/// A glass pane that shatters as the bike reaches it: the pane is a grid of see-through pieces that
/// get heavy bodies and fall away; the zone in front of it carries the crash sound. The pieces have
/// no colliders, so the bike rides on through them.
/// </summary>
public static class GlassBuilder
{
    private static readonly Color GlassColor = new(0.7f, 0.9f, 1f, 0.35f);

    /// <summary>
    /// The zone's set piece; its <c>animObject</c> is the pane and its <c>animPoints</c> the pieces.
    /// The zone is <paramref name="zoneDepth"/> wide and ends at the pane's left face.
    /// </summary>
    public static AnimTriggers Create(
        GameRuntime runtime,
        string name,
        Vector3 centre,
        Vector3 size,
        int columns = 3,
        int rows = 4,
        float zoneDepth = 1.5f,
        Transform? parent = null)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        GameObject pane = SetPieceParts.Place(runtime, name, centre, parent);
        var pieces = new List<Transform>();
        Vector3 piece = new(size.X, size.Y / rows, size.Z / columns);
        var material = new Material(name + " glass", GlassColor, transparent: true);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                Vector3 local = new(0f, -size.Y / 2f + piece.Y * (row + 0.5f), -size.Z / 2f + piece.Z * (column + 0.5f));
                GameObject shard = SetPieceParts.Visual(runtime, $"{name} piece {row + 1}.{column + 1}", local, GlassColor, pane.Transform,
                    new MeshPart(Mesh.Box, Vector3.Zero, piece * 0.98f));
                shard.GetComponent<MeshRenderer>()!.Material = material;
                pieces.Add(shard.Transform);
            }
        }

        Vector3 zoneCentre = centre + new Vector3(-size.X / 2f - zoneDepth / 2f, 0f, 0f);
        AnimTriggers zone = AnimTriggerZones.Create(runtime, name + " zone", zoneCentre, new Vector3(zoneDepth, size.Y, Math.Max(size.Z, 2f)), parent);
        SetPieceParts.Sound(zone.GameObject, ClipNames.Glass);
        zone.glassAnim = true;
        zone.animObject = pane;
        zone.animPoints = pieces.ToArray();
        zone.disableColliderOnTrigger = true;
        return zone;
    }
}
