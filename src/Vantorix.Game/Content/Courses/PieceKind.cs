namespace Vantorix.Game.Content.Courses;

/// <summary>The track pieces a course is laid out from.</summary>
public enum PieceKind
{
    Ground,
    Ramp,
    Gap,
    TableTop,
    Steps,
    Curve,
}
