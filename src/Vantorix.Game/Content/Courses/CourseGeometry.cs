using System.Numerics;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// A course laid out in world units: the riding surface, the placed objects and the start, shifted
/// so that the bike starts at x = 0 on a surface at y = 0.
/// </summary>
public sealed class CourseGeometry
{
    public CourseGeometry(IReadOnlyList<SurfaceSegment> surfaces, IReadOnlyList<CoursePlacement> placements, float depth, float waterLevel)
    {
        Surfaces = surfaces;
        Placements = placements;
        Depth = depth;
        WaterLevel = waterLevel;
        MinX = surfaces.Count == 0 ? 0f : surfaces.Min(s => s.From.X);
        MaxX = surfaces.Count == 0 ? 0f : surfaces.Max(s => s.To.X);
    }

    public IReadOnlyList<SurfaceSegment> Surfaces { get; }

    public IReadOnlyList<CoursePlacement> Placements { get; }

    /// <summary>Width of the track across the screen (world z).</summary>
    public float Depth { get; }

    /// <summary>World height of the crash water under the course.</summary>
    public float WaterLevel { get; }

    /// <summary>Where the solid blocks under the track end: a little under the water.</summary>
    public float BottomY => WaterLevel - 2f;

    public float MinX { get; }

    public float MaxX { get; }

    /// <summary>The spot on the surface where the bike is placed at the start.</summary>
    public static Vector3 StartSpot => Vector3.Zero;

    public IEnumerable<CoursePlacement> OfKind(CourseObjectKind kind) => Placements.Where(p => p.Kind == kind);

    /// <summary>The highest riding surface at x, or null over a gap or beyond the track.</summary>
    public SurfaceSegment? SurfaceUnder(float x)
    {
        SurfaceSegment? best = null;
        // An index loop: the camera asks every frame, and a foreach over the read-only list boxes an
        // enumerator each time in the precompiled build.
        IReadOnlyList<SurfaceSegment> surfaces = Surfaces;
        for (int i = 0; i < surfaces.Count; i++)
        {
            SurfaceSegment segment = surfaces[i];
            if (segment.Covers(x) && (best is null || segment.HeightAt(x) > best.HeightAt(x)))
                best = segment;
        }
        return best;
    }

    public float? SurfaceHeightAt(float x) => SurfaceUnder(x)?.HeightAt(x);
}
