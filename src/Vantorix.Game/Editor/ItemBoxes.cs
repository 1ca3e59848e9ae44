/*
 * Works out one rectangle per track item, in an array whose positions match the item indexes of
 * the course's track. A first pass makes a rough box from the cursor positions before and after
 * each item, a second widens it over the surfaces built for that item, and a third replaces it
 * with the placement's own rectangle. The passes must keep this order, since the later ones read
 * or overwrite what the earlier ones left.
 */
using System.Numerics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>Where each track item of a laid-out course lies on the side view: pieces from their surfaces, objects from their placement.</summary>
public static class ItemBoxes
{
    /// <summary>Pieces are thin lines; their boxes are made this tall so a click picks them.</summary>
    public const float PieceThickness = 1.2f;

    public static IReadOnlyList<ItemBox> Of(CourseFile file, CourseGeometry geometry, TrackCursor cursor)
    {
        IReadOnlyList<TrackItem> track = file.Track ?? [];
        var boxes = new ItemBox[track.Count];
        for (int i = 0; i < track.Count; i++)
        {
            Vector2 a = cursor.Before[i], b = cursor.After[i];
            Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
            if (track[i].Piece is null)
            {
                // An item that is not a piece starts as a one-unit square at the cursor, which
                // holds until a surface or placement changes it.
                min = max = a;
                max.X += 1f;
                max.Y += 1f;
            }
            boxes[i] = new ItemBox(i, min - new Vector2(0f, PieceThickness / 2f), max + new Vector2(0f, PieceThickness / 2f));
        }
        foreach (SurfaceSegment surface in geometry.Surfaces)
        {
            ItemBox box = boxes[surface.ItemIndex];
            boxes[surface.ItemIndex] = box with
            {
                Min = Vector2.Min(box.Min, Vector2.Min(surface.From, surface.To) - new Vector2(0f, PieceThickness / 2f)),
                Max = Vector2.Max(box.Max, Vector2.Max(surface.From, surface.To) + new Vector2(0f, PieceThickness / 2f)),
            };
        }
        foreach (CoursePlacement placement in geometry.Placements)
        {
            var half = new Vector2(placement.Size.X, placement.Size.Y) / 2f;
            var centre = new Vector2(placement.Centre.X, placement.Centre.Y);
            if (placement.Kind == CourseObjectKind.Coin)
            {
                // A coin item covers its whole row: 5 coins at the default run of 1.5 stretch the
                // box 1.5 * 4 = 6 units further right than a single coin.
                int count = Math.Clamp(placement.Item.Count ?? 1, 1, 30);
                float run = placement.Item.Run ?? 1.5f;
                boxes[placement.ItemIndex] = new ItemBox(placement.ItemIndex, centre - half, centre + half + new Vector2(run * (count - 1), 0f));
            }
            else
                boxes[placement.ItemIndex] = new ItemBox(placement.ItemIndex, centre - half, centre + half);
        }
        return boxes;
    }
}
