using System.Globalization;
using System.Text;

namespace Vantorix.Game.Content.Courses;

/// <summary>Figures of a course file for the course tools: its obstacles and a signature of its layout.</summary>
public static class CourseStats
{
    /// <summary>
    /// The things a rider has to deal with: every gap, table-top and staircase; every climb (ramp or
    /// curve up) that is not the lip of a gap; and every zone, obstacle or set piece that changes the
    /// ride. Scenery, coins, checkpoints, the finish and the stops after it are not obstacles.
    /// </summary>
    public static int Obstacles(CourseFile file)
    {
        IReadOnlyList<TrackItem> track = file.Track ?? [];
        var pieces = track.Where(t => t.Piece is not null).ToArray();
        int count = 0;
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!CourseVocabulary.TryParsePiece(pieces[i].Piece, out PieceKind kind))
                continue;
            bool climbs = kind is PieceKind.Ramp or PieceKind.Curve && (pieces[i].Angle ?? 0f) >= 8f;
            bool lip = i + 1 < pieces.Length && pieces[i + 1].Piece == "gap";
            if (kind is PieceKind.Gap or PieceKind.TableTop or PieceKind.Steps || (climbs && !lip))
                count++;
        }
        foreach (TrackItem item in track.Where(t => t.Object is not null))
        {
            if (CourseVocabulary.TryParseObject(item.Object, out CourseObjectKind kind) && IsObstacle(kind, item))
                count++;
        }
        return count;
    }

    private static bool IsObstacle(CourseObjectKind kind, TrackItem item) => kind switch
    {
        CourseObjectKind.Boost or CourseObjectKind.Gravity or CourseObjectKind.DisableControl or CourseObjectKind.BlastTrigger
            or CourseObjectKind.Breakable or CourseObjectKind.BreakSudden or CourseObjectKind.Ceiling or CourseObjectKind.GlassPane
            or CourseObjectKind.Lift or CourseObjectKind.FloatingBarrel or CourseObjectKind.Helicopter or CourseObjectKind.Mover
            or CourseObjectKind.SeeSaw => true,
        CourseObjectKind.Toggle => item.Effect != "seeThrough",
        _ => false,
    };

    /// <summary>
    /// The layout in one line: each piece as a letter with its size rounded (ground to 10 units,
    /// slopes to 5°, gaps and heights to whole units), and the objects that shape the ride. Two
    /// courses with the same signature lay the same track, whatever their names and scenery.
    /// </summary>
    public static string LayoutSignature(CourseFile file)
    {
        var text = new StringBuilder();
        foreach (TrackItem item in file.Track ?? [])
        {
            if (item.Piece is not null && CourseVocabulary.TryParsePiece(item.Piece, out PieceKind piece))
                text.Append(PieceToken(piece, item)).Append(' ');
            else if (item.Object is not null && CourseVocabulary.TryParseObject(item.Object, out CourseObjectKind kind) && IsObstacle(kind, item))
                text.Append(kind.ToString()[..3].ToLowerInvariant()).Append(' ');
        }
        return text.ToString().TrimEnd();
    }

    private static string PieceToken(PieceKind piece, TrackItem item) => piece switch
    {
        PieceKind.Ground => Invariant($"G{Round(item.Length, 10f)}"),
        PieceKind.Ramp => Invariant($"R{Round(item.Angle, 5f)}/{Round(item.Length, 2f)}"),
        PieceKind.Gap => Invariant($"X{Round(item.Length, 1f)}^{Round(item.Rise, 1f)}"),
        PieceKind.TableTop => Invariant($"T{Round(item.Height, 1f)}/{Round(item.Length, 2f)}"),
        PieceKind.Steps => Invariant($"S{item.Count}x{Round(item.Rise, 0.5f)}"),
        PieceKind.Curve => Invariant($"C{Round(item.From, 5f)}>{Round(item.Angle, 5f)}"),
        _ => "?",
    };

    private static float Round(float? value, float step) => MathF.Round((value ?? 0f) / step) * step;

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
