using System.Numerics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>
/// Where the track has reached before and after each item, in the laid-out course's world units:
/// what the editor needs to turn a click into an item's place in the list and its offset.
/// </summary>
public sealed class TrackCursor
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private TrackCursor(Vector2[] before, Vector2[] after)
    {
        Before = before;
        After = after;
    }

    /// <summary>Entry i: where the track had reached when item i was read.</summary>
    public IReadOnlyList<Vector2> Before { get; }

    /// <summary>Entry i: where the track had reached after item i (the same as before for an object).</summary>
    public IReadOnlyList<Vector2> After { get; }

    public static TrackCursor Of(CourseFile file, CourseGeometry geometry)
    {
        IReadOnlyList<TrackItem> track = file.Track ?? [];
        var before = new Vector2[track.Count];
        var after = new Vector2[track.Count];
        Vector2 cursor = Vector2.Zero;
        Vector2? firstSurface = null;
        for (int i = 0; i < track.Count; i++)
        {
            before[i] = cursor;
            if (CourseVocabulary.TryParsePiece(track[i].Piece, out PieceKind kind))
            {
                if (firstSurface is null && kind != PieceKind.Gap)
                    firstSurface = kind == PieceKind.Steps ? cursor + new Vector2(0f, track[i].Rise ?? 0f) : cursor;
                cursor += Advance(track[i], kind);
            }
            after[i] = cursor;
        }
        // The layout shifts the course so the start is at (0, 0); the first surface shows by how much.
        Vector2 shift = geometry.Surfaces.Count > 0 && firstSurface is { } raw ? geometry.Surfaces[0].From - raw : new Vector2(-file.Start, 0f);
        for (int i = 0; i < track.Count; i++)
        {
            before[i] += shift;
            after[i] += shift;
        }
        return new TrackCursor(before, after);
    }

    /// <summary>How far a piece moves the track on, as the layout lays it.</summary>
    public static Vector2 Advance(TrackItem item, PieceKind kind)
    {
        switch (kind)
        {
            case PieceKind.Ground:
                return new Vector2(item.Length ?? 0f, 0f);
            case PieceKind.Ramp:
            {
                float angle = (item.Angle ?? 0f) * DegreesToRadians;
                return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (item.Length ?? 0f);
            }
            case PieceKind.Gap:
                return new Vector2(item.Length ?? 0f, item.Rise ?? 0f);
            case PieceKind.TableTop:
            {
                float angle = (item.Angle ?? 30f) * DegreesToRadians;
                float run = MathF.Abs(MathF.Tan(angle)) < 1e-4f ? 0f : (item.Height ?? 0f) / MathF.Tan(angle);
                return new Vector2(2f * run + (item.Length ?? 0f), 0f);
            }
            case PieceKind.Steps:
            {
                int count = Math.Clamp(item.Count ?? 0, 0, 1000);
                return new Vector2(count * (item.Run ?? 0f), count * (item.Rise ?? 0f));
            }
            case PieceKind.Curve:
            {
                float from = item.From ?? 0f, to = item.Angle ?? 0f;
                int count = Math.Clamp((int)MathF.Ceiling(MathF.Abs(to - from) / CourseLayout.CurveStepDegrees), 1, 100);
                float step = (item.Length ?? 0f) / count;
                Vector2 sum = Vector2.Zero;
                for (int i = 0; i < count; i++)
                {
                    float angle = (from + (to - from) * (i + 0.5f) / count) * DegreesToRadians;
                    sum += new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * step;
                }
                return sum;
            }
            default:
                return Vector2.Zero;
        }
    }
}
