/*
 * Lay walks the track list once, passing a cursor through LayPiece, which appends segments to a
 * shared list and returns where the next piece begins. Objects only join a waiting list on that
 * walk; a second pass sizes them and reads the surface height under them. Both passes work in the
 * file's own coordinates, and the shift to the bike's start comes last, moving surfaces,
 * placements and water by the same amount.
 */
using System.Numerics;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Lays a checked course file out: pieces are joined end to end from (0, 0), each object is put
/// where the track has reached, then everything is shifted so the bike's start is at (0, 0).
/// </summary>
public static class CourseLayout
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static CourseGeometry Lay(CourseFile file)
    {
        IReadOnlyList<TrackItem> track = file.Track ?? [];
        var surfaces = new List<SurfaceSegment>();
        // Objects wait here because an offset can put one over a piece laid later. CursorY is kept
        // as the height to use where no surface lies under the object.
        var pending = new List<(int Index, TrackItem Item, CourseObjectKind Kind, float Left, float CursorY)>();
        Vector2 cursor = Vector2.Zero;
        for (int i = 0; i < track.Count; i++)
        {
            TrackItem item = track[i];
            // An item that parses as neither piece nor object is skipped but still uses up its
            // index, so indexes keep matching positions in the file's track list.
            if (CourseVocabulary.TryParsePiece(item.Piece, out PieceKind piece))
                cursor = LayPiece(item, piece, i, cursor, surfaces);
            else if (CourseVocabulary.TryParseObject(item.Object, out CourseObjectKind kind))
                pending.Add((i, item, kind, cursor.X + (item.Offset ?? 0f), cursor.Y));
        }

        float lowestUnshifted = surfaces.Count == 0 ? 0f : surfaces.Min(s => MathF.Min(s.From.Y, s.To.Y));
        float floorUnshifted = file.WaterLevel ?? lowestUnshifted - 6f;
        // Serves height lookups only, which never read the water level, so 0 will do.
        var unshifted = new CourseGeometry(surfaces, [], file.Depth, 0f);
        var placements = new List<CoursePlacement>();
        foreach ((int index, TrackItem item, CourseObjectKind kind, float left, float cursorY) in pending)
        {
            (float defaultWidth, float defaultHeight) = CourseVocabulary.DefaultSize(kind);
            float width = item.Width ?? defaultWidth;
            float height = item.Height ?? defaultHeight;
            float depth = item.Depth ?? DefaultDepth(kind, file.Depth);
            // Left is the object's left edge, and the surface is sampled only under its middle:
            // cursor 80 with offset -75 and width 2 gives left 5 and middle 6.
            float middle = left + width / 2f;
            float surfaceY = unshifted.SurfaceHeightAt(middle) ?? cursorY;
            // A floor object is measured up from the water instead of the track, yet its placement
            // still records the track's surface height.
            float bottom = (item.Floor == true ? floorUnshifted : surfaceY) + (item.Lift ?? DefaultLift(kind));
            var centre = new Vector3(middle, bottom + height / 2f, item.Z ?? 0f);
            placements.Add(new CoursePlacement(kind, index, item, centre, new Vector3(width, height, depth), surfaceY));
        }

        // With no surface at the start, the height counts as 0 and the course shifts only
        // sideways.
        float startY = unshifted.SurfaceHeightAt(file.Start) ?? 0f;
        var shift = new Vector2(-file.Start, -startY);
        SurfaceSegment[] shiftedSurfaces = surfaces.Select(s => s.Shifted(shift)).ToArray();
        CoursePlacement[] shiftedPlacements = placements.Select(p => p.Shifted(shift)).ToArray();
        float lowest = shiftedSurfaces.Length == 0 ? 0f : shiftedSurfaces.Min(s => MathF.Min(s.From.Y, s.To.Y));
        // A given level is in file heights and must be shifted, while lowest already is. With the
        // start surface at 2, a given -4 becomes -6.
        float water = file.WaterLevel is { } given ? given - startY : lowest - 6f;
        return new CourseGeometry(shiftedSurfaces, shiftedPlacements, file.Depth, water);
    }

    /// <summary>Volumes span the whole track width; obstacles a little less, decoration its own size.</summary>
    private static float DefaultDepth(CourseObjectKind kind, float trackDepth) => kind switch
    {
        CourseObjectKind.Prop or CourseObjectKind.Decoration => 1f,
        CourseObjectKind.GlassPane or CourseObjectKind.Lift or CourseObjectKind.Door => trackDepth * 0.8f,
        CourseObjectKind.Mover or CourseObjectKind.Toggle or CourseObjectKind.SeeSaw => trackDepth * 0.8f,
        CourseObjectKind.Ceiling => trackDepth + 0.5f,
        CourseObjectKind.Breakable or CourseObjectKind.BreakSudden or CourseObjectKind.EndCube or CourseObjectKind.BlastTrigger => trackDepth * 0.6f,
        _ => trackDepth,
    };

    /// <summary>How far above the track an object's bottom sits when the file gives no lift.</summary>
    public static float DefaultLift(CourseObjectKind kind) => kind switch
    {
        CourseObjectKind.Ceiling => 4f,
        CourseObjectKind.SeeSaw => 1f,
        _ => 0f,
    };

    /// <summary>A curve is laid as short straight ramps whose slopes bend from one angle to the other.</summary>
    public const float CurveStepDegrees = 5f;

    private static Vector2 LayCurve(TrackItem item, int index, Vector2 cursor, List<SurfaceSegment> surfaces)
    {
        float from = item.From ?? 0f, to = item.Angle ?? 0f;
        // Rounding up keeps each bend within the step: 0 to 12 degrees gives 3 parts. The minimum
        // of 1 avoids dividing by zero when both angles are equal.
        int count = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / CurveStepDegrees));
        float step = (item.Length ?? 0f) / count;
        for (int i = 0; i < count; i++)
        {
            // Each part takes the angle at its middle, so 0 to 12 degrees is laid at 2, 6 and 10.
            float angle = (from + (to - from) * (i + 0.5f) / count) * DegreesToRadians;
            cursor = Add(surfaces, cursor, cursor + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * step, PieceKind.Curve, index);
        }
        return cursor;
    }

    private static Vector2 LayPiece(TrackItem item, PieceKind piece, int index, Vector2 cursor, List<SurfaceSegment> surfaces)
    {
        switch (piece)
        {
            case PieceKind.Ground:
                return Add(surfaces, cursor, cursor + new Vector2(item.Length ?? 0f, 0f), piece, index);
            case PieceKind.Ramp:
            {
                float angle = (item.Angle ?? 0f) * DegreesToRadians;
                float length = item.Length ?? 0f;
                // Length runs along the slope: 10 at 30 degrees moves about 8.66 right and 5 up.
                return Add(surfaces, cursor, cursor + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length, piece, index);
            }
            case PieceKind.Gap:
                // Only the cursor moves; with no segment added, height lookups find nothing here
                // and CourseBlock.From starts a new block.
                return cursor + new Vector2(item.Length ?? 0f, item.Rise ?? 0f);
            case PieceKind.TableTop:
            {
                float angle = (item.Angle ?? 30f) * DegreesToRadians;
                float height = item.Height ?? 0f;
                // Length covers just the flat top, so the whole piece is Length plus two runs;
                // height 2 at 30 degrees gives runs of about 3.46.
                float run = height / MathF.Tan(angle);
                Vector2 top = Add(surfaces, cursor, cursor + new Vector2(run, height), piece, index);
                Vector2 topEnd = Add(surfaces, top, top + new Vector2(item.Length ?? 0f, 0f), piece, index);
                return Add(surfaces, topEnd, topEnd + new Vector2(run, -height), piece, index);
            }
            case PieceKind.Steps:
            {
                Vector2 at = cursor;
                for (int step = 0; step < (item.Count ?? 0); step++)
                {
                    // The rise comes before the tread and adds no segment, leaving two points at
                    // equal x that CourseBlock.From keeps as a vertical face.
                    at += new Vector2(0f, item.Rise ?? 0f);
                    at = Add(surfaces, at, at + new Vector2(item.Run ?? 0f, 0f), piece, index);
                }
                return at;
            }
            case PieceKind.Curve:
                return LayCurve(item, index, cursor, surfaces);
            default:
                return cursor;
        }
    }

    /// <summary>
    /// Returning the end point lets calls chain, so neighbouring segments share exactly the same
    /// point.
    /// </summary>
    private static Vector2 Add(List<SurfaceSegment> surfaces, Vector2 from, Vector2 to, PieceKind piece, int index)
    {
        surfaces.Add(new SurfaceSegment(from, to, piece, index));
        return to;
    }
}
