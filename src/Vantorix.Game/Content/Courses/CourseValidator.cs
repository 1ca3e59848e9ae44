/*
 * Collects the faults of a course in two passes, each returning a list of sentences that is empty
 * when nothing was found. CheckFile reads only the raw values: the header, then the size limits,
 * then each track item through CheckItem, which hands it to the piece or object rules. CheckLayout
 * needs the geometry laid out from the same file and tests what only positions can show, with x =
 * 0 as the bike's start. Nothing is thrown or corrected for a bad value; the helpers add to the
 * caller's list, so one run can report many faults. The set-piece checks take their positions from
 * CourseSetPieceSpots, the same source the builder uses.
 */
using System.Globalization;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Checks a course file line by line before it is laid out, and the laid-out course as a whole
/// (a start checkpoint, two more along the way, a finish, respawn spots on flat ground). Every
/// problem is one readable sentence naming the track item it is about.
/// </summary>
public static class CourseValidator
{
    public const int MinimumCheckpointsAfterStart = 2;

    /// <summary>
    /// The most track items a course may list, and the most things it may place once counts are
    /// spread out (a row of 30 coins is 30). The designed courses use a few dozen; tens of thousands
    /// would take minutes to build and lay out, so such a file is refused before any of that starts.
    /// </summary>
    public const int MaxTrackItems = 2000;

    /// <summary>
    /// Needed beside the item limit because counts multiply: 2000 items of 30 each would pass that
    /// limit and still place 60000 things.
    /// </summary>
    public const int MaxPlacedThings = 5000;

    /// <summary>
    /// Header faults are gathered together, but a missing or oversized track ends the check early,
    /// as the item checks would have nothing to read or too much to do. Faults found up to then are
    /// still returned.
    /// </summary>
    public static IReadOnlyList<string> CheckFile(CourseFile file)
    {
        var errors = new List<string>();
        if (file.Level is < 1 or > 120)
            errors.Add($"level must be between 1 and 120 (got {file.Level})");
        if (file.Environment is not null && !CourseVocabulary.Environments.Contains(file.Environment))
            errors.Add($"environment must be one of {string.Join(", ", CourseVocabulary.Environments)} (got '{file.Environment}')");
        // NaN is neither below 1 nor above 50, so the range pattern alone would let it through;
        // the finite test catches it.
        if (file.Depth is < 1f or > 50f || !float.IsFinite(file.Depth))
            errors.Add($"depth must be between 1 and 50 (got {Format(file.Depth)})");
        // There is no upper bound here, so the finite test also has to stop positive infinity.
        if (file.Start < 0f || !float.IsFinite(file.Start))
            errors.Add($"start must be 0 or more (got {Format(file.Start)})");
        // Only the number itself can be judged here. Whether the water lies below the track
        // depends on the layout and is tested in CheckLayout.
        if (file.WaterLevel is { } water && !float.IsFinite(water))
            errors.Add("waterLevel must be a number");
        if (file.Track is null || file.Track.Count == 0)
        {
            errors.Add("track is missing or empty");
            return errors;
        }
        if (file.Track.Count > MaxTrackItems)
        {
            errors.Add($"track has {file.Track.Count} items, more than the {MaxTrackItems} a course may have");
            return errors;
        }
        // A count outside 1 to 30 is reported on its own item below; here it counts as what it may be.
        int placed = file.Track.Sum(t => Math.Clamp(t.Count ?? 1, 1, 30));
        // A missing count adds 1, a count of 0 also 1 and a count of 500 adds 30, so one absurd
        // count can't trigger this limit by itself. Exactly 5000 things still pass.
        if (placed > MaxPlacedThings)
        {
            errors.Add($"track places {placed} things once counts are spread out, more than the {MaxPlacedThings} a course may have");
            return errors;
        }
        // This does not end the check, so the objects' own faults are reported in the same run.
        if (!file.Track.Any(t => t.Piece is not null))
            errors.Add("track has no pieces, only objects");
        for (int i = 0; i < file.Track.Count; i++)
            CheckItem(file.Track[i], i, errors);
        return errors;
    }

