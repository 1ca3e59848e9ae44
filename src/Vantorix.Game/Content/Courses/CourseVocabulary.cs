using System.Collections.Frozen;
namespace Vantorix.Game.Content.Courses;

/// <summary>The words a course file may use, and what each object kind is in the world.</summary>
public static class CourseVocabulary
{
    public static readonly IReadOnlyList<string> Environments = ["water", "desert", "impossible"];

    public static readonly IReadOnlyList<string> HelicopterForms = ["flight", "launch"];

    public static readonly IReadOnlyList<string> Shapes = ["box", "barrel", "sphere", "post", "wedge"];

    public static readonly IReadOnlyList<string> MoverMotions = ["path", "force", "tween"];

    public static readonly IReadOnlyList<string> ToggleEffects = ["appear", "vanish", "seeThrough"];

    private static readonly FrozenDictionary<string, PieceKind> PieceNames = new Dictionary<string, PieceKind>
    {
        ["ground"] = PieceKind.Ground,
        ["ramp"] = PieceKind.Ramp,
        ["gap"] = PieceKind.Gap,
        ["tableTop"] = PieceKind.TableTop,
        ["steps"] = PieceKind.Steps,
        ["curve"] = PieceKind.Curve,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static IEnumerable<string> PieceWords => PieceNames.Keys;

    public static IEnumerable<string> ObjectWords => Enum.GetNames<CourseObjectKind>();

    public static bool TryParsePiece(string? word, out PieceKind kind) => PieceNames.TryGetValue(word ?? "", out kind);

    public static bool TryParseObject(string? word, out CourseObjectKind kind) =>
        Enum.TryParse(word, ignoreCase: false, out kind) && Enum.IsDefined(kind) && !int.TryParse(word, out _);

    /// <summary>The tag the object carries in the level: its own name for the zones and obstacles the riding rules know.</summary>
    public static string TagOf(CourseObjectKind kind) => kind switch
    {
        CourseObjectKind.Prop or CourseObjectKind.Decoration => "Untagged",
        // A ceiling is track overhead: the rider's head meeting it is a crash like meeting the ground.
        CourseObjectKind.Ceiling => "Ground",
        _ when IsSetPiece(kind) => "Untagged",
        _ => kind.ToString(),
    };

    /// <summary>Trigger volumes the bike passes through, as opposed to solid obstacles.</summary>
    public static bool IsTrigger(CourseObjectKind kind) => kind is CourseObjectKind.Checkpoint or CourseObjectKind.Finish
        or CourseObjectKind.Boost or CourseObjectKind.Gravity or CourseObjectKind.DefaultControl
        or CourseObjectKind.DisableControl or CourseObjectKind.BlastTrigger;

    /// <summary>Set pieces are built from several parts; the zones among them carry their own tags.</summary>
    public static bool IsSetPiece(CourseObjectKind kind) => kind is CourseObjectKind.Coin or CourseObjectKind.GlassPane
        or CourseObjectKind.Lift or CourseObjectKind.SpinningProp or CourseObjectKind.FloatingBarrel or CourseObjectKind.Helicopter
        or CourseObjectKind.Mover or CourseObjectKind.Toggle or CourseObjectKind.Door or CourseObjectKind.Blinker or CourseObjectKind.SeeSaw;

    /// <summary>Width and height used when the course file gives none.</summary>
    public static (float Width, float Height) DefaultSize(CourseObjectKind kind) => kind switch
    {
        CourseObjectKind.Checkpoint => (2f, 6f),
        CourseObjectKind.Finish => (3f, 8f),
        CourseObjectKind.Boost => (3f, 1.5f),
        CourseObjectKind.Gravity => (12f, 12f),
        CourseObjectKind.DefaultControl => (10f, 8f),
        CourseObjectKind.DisableControl => (1.5f, 5f),
        CourseObjectKind.BlastTrigger => (1f, 1.2f),
        CourseObjectKind.Breakable => (1.2f, 0.25f),
        CourseObjectKind.BreakSudden => (0.3f, 3f),
        CourseObjectKind.EndCube => (2f, 2f),
        CourseObjectKind.Ceiling => (12f, 1f),
        CourseObjectKind.Prop => (1f, 1f),
        CourseObjectKind.Coin => (0.8f, 0.8f),
        CourseObjectKind.GlassPane => (0.3f, 3f),
        CourseObjectKind.Lift => (5f, 0.4f),
        CourseObjectKind.SpinningProp => (3f, 3f),
        CourseObjectKind.FloatingBarrel => (3f, 1.6f),
        CourseObjectKind.Helicopter => (6f, 3f),
        CourseObjectKind.Mover => (5f, 0.5f),
        CourseObjectKind.Toggle => (5f, 0.5f),
        CourseObjectKind.Door => (0.4f, 4f),
        CourseObjectKind.Blinker => (0.8f, 0.8f),
        CourseObjectKind.SeeSaw => (8f, 0.3f),
        _ => (1f, 1f),
    };
}
