/*
 * Holds the fixed table of what the editor can add, each entry pairing a name and a button caption
 * with a ready-made track item. The session keeps the chosen entry as its tool, and its Add
 * inserts the entry's item into the course. Pieces go in as they are, while placed objects first
 * get an Offset worked out from the click.
 */
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>
/// Every track piece and placed thing the course format knows, each with sizes that work as they
/// are: a new piece rides, a new set piece passes its checks where the track allows it.
/// </summary>
public static class EditorPalette
{
    /// <summary>
    /// Names must differ, because Find returns the first match and the armed button is recognised
    /// by name. The item's own kind may repeat: rampUp and rampDown are both "ramp", told apart by
    /// angles of 20 and -20. The items are shared by every course they are added to, so change them
    /// through a with copy.
    /// </summary>
    public static IReadOnlyList<PaletteEntry> Entries { get; } =
    [
        Piece("ground", "GROUND", new TrackItem { Piece = "ground", Length = 25f }),
        Piece("rampUp", "RAMP UP", new TrackItem { Piece = "ramp", Angle = 20f, Length = 8f }),
        Piece("rampDown", "RAMP DOWN", new TrackItem { Piece = "ramp", Angle = -20f, Length = 8f }),
        Piece("kicker", "KICKER", new TrackItem { Piece = "curve", From = 0f, Angle = 15f, Length = 4f }),
        Piece("landing", "LANDING", new TrackItem { Piece = "curve", From = -30f, Angle = 0f, Length = 6f }),
        Piece("gap", "GAP", new TrackItem { Piece = "gap", Length = 5f, Rise = -1f }),
        Piece("tableTop", "TABLE TOP", new TrackItem { Piece = "tableTop", Height = 2f, Angle = 20f, Length = 6f }),
        Piece("steps", "STEPS", new TrackItem { Piece = "steps", Count = 3, Rise = 0.4f, Run = 3f }),
        Thing("Checkpoint", "CHECKPOINT"),
        Thing("Finish", "FINISH"),
        Thing("Coin", "COINS", new TrackItem { Object = "Coin", Count = 5 }),
        Thing("Ceiling", "CEILING"),
        Thing("Boost", "BOOST"),
        Thing("Gravity", "GRAVITY"),
        Thing("DefaultControl", "NO ASSIST"),
        Thing("DisableControl", "NO HANDS"),
        Thing("BlastTrigger", "BARREL"),
        Thing("Breakable", "PLANK"),
        Thing("BreakSudden", "GLASS"),
        Thing("GlassPane", "PANE"),
        Thing("EndCube", "END BLOCK"),
        Thing("Prop", "PROP", new TrackItem { Object = "Prop", Shape = "barrel", Z = 2f }),
        Thing("Decoration", "DECOR", new TrackItem { Object = "Decoration", Shape = "post", Z = 3f }),
        Thing("Mover", "MOVER", new TrackItem { Object = "Mover", Motion = "tween", Rise = 2f, Seconds = 2f }),
        Thing("Toggle", "TOGGLE", new TrackItem { Object = "Toggle", Effect = "appear" }),
        Thing("Door", "DOOR"),
        Thing("SeeSaw", "SEE-SAW"),
        Thing("Lift", "LIFT", new TrackItem { Object = "Lift", Rise = 3f }),
        Thing("FloatingBarrel", "FLOATER", new TrackItem { Object = "FloatingBarrel", Travel = 6f }),
        Thing("Helicopter", "HELI", new TrackItem { Object = "Helicopter", Form = "flight", Travel = 20f }),
        Thing("SpinningProp", "SPINNER", new TrackItem { Object = "SpinningProp", Z = 3f }),
        Thing("Blinker", "BLINKER", new TrackItem { Object = "Blinker", Z = 2f, Lift = 2f }),
    ];

    /// <summary>
    /// The match is case-sensitive, and an unknown name gives null.
    /// </summary>
    public static PaletteEntry? Find(string name) => Entries.FirstOrDefault(e => e.Name == name);

    private static PaletteEntry Piece(string name, string caption, TrackItem item) => new(name, caption, item);

    /// <summary>
    /// Without an item, kind serves as both the entry's name and the Object. A given item is used
    /// untouched, so it has to name its Object itself.
    /// </summary>
    private static PaletteEntry Thing(string kind, string caption, TrackItem? item = null) => new(kind, caption, item ?? new TrackItem { Object = kind });
}