    /// <summary>
    /// Positions are relative to the bike's start, so the file's own start value is used only for
    /// the message. The geometry must have at least one surface, because the lowest point is taken
    /// over all of them at the end.
    /// </summary>
    public static IReadOnlyList<string> CheckLayout(CourseFile file, CourseGeometry geometry)
    {
        var errors = new List<string>();
        SurfaceSegment? startSurface = geometry.SurfaceUnder(0f);
        if (startSurface is null || !startSurface.IsFlat)
            errors.Add($"the bike's start ({Format(file.Start)} into the track) must be on flat ground");

        CoursePlacement[] checkpoints = geometry.OfKind(CourseObjectKind.Checkpoint).ToArray();
        // Both edges count as covering: a checkpoint with its middle at 0.5 and a width of 2
        // reaches from -0.5 to 1.5 and holds the start.
        CoursePlacement? startCheckpoint = checkpoints.FirstOrDefault(c => c.Left <= 0f && c.Right >= 0f);
        if (startCheckpoint is null)
            errors.Add("there must be a Checkpoint at the bike's start (its width covering the start spot)");
        // Counted by the left edge strictly past 0, so a checkpoint that covers the start is not
        // counted a second time as one further on.
        int further = checkpoints.Count(c => c.Left > 0f);
        if (further < MinimumCheckpointsAfterStart)
            errors.Add($"there must be at least {MinimumCheckpointsAfterStart} Checkpoints after the start (found {further})");
        foreach (CoursePlacement checkpoint in checkpoints)
        {
            // The surface is looked up again at the middle and must agree with the height stored
            // in the placement to within 0.001. Flat ground at another height than the respawn
            // spot is refused too.
            SurfaceSegment? under = geometry.SurfaceUnder(checkpoint.Centre.X);
            if (under is null || !under.IsFlat || MathF.Abs(under.HeightAt(checkpoint.Centre.X) - checkpoint.SurfaceY) > 1e-3f)
                errors.Add($"track item {checkpoint.ItemIndex + 1} (Checkpoint): the respawn spot at its middle must be on flat ground");
        }

        // Finish and checkpoints are compared by their left edges, the furthest of each, and equal
        // edges pass. The empty cases are handled first because Max throws on an empty sequence.
        CoursePlacement[] finishes = geometry.OfKind(CourseObjectKind.Finish).ToArray();
        if (finishes.Length == 0)
            errors.Add("there must be a Finish");
        else if (checkpoints.Length > 0 && finishes.Max(f => f.Left) < checkpoints.Max(c => c.Left))
            errors.Add("the Finish must come after the last Checkpoint");
        // Scenery, plain zones and checkpoints are skipped here; only set pieces have to fit the
        // track around them.
        foreach (CoursePlacement piece in geometry.Placements.Where(p => CourseVocabulary.IsSetPiece(p.Kind)))
            CheckSetPieceLayout(piece, geometry, errors);
        // The lower end of each segment is enough to find the lowest track. Water exactly level
        // with it is refused as well.
        if (geometry.WaterLevel >= geometry.Surfaces.Min(s => MathF.Min(s.From.Y, s.To.Y)))
            errors.Add($"waterLevel ({Format(geometry.WaterLevel)} after the start shift) must lie below the whole track");
        return errors;
    }

    /// <summary>
    /// Settles whether the item is a piece or an object and reads the word into a kind. If that
    /// fails, the item gets this one error and its fields are not checked, since their ranges
    /// depend on the kind. Items are numbered from 1 in messages, so index 0 is "track item 1".
    /// </summary>
    private static void CheckItem(TrackItem item, int index, List<string> errors)
    {
        string where = $"track item {index + 1}";
        if (item.Piece is not null && item.Object is not null)
        {
            errors.Add($"{where}: give either \"piece\" or \"object\", not both");
            return;
        }
        if (item.Piece is not null)
        {
            if (!CourseVocabulary.TryParsePiece(item.Piece, out PieceKind piece))
                errors.Add($"{where}: unknown piece '{item.Piece}' (known: {string.Join(", ", CourseVocabulary.PieceWords)})");
            else
                CheckPiece(item, piece, $"{where} ({item.Piece})", errors);
            return;
        }
        if (item.Object is not null)
        {
            if (!CourseVocabulary.TryParseObject(item.Object, out CourseObjectKind kind))
                errors.Add($"{where}: unknown object '{item.Object}' (known: {string.Join(", ", CourseVocabulary.ObjectWords)})");
            else
                CheckObject(item, kind, $"{where} ({item.Object})", errors);
            return;
        }
        errors.Add($"{where}: says neither \"piece\" nor \"object\"");
    }

    /// <summary>
    /// Required fields are those without which the piece has no shape; the optional ones may be
    /// left out but must be in range when given. Fields that a kind doesn't use are not looked at.
    /// </summary>
    private static void CheckPiece(TrackItem item, PieceKind kind, string where, List<string> errors)
    {
        switch (kind)
        {
            case PieceKind.Ground:
                Require(item.Length, "length", 0.1f, 2000f, where, errors);
                break;
            case PieceKind.Ramp:
                Require(item.Length, "length", 0.1f, 200f, where, errors);
                Require(item.Angle, "angle", -60f, 60f, where, errors);
                break;
            // A gap without a rise is allowed, while a negative rise down to -40 puts the far side
            // lower.
            case PieceKind.Gap:
                Require(item.Length, "length", 0.1f, 80f, where, errors);
                Optional(item.Rise, "rise", -40f, 40f, where, errors);
                break;
            case PieceKind.TableTop:
                Require(item.Height, "height", 0.1f, 30f, where, errors);
                Require(item.Angle, "angle", 5f, 60f, where, errors);
                Require(item.Length, "length", 0.5f, 200f, where, errors);
                break;
            case PieceKind.Steps:
                // The count is a whole number and can't go through Require, which takes floats, so
                // its missing and range errors are written out here.
                if (item.Count is not { } count)
                    errors.Add($"{where}: needs \"count\"");
                else if (count is < 1 or > 30)
                    errors.Add($"{where}: count must be between 1 and 30 (got {count})");
                Require(item.Rise, "rise", -5f, 5f, where, errors);
                Require(item.Run, "run", 0.2f, 50f, where, errors);
                break;
            case PieceKind.Curve:
                Require(item.Length, "length", 0.5f, 200f, where, errors);
                Require(item.Angle, "angle", -60f, 60f, where, errors);
                Optional(item.From, "from", -60f, 60f, where, errors);
                break;
        }
        // Placed after the switch so that the colour is checked for each kind of piece.
        CheckColor(item, where, errors);
    }

    /// <summary>
    /// Applies the wide ranges shared by all objects first, then the narrower ones of the kind. A
    /// field in both sets can be reported twice: a lift 0.01 wide breaks the general minimum of
    /// 0.05 and the lift's own of 2.
    /// </summary>
    private static void CheckObject(TrackItem item, CourseObjectKind kind, string where, List<string> errors)
    {
        Optional(item.Width, "width", 0.05f, 300f, where, errors);
        Optional(item.Height, "height", 0.05f, 100f, where, errors);
        Optional(item.Offset, "offset", -300f, 300f, where, errors);
        Optional(item.Lift, "lift", -20f, 60f, where, errors);
        Optional(item.Z, "z", -200f, 200f, where, errors);
        Optional(item.Depth, "depth", 0.05f, 100f, where, errors);
        if (kind is CourseObjectKind.Prop or CourseObjectKind.Decoration)
        {
            if (item.Shape is not null && !CourseVocabulary.Shapes.Contains(item.Shape))
                errors.Add($"{where}: unknown shape '{item.Shape}' (known: {string.Join(", ", CourseVocabulary.Shapes)})");
        }
        // Only here is mass checked for a prop; a see-saw has its own tighter range among the set
        // pieces.
        if (kind == CourseObjectKind.Prop)
            Optional(item.Mass, "mass", 0.01f, 10000f, where, errors);
        CheckSetPiece(item, kind, where, errors);
        CheckColor(item, where, errors);
    }

    /// <summary>
    /// Holds the ranges for the fields that set pieces add. Kinds without a case have no extra
    /// fields checked and pass through unchanged.
    /// </summary>
    private static void CheckSetPiece(TrackItem item, CourseObjectKind kind, string where, List<string> errors)
    {
        switch (kind)
        {
            // A missing count is fine, since the builder then places a single coin.
            case CourseObjectKind.Coin:
                if (item.Count is { } coins && coins is < 1 or > 30)
                    errors.Add($"{where}: count must be between 1 and 30 (got {coins})");
                Optional(item.Run, "run", 0.3f, 20f, where, errors);
                break;
            // The rise must be given because the layout check compares it with the track at the
            // lift's far side.
            case CourseObjectKind.Lift:
                Require(item.Rise, "rise", 0.5f, 30f, where, errors);
                Optional(item.Seconds, "seconds", 0.5f, 30f, where, errors);
                Optional(item.Width, "width", 2f, 20f, where, errors);
                break;
            // Negative speeds are allowed down to the same size as positive ones.
            case CourseObjectKind.SpinningProp:
                Optional(item.Speed, "speed", -3600f, 3600f, where, errors);
                break;
            case CourseObjectKind.FloatingBarrel:
                Require(item.Travel, "travel", 1f, 200f, where, errors);
                Optional(item.Speed, "speed", 0.5f, 30f, where, errors);
                break;
            // The order of these tests matters: a missing form, then an unknown one, then the
            // rules for travel. Travel is therefore judged only for a known form: a flight must
            // have it and a launch must not.
            case CourseObjectKind.Helicopter:
                if (item.Form is null)
                    errors.Add($"{where}: needs \"form\" ({string.Join(" or ", CourseVocabulary.HelicopterForms)})");
                else if (!CourseVocabulary.HelicopterForms.Contains(item.Form))
                    errors.Add($"{where}: form must be {string.Join(" or ", CourseVocabulary.HelicopterForms)} (got '{item.Form}')");
                else if (item.Form == "flight")
                    Require(item.Travel, "travel", 10f, 300f, where, errors);
                else if (item.Travel is not null)
                    errors.Add($"{where}: travel is for the flight form only (a launch helicopter does not fly)");
                Optional(item.ReturnAfter, "returnAfter", 1f, 100f, where, errors);
                break;
            case CourseObjectKind.Mover:
                CheckMover(item, where, errors);
                break;
            // The effect has no default, so leaving it out is an error, whereas a missing trigger
            // falls back to 8 before the piece's left edge.
            case CourseObjectKind.Toggle:
                if (item.Effect is null)
                    errors.Add($"{where}: needs \"effect\" ({string.Join(", ", CourseVocabulary.ToggleEffects)})");
                else if (!CourseVocabulary.ToggleEffects.Contains(item.Effect))
                    errors.Add($"{where}: effect must be one of {string.Join(", ", CourseVocabulary.ToggleEffects)} (got '{item.Effect}')");
                Optional(item.Trigger, "trigger", -100f, 100f, where, errors);
                break;
            case CourseObjectKind.Door:
                // The zone that opens the door must come before it, or the bike meets a shut door.
                Optional(item.Trigger, "trigger", -100f, -1f, where, errors);
                break;
            case CourseObjectKind.Blinker:
                Optional(item.Seconds, "seconds", 0.1f, 10f, where, errors);
                break;
            case CourseObjectKind.SeeSaw:
                Optional(item.Width, "width", 3f, 20f, where, errors);
                Optional(item.Mass, "mass", 1f, 1000f, where, errors);
                // The pattern only names the pivot height, given or default, for the two
                // comparisons. A plank 8 wide may have its pivot at most 2 high. With half the
                // plank being 4, the sine of its starting lean stays at or below 0.5, so
                // SeeSawTilt gives 30 degrees at most.
                if (CourseSetPieceSpots.SeeSawPivotLift(item) is var pivot && (pivot < 0.2f || pivot > (item.Width ?? 8f) / 4f))
                    errors.Add($"{where}: lift (the pivot's height) must be between 0.2 and a quarter of the plank's width, so its end rests on the track");
                break;
        }
    }

    /// <summary>
    /// A mover must do something, so at least one of travel, rise and turn has to count. The motion
    /// word itself may be left out.
    /// </summary>
    private static void CheckMover(TrackItem item, string where, List<string> errors)
    {
        if (item.Motion is not null && !CourseVocabulary.MoverMotions.Contains(item.Motion))
            errors.Add($"{where}: motion must be one of {string.Join(", ", CourseVocabulary.MoverMotions)} (got '{item.Motion}')");
        Optional(item.Travel, "travel", -200f, 200f, where, errors);
        Optional(item.Rise, "rise", -40f, 40f, where, errors);
        // Distances below 0.1 count as no movement: a travel of 0.05 alone is refused, but passes
        // this test when a turn is given.
        if (MathF.Abs(item.Travel ?? 0f) < 0.1f && MathF.Abs(item.Rise ?? 0f) < 0.1f && item.Turn is null)
            errors.Add($"{where}: needs \"travel\" or \"rise\" (where its path ends), or a \"turn\"");
        Optional(item.Speed, "speed", 0.1f, 50f, where, errors);
        Optional(item.Wait, "wait", 0f, 30f, where, errors);
        Optional(item.Trigger, "trigger", -100f, 100f, where, errors);
        Optional(item.Seconds, "seconds", 0.2f, 30f, where, errors);
        Optional(item.Turn, "turn", -180f, 180f, where, errors);
        // A turn without any motion word is refused too, since a missing motion is not "force".
        if (item.Turn is not null && item.Motion != "force")
            errors.Add($"{where}: turn is for the force motion only");
    }

    /// <summary>The set pieces that carry the bike must meet the track where they put it down.</summary>
    private static void CheckSetPieceLayout(CoursePlacement piece, CourseGeometry geometry, List<string> errors)
    {
        // Names the kind as parsed rather than the word from the file, because only the placement
        // is at hand.
        string where = $"track item {piece.ItemIndex + 1} ({piece.Kind})";
        switch (piece.Kind)
        {
            case CourseObjectKind.Lift:
            {
                // The height at which the platform's top stops, as the platform starts level with
                // the track at SurfaceY.
                float top = piece.SurfaceY + (piece.Item.Rise ?? 0f);
                if (geometry.SurfaceUnder(piece.Centre.X) is not null)
                    errors.Add($"{where}: the lift must stand in a gap (there is track under its middle)");
                // Looks 0.2 past the right edge, so the answer doesn't hang on the exact joint.
                // With the track at 2 and a rise of 3, the far side must lie between 4.95 and
                // 5.05; no track there fails as well.
                if (geometry.SurfaceHeightAt(piece.Right + 0.2f) is not { } far || MathF.Abs(far - top) > 0.05f)
                    errors.Add($"{where}: the track must go on at its right edge {Format(piece.Item.Rise ?? 0f)} higher, where the lift stops (a gap as long as the lift, with that rise)");
                break;
            }
            case CourseObjectKind.FloatingBarrel:
            {
                float arrival = CourseSetPieceSpots.BarrelArrival(piece);
                // Tested 1 in from the left edge, over the barrel itself and clear of the joint
                // with the track before it.
                if (geometry.SurfaceUnder(piece.Left + 1f) is not null)
                    errors.Add($"{where}: the barrel must start in a gap (there is track under it)");
                // The barrel moves only sideways, so the far track is compared with the starting
                // height and no rise is added.
                if (geometry.SurfaceHeightAt(arrival + 0.2f) is not { } far || MathF.Abs(far - piece.SurfaceY) > 0.05f)
                    errors.Add($"{where}: the track must go on at the same height where the barrel arrives ({Format(piece.Item.Travel ?? 0f)} on)");
                break;
            }
            // Without a trigger of its own, a door with its left edge at 20 has its zone at 14. A
            // zone over a gap would stand where no track leads the bike through it.
            case CourseObjectKind.Mover or CourseObjectKind.Toggle or CourseObjectKind.Door:
                if (CourseSetPieceSpots.TriggerX(piece) is { } trigger && geometry.SurfaceUnder(trigger) is null)
                    errors.Add($"{where}: the zone that sets it off ({Format(trigger)}) must stand over the track");
                break;
            // The guarded case must stay above the plain helicopter case, which takes each
            // remaining form and checks it as a flight.
            case CourseObjectKind.Helicopter when piece.Item.Form is "launch":
                // The left edge must lie from -3 to -0.5, which puts the start between 0.5 and 3
                // in from the cabin's rear end.
                if (piece.Left > -0.5f || piece.Left + 3f < 0f)
                    errors.Add($"{where}: a launch helicopter must hold the bike's start in the back half of its cabin");
                if (geometry.SurfaceUnder(CourseSetPieceSpots.ReturnX(piece)) is null)
                    errors.Add($"{where}: the zone that gives the controls back ({Format(CourseSetPieceSpots.ReturnX(piece))}) must stand over the track");
                break;
            case CourseObjectKind.Helicopter:
            {
                float landing = CourseSetPieceSpots.LandingX(piece);
                float half = SetPieces.HelicopterBuilder.CabinLength / 2f;
                SurfaceSegment? under = geometry.SurfaceUnder(landing);
                // Probes the middle and both ends of the cabin. The ends may lie on other segments
                // than the middle, provided those are flat and at the same height. A site that
                // fails here is not also measured for its height, which needs a surface to read.
                if (under is null || !under.IsFlat || !FlatAt(geometry, landing - half, under) || !FlatAt(geometry, landing + half, under))
                    errors.Add($"{where}: the landing site ({Format(piece.Item.Travel ?? 0f)} on) must be flat ground the length of the cabin");
                else if (MathF.Abs(under.HeightAt(landing) - piece.SurfaceY) > CourseSetPieceSpots.MaxLandingStep)
                    errors.Add($"{where}: the landing site must lie within {Format(CourseSetPieceSpots.MaxLandingStep)} of the take-off height");
                // This zone is past the ramp foot, beyond the landing site, so good ground under
                // the cabin doesn't prove there is track here.
                if (geometry.SurfaceUnder(CourseSetPieceSpots.ReturnX(piece)) is null)
                    errors.Add($"{where}: the zone that hands the camera back ({Format(CourseSetPieceSpots.ReturnX(piece))}) must stand over the track");
                break;
            }
        }
    }

    /// <summary>
    /// On flat segments one end gives the height of the whole, so comparing the From ends is
    /// enough. No track at x gives false.
    /// </summary>
    private static bool FlatAt(CourseGeometry geometry, float x, SurfaceSegment like) =>
        geometry.SurfaceUnder(x) is { IsFlat: true } other && MathF.Abs(other.From.Y - like.From.Y) < 1e-3f;

    /// <summary>
    /// A missing colour passes; the builders have their own to fall back on.
    /// </summary>
    private static void CheckColor(TrackItem item, string where, List<string> errors)
    {
        if (item.Color is not null && !CourseColors.IsValid(item.Color))
            errors.Add($"{where}: color must look like \"#RRGGBB\" (got '{item.Color}')");
    }

    /// <summary>
    /// A missing value gives just the "needs" error; a present one gets the same range test as an
    /// optional field.
    /// </summary>
    private static void Require(float? value, string field, float min, float max, string where, List<string> errors)
    {
        if (value is null)
            errors.Add($"{where}: needs \"{field}\"");
        else
            Optional(value, field, min, max, where, errors);
    }

    /// <summary>
    /// Null passes as "not given", and both limits are themselves allowed. NaN fails both
    /// comparisons, so it is caught by the finite test.
    /// </summary>
    private static void Optional(float? value, string field, float min, float max, string where, List<string> errors)
    {
        if (value is { } v && (!float.IsFinite(v) || v < min || v > max))
            errors.Add($"{where}: {field} must be between {Format(min)} and {Format(max)} (got {Format(v)})");
    }

    /// <summary>
    /// Up to three decimals with a point in any system language: 0.5 stays "0.5", 3 has no decimals
    /// and 12.34567 becomes "12.346".
    /// </summary>
    private static string Format(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
