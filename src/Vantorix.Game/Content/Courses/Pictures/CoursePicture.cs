/*
 * Paints a course into a new Canvas from its geometry, using fixed colours plus those of the
 * course's look. Draw sizes the canvas with HeightRange and WidthFor, builds a PictureMap that
 * turns world units into pixels, and passes both to the private helpers. The helpers paint back to
 * front straight into the canvas, so their call order decides what covers what: floor, decoration,
 * large zones, track blocks, objects, checkpoints, title. World heights grow upward and pixel rows
 * downward, so a pixel offset that should go up is subtracted.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Engine;

namespace Vantorix.Game.Content.Courses.Pictures;

/// <summary>
/// Draws a whole course side-on as a level designer reads it: the track in its environment's
/// colours over its water, sand or void, every zone, obstacle and set piece (with where movers,
/// lifts, barrels and helicopters take the bike), the numbered checkpoints and the finish, under a
/// title band with the level, the course's name and idea and its length.
/// </summary>
public static class CoursePicture
{
    /// <summary>
    /// Pixels reserved above the world area. DrawTitle fills 30 of these 34 rows, which leaves a
    /// 4-pixel strip of sky under the band.
    /// </summary>
    public const int TitleHeight = 34;
    /// <summary>
    /// In pixels, not world units. WidthFor counts it twice and the PictureMap receives it too, so
    /// the two must keep using the same value.
    /// </summary>
    private const float SideMargin = 12f;

    private static readonly Color Ink = Color.FromHex("#1B1B1F");
    private static readonly Color Paper = Color.FromHex("#F4F1EA");
    private static readonly Color Flag = Color.FromHex("#2ECC71");
    private static readonly Color Pole = Color.FromHex("#FAFAFA");
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color Hazard = Color.FromHex("#FF5A1F");
    private static readonly Color Glass = Color.FromHex("#8FE3FF").WithAlpha(0.6f);
    private static readonly Color Path = Color.FromHex("#E040FB");
    private static readonly Color Trigger = Color.FromHex("#E040FB").WithAlpha(0.8f);
    private static readonly Color Metal = Color.FromHex("#8A939E");
    private static readonly Color Wood = Color.FromHex("#8B5A2B");

    /// <summary>The world heights a picture of the course spans, bottom and top.</summary>
    public static (float Bottom, float Top) HeightRange(CourseGeometry geometry)
    {
        // Min and Max throw on an empty sequence of floats, so a course without surfaces starts
        // from height 0.
        float low = geometry.Surfaces.Count == 0 ? 0f : geometry.Surfaces.Min(s => MathF.Min(s.From.Y, s.To.Y));
        float high = geometry.Surfaces.Count == 0 ? 0f : geometry.Surfaces.Max(s => MathF.Max(s.From.Y, s.To.Y));
        foreach (CoursePlacement p in geometry.Placements)
        {
            // Backdrop pieces must not stretch the picture. One that reaches past the canvas is
            // clipped by Canvas.Blend.
            if (p.Kind == CourseObjectKind.Decoration)
                continue;
            // The top edge plus the room the object's movement needs: a lift centred at 1, 0.4
            // high and rising 6, asks for 1 + 0.2 + 6 = 7.2.
            high = MathF.Max(high, p.Centre.Y + p.Size.Y / 2f + ExtraHeight(p));
        }
        // Taking the water level into the minimum keeps at least 2 units of floor visible below
        // it. Lowest surface 0, water at -4 and highest point 10 give (-6, 13).
        return (MathF.Min(low, geometry.WaterLevel) - 2f, high + 3f);
    }

    /// <summary>
    /// World units to keep free above an object's own box. A mover that travels downward has a
    /// negative rise, which counts as 0 here so that it can't lower the top of the picture. The
    /// helicopter's 9 is a fixed allowance for its flight route and doesn't depend on where it
    /// lands.
    /// </summary>
    private static float ExtraHeight(CoursePlacement p) => p.Kind switch
    {
        CourseObjectKind.Lift => p.Item.Rise ?? 0f,
        CourseObjectKind.Helicopter => 9f,
        CourseObjectKind.Mover => MathF.Max(0f, p.Item.Rise ?? 0f),
        _ => 0f,
    };

    /// <summary>Width in pixels of a picture of the course at the scale.</summary>
    public static int WidthFor(CourseGeometry geometry, float pixelsPerUnit) =>
        (int)MathF.Ceiling((geometry.MaxX - geometry.MinX) * pixelsPerUnit + 2f * SideMargin);

    /// <summary>
    /// One course at <paramref name="pixelsPerUnit"/>; <paramref name="width"/> (at least the
    /// course's own) lets pictures on one sheet share a width.
    /// </summary>
    public static Canvas Draw(Course course, int level, CourseLook look, float pixelsPerUnit, int? width = null)
    {
        CourseGeometry g = course.Geometry;
        (float bottom, float top) = HeightRange(g);
        // A requested width below the course's own is ignored. For 100 units at 4 pixels each the
        // course needs 424: asking for 300 still gives 424, asking for 600 gives 600.
        int w = Math.Max(width ?? 0, WidthFor(g, pixelsPerUnit));
        // World heights -6 to 13 at 4 pixels per unit give 34 + 76 = 110 rows.
        int h = TitleHeight + (int)MathF.Ceiling((top - bottom) * pixelsPerUnit);
        var canvas = new Canvas(w, h, Sky(look));
        // The origin is the course's left end and the top of its height range, offset by the
        // margin and the title band. These must be the values used for w and h, or the drawing
        // would shift against the canvas.
        var map = new PictureMap(g.MinX, top, pixelsPerUnit, SideMargin, TitleHeight);

        DrawFloor(canvas, map, g, look);
        foreach (CoursePlacement p in g.Placements.Where(p => p.Kind == CourseObjectKind.Decoration))
            DrawBox(canvas, map, p, CourseColors.Or(p.Item.Color, Metal).WithAlpha(0.3f));
        // These large zones go down before the blocks, so the track stays readable where a zone
        // overlaps it.
        foreach (CoursePlacement p in g.Placements.Where(p => p.Kind is CourseObjectKind.Gravity or CourseObjectKind.DefaultControl))
            DrawBox(canvas, map, p, p.Kind == CourseObjectKind.Gravity ? Color.FromHex("#7FD3FF").WithAlpha(0.35f) : Color.FromHex("#C39BFF").WithAlpha(0.3f));
        foreach (CourseBlock block in CourseBlock.From(g))
            DrawBlock(canvas, map, block, g, look);
        int checkpoint = 0;
        // Objects other than checkpoints share the lowest key and so come first, in their stored
        // order because OrderBy is stable. Checkpoints follow from left to right, whatever their
        // order in the course: those at X 40, 0 and 90 are numbered 1, 0 and 2. Decoration and the
        // zones painted above also pass through here, but DrawObject has no case for them, so they
        // aren't painted twice.
        foreach (CoursePlacement p in g.Placements.OrderBy(p => p.Kind == CourseObjectKind.Checkpoint ? p.Centre.X : float.MinValue))
        {
            if (p.Kind == CourseObjectKind.Checkpoint)
                DrawCheckpoint(canvas, map, p, checkpoint++);
            else
                DrawObject(canvas, map, p, g);
        }
        // Painted last so that nothing covers the band, and after the loop because checkpoint
        // holds the total by then.
        DrawTitle(canvas, course, level, g, checkpoint);
        return canvas;
    }

    /// <summary>
    /// Chosen by the look's name; the water look and names without a case of their own get the pale
    /// blue.
    /// </summary>
    private static Color Sky(CourseLook look) => look.Name switch
    {
        "desert" => Color.FromHex("#FBE3B5"),
        "impossible" => Color.FromHex("#2B1D4E"),
        _ => Color.FromHex("#CFEAFF"),
    };

    /// <summary>
    /// Fills from the water level to the bottom of the canvas. A look without a floor colour gets a
    /// near-black violet, and alpha is forced to 1 so that the sky can't show through. The 2-pixel
    /// line on top is white for water and dark for other floors.
    /// </summary>
    private static void DrawFloor(Canvas canvas, PictureMap map, CourseGeometry g, CourseLook look)
    {
        float y = map.Y(g.WaterLevel);
        Color floor = look.Floor ?? Color.FromHex("#120A24");
        canvas.FillRect(0, y, canvas.Width, canvas.Height - y, floor with { A = 1f });
        canvas.FillRect(0, y, canvas.Width, 2, (look.FloorIsWater ? Color.White : Ink).WithAlpha(0.5f));
    }

    /// <summary>
    /// Closes the block's top line into a polygon by going down to the water level at the right end
    /// and back along it to the left. The top points therefore have to run from left to right, or
    /// the outline would cross itself.
    /// </summary>
    private static void DrawBlock(Canvas canvas, PictureMap map, CourseBlock block, CourseGeometry g, CourseLook look)
    {
        float floorY = g.WaterLevel;
        var outline = new List<Vector2>(block.Top.Count + 2);
        outline.AddRange(block.Top.Select(map.Point));
        outline.Add(map.Point(new Vector2(block.Right, floorY)));
        outline.Add(map.Point(new Vector2(block.Left, floorY)));
        canvas.FillPolygon(outline, look.Support);
        // A light edge keeps dark blocks readable on a dark sky.
        for (int i = 0; i < outline.Count; i++)
            canvas.Line(outline[i], outline[(i + 1) % outline.Count], 1f, look.Ramp.WithAlpha(0.6f));
        // The riding line is 0.35 units thick but at least 2 pixels: scale 4 would give 1.4 and is
        // raised to 2, scale 10 gives 3.5.
        float deck = MathF.Max(2f, map.Scale * 0.35f);
        for (int i = 0; i + 1 < block.Top.Count; i++)
        {
            Vector2 a = block.Top[i], b = block.Top[i + 1];
            // The tolerance absorbs float rounding, so a level stretch isn't coloured as a ramp.
            bool flat = MathF.Abs(a.Y - b.Y) < 1e-4f;
            canvas.Line(map.Point(a), map.Point(b), deck, flat ? look.Surface : look.Ramp);
        }
    }

    private static void DrawCheckpoint(Canvas canvas, PictureMap map, CoursePlacement p, int number)
    {
        // The pole stands on the surface under the checkpoint, not on the bottom of its trigger
        // box.
        Vector2 foot = map.Point(new Vector2(p.Centre.X, p.SurfaceY));
        float pole = 3.2f * map.Scale;
        canvas.Line(foot, foot - new Vector2(0, pole), MathF.Max(2f, map.Scale * 0.25f), Pole);
        canvas.FillRect(foot.X, foot.Y - pole, MathF.Max(8f, map.Scale * 1.2f), MathF.Max(5f, map.Scale * 0.7f), Flag);
        string label = number.ToString(CultureInfo.InvariantCulture);
        // Half the text width is taken off to centre the number over the pole.
        Label(canvas, foot.X - Canvas.TextWidth(label, 2) / 2f, foot.Y - pole - 18f, label, Flag);
    }

    private static void DrawObject(Canvas canvas, PictureMap map, CoursePlacement p, CourseGeometry g)
    {
        // Sizes are mostly scaled from world units with a minimum in pixels, so small objects stay
        // visible at low scales.
        switch (p.Kind)
        {
            case CourseObjectKind.Finish:
                DrawFinish(canvas, map, p);
                break;
            case CourseObjectKind.Boost:
                // The strip lies on top of the surface, hence the 4 pixels taken off. The arrow
                // above it is 4.5 units long, whatever the size of the zone.
                canvas.FillRect(map.X(p.Left), map.Y(p.SurfaceY) - 4f, p.Size.X * map.Scale, 4f, Color.FromHex("#FF8C1A"));
                Arrow(canvas, map.Point(new Vector2(p.Centre.X, p.SurfaceY + 0.5f)), map.Point(new Vector2(p.Centre.X, p.SurfaceY + 5f)), Color.FromHex("#FF8C1A"), dashed: false);
                break;
            case CourseObjectKind.DisableControl:
                // Marks the left edge of the zone instead of its area, with a post and a square
                // centred on it.
                canvas.Line(map.Point(new Vector2(p.Left, p.SurfaceY)), map.Point(new Vector2(p.Left, p.SurfaceY + 2.4f)), 2f, Color.FromHex("#FFD23F"));
                canvas.FillRect(map.X(p.Left) - 4f, map.Y(p.SurfaceY + 2.4f), 8f, 8f, Color.FromHex("#FFD23F"));
                break;
            case CourseObjectKind.BlastTrigger:
                canvas.Circle(map.Point(new Vector2(p.Centre.X, p.Centre.Y)), MathF.Max(4f, p.Size.Y * 0.5f * map.Scale), Hazard);
                break;
            case CourseObjectKind.Breakable:
                DrawBox(canvas, map, p, Wood, minimum: 3f);
                break;
            case CourseObjectKind.BreakSudden or CourseObjectKind.GlassPane:
                DrawBox(canvas, map, p, Glass, minimum: 3f);
                break;
            case CourseObjectKind.EndCube or CourseObjectKind.Prop:
                DrawBox(canvas, map, p, CourseColors.Or(p.Item.Color, Metal), minimum: 3f);
                break;
            case CourseObjectKind.Ceiling:
                DrawBox(canvas, map, p, CourseColors.Or(p.Item.Color, Color.FromHex("#3C3F4A")));
                break;
            case CourseObjectKind.Coin:
                DrawCoins(canvas, map, p, g);
                break;
            case CourseObjectKind.SpinningProp:
            {
                // The base is the water level if the item asks for the floor, otherwise the
                // surface. Adding half the size puts the lowest reach of the arms at the lift
                // height: surface 2, default lift 0.5 and size 3 put the centre at 4.
                Vector2 c = map.Point(new Vector2(p.Centre.X, (p.Item.Floor == true ? g.WaterLevel : p.SurfaceY) + (p.Item.Lift ?? 0.5f) + p.Size.X / 2f));
                float r = p.Size.X / 2f * map.Scale;
                Color color = CourseColors.Or(p.Item.Color, Color.FromHex("#FFD23F"));
                // 0.7 is close to the cosine of 45 degrees, so each diagonal arm is about r long.
                canvas.Line(c - new Vector2(r, r) * 0.7f, c + new Vector2(r, r) * 0.7f, 3f, color);
                canvas.Line(c + new Vector2(-r, r) * 0.7f, c + new Vector2(r, -r) * 0.7f, 3f, color);
                break;
            }
            case CourseObjectKind.Lift:
            {
                // With no rise the arrow has no length and Arrow leaves it out.
                float rise = p.Item.Rise ?? 0f;
                canvas.FillRect(map.X(p.Left), map.Y(p.SurfaceY), p.Size.X * map.Scale, MathF.Max(3f, 0.4f * map.Scale), Metal);
                Outline(canvas, map, p.Left, p.SurfaceY + rise, p.Size.X, 0.4f, Metal);
                Arrow(canvas, map.Point(new Vector2(p.Centre.X, p.SurfaceY)), map.Point(new Vector2(p.Centre.X, p.SurfaceY + rise)), Path, dashed: true);
                break;
            }
            case CourseObjectKind.FloatingBarrel:
            {
                float travel = p.Item.Travel ?? 0f;
                canvas.FillRect(map.X(p.Left), map.Y(p.SurfaceY), 3f * map.Scale, MathF.Max(4f, 1.6f * map.Scale), Wood);
                // Runs from the middle of the 3-unit barrel: left edge 10 and travel 12 give an
                // arrow from 11.5 to 23.5.
                Arrow(canvas, map.Point(new Vector2(p.Left + 1.5f, p.SurfaceY + 0.5f)), map.Point(new Vector2(p.Left + 1.5f + travel, p.SurfaceY + 0.5f)), Path, dashed: true);
                break;
            }
            case CourseObjectKind.Helicopter:
                DrawHelicopter(canvas, map, p, g);
                break;
            case CourseObjectKind.Mover:
                DrawMover(canvas, map, p);
                break;
            case CourseObjectKind.Toggle:
                DrawToggle(canvas, map, p);
                break;
            case CourseObjectKind.Door:
                DrawBox(canvas, map, p, Metal, minimum: 3f);
                TriggerTick(canvas, map, p, g);
                break;
            case CourseObjectKind.SeeSaw:
            {
                // Converted to radians for Cos and Sin. A positive tilt raises the right end: 30
                // degrees on an 8-unit plank makes half about (3.46, 2).
                float tilt = CourseSetPieceSpots.SeeSawTilt(p) * MathF.PI / 180f;
                var pivot = new Vector2(p.Centre.X, p.SurfaceY + CourseSetPieceSpots.SeeSawPivotLift(p.Item));
                Vector2 half = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt)) * (p.Size.X / 2f);
                canvas.FillPolygon([map.Point(pivot), map.Point(new Vector2(pivot.X - 0.5f, p.SurfaceY)), map.Point(new Vector2(pivot.X + 0.5f, p.SurfaceY))], Metal);
                canvas.Line(map.Point(pivot - half), map.Point(pivot + half), MathF.Max(3f, p.Size.Y * map.Scale), CourseColors.Or(p.Item.Color, Wood));
                break;
            }
            case CourseObjectKind.Blinker:
                canvas.Circle(map.Point(new Vector2(p.Centre.X, p.Centre.Y)), MathF.Max(4f, p.Size.X * 0.6f * map.Scale), CourseColors.Or(p.Item.Color, Color.FromHex("#FFD23F")));
                break;
        }
    }

    /// <summary>
    /// A pole with a chequered flag of 4 by 2 cells, dark where row plus column is even. Cells are
    /// at least 4 pixels wide so that the pattern survives small scales.
    /// </summary>
    private static void DrawFinish(Canvas canvas, PictureMap map, CoursePlacement p)
    {
        Vector2 foot = map.Point(new Vector2(p.Centre.X, p.SurfaceY));
        float pole = 5f * map.Scale;
        canvas.Line(foot, foot - new Vector2(0, pole), MathF.Max(2f, map.Scale * 0.3f), Pole);
        float cell = MathF.Max(4f, map.Scale * 0.5f);
        for (int row = 0; row < 2; row++)
        {
            for (int column = 0; column < 4; column++)
                canvas.FillRect(foot.X + column * cell, foot.Y - pole + row * cell, cell, cell, (row + column) % 2 == 0 ? Ink : Pole);
        }
        Label(canvas, foot.X - 4f, foot.Y - pole - 18f, "F", Ink);
    }

    private static void DrawCoins(Canvas canvas, PictureMap map, CoursePlacement p, CourseGeometry g)
    {
        // An item without a count is a single coin. Run is the distance between neighbouring coin
        // centres, not the length of the row.
        int count = p.Item.Count ?? 1;
        float spacing = p.Item.Run ?? CourseSetPieceSpots.DefaultCoinSpacing;
        float lift = p.Item.Lift ?? CourseSetPieceSpots.DefaultCoinLift;
        for (int i = 0; i < count; i++)
        {
            // The 0.4 is the coin's radius, so the first coin's edge meets the left edge of the
            // placement. Left 10 and spacing 2 give centres at 10.4, 12.4 and 14.4.
            float x = p.Left + 0.4f + i * spacing;
            // The surface is looked up under each coin, so a row follows a ramp. Where there is no
            // height to be had, the placement's own surface stands in.
            float y = (g.SurfaceHeightAt(x) ?? p.SurfaceY) + lift + 0.4f;
            canvas.Circle(map.Point(new Vector2(x, y)), MathF.Max(2.5f, 0.4f * map.Scale), Gold);
        }
    }

    private static void DrawHelicopter(Canvas canvas, PictureMap map, CoursePlacement p, CourseGeometry g)
    {
        Vector2 root = new(CourseSetPieceSpots.HelicopterRoot(p).X, p.SurfaceY);
        Cabin(canvas, map, root, solid: true);
        // A launch helicopter has no landing spot to show, so its picture ends with the standing
        // cabin.
        if (CourseSetPieceSpots.IsLaunch(p))
            return;
        float landing = CourseSetPieceSpots.LandingX(p);
        float landingY = g.SurfaceHeightAt(landing) ?? p.SurfaceY;
        // Measured from the higher of the two surfaces so that the route clears both: start 2 and
        // landing 5 give 12.
        float cruise = MathF.Max(root.Y, landingY) + 7f;
        // The route climbs over 4 units, flies level, then descends over the last 4 to a point 3
        // units above the landing surface.
        Vector2 a = map.Point(root + new Vector2(0, 3f)), b = map.Point(new Vector2(root.X + 4f, cruise)), c = map.Point(new Vector2(landing - 4f, cruise)), d = map.Point(new Vector2(landing, landingY + 3f));
        canvas.DashedLine(a, b, 2f, 6f, Path);
        canvas.DashedLine(b, c, 2f, 6f, Path);
        Arrow(canvas, c, d, Path, dashed: true);
        Cabin(canvas, map, new Vector2(landing, landingY), solid: false);
    }

    /// <summary>
    /// The solid form is the helicopter where it starts, with its rotor line; the dashed outline
    /// marks where it lands. The filled rectangle starts at the top edge, 3 units up, because
    /// FillRect extends downward, while Outline takes the bottom edge.
    /// </summary>
    private static void Cabin(Canvas canvas, PictureMap map, Vector2 root, bool solid)
    {
        float half = SetPieces.HelicopterBuilder.CabinLength / 2f;
        if (solid)
        {
            canvas.FillRect(map.X(root.X - half), map.Y(root.Y + 3f), 2f * half * map.Scale, 3f * map.Scale, Color.FromHex("#3E4A59"));
            canvas.Line(map.Point(root + new Vector2(-half - 2f, 3.6f)), map.Point(root + new Vector2(half + 2f, 3.6f)), 2f, Ink);
        }
        else
        {
            Outline(canvas, map, root.X - half, root.Y, 2f * half, 3f, Color.FromHex("#3E4A59"));
        }
    }

    private static void DrawMover(Canvas canvas, PictureMap map, CoursePlacement p)
    {
        Color color = CourseColors.Or(p.Item.Color, Color.FromHex("#9AA7C7"));
        DrawBox(canvas, map, p, color, minimum: 3f);
        // Missing values count as no movement, so the dashed box falls on the mover itself and the
        // arrow is dropped.
        float dx = p.Item.Travel ?? 0f, dy = p.Item.Rise ?? 0f;
        Outline(canvas, map, p.Left + dx, p.Bottom + dy, p.Size.X, p.Size.Y, color);
        Arrow(canvas, map.Point(new Vector2(p.Centre.X, p.Centre.Y)), map.Point(new Vector2(p.Centre.X + dx, p.Centre.Y + dy)), Path, dashed: true);
        // A tween mover gets a second arrow back to its start, so the path shows a head at both
        // ends.
        if (p.Item.Motion == "tween")
            Arrow(canvas, map.Point(new Vector2(p.Centre.X + dx, p.Centre.Y + dy)), map.Point(new Vector2(p.Centre.X, p.Centre.Y)), Path, dashed: true);
        TriggerTick(canvas, map, p, null);
    }

    /// <summary>
    /// An appearing object is a dashed outline and a vanishing one a solid box with a warning
    /// slash. The default case, which takes the see-through effect, draws the box half transparent.
    /// </summary>
    private static void DrawToggle(Canvas canvas, PictureMap map, CoursePlacement p)
    {
        Color color = CourseColors.Or(p.Item.Color, Color.FromHex("#9AA7C7"));
        switch (p.Item.Effect)
        {
            case "appear":
                Outline(canvas, map, p.Left, p.Bottom, p.Size.X, p.Size.Y, color);
                break;
            case "vanish":
                DrawBox(canvas, map, p, color, minimum: 3f);
                canvas.Line(map.Point(new Vector2(p.Left, p.Bottom)), map.Point(new Vector2(p.Right, p.Bottom + p.Size.Y)), 2f, Hazard);
                break;
            default:
                DrawBox(canvas, map, p, color.WithAlpha(0.45f));
                break;
        }
        TriggerTick(canvas, map, p, null);
    }

    /// <summary>
    /// Marks where the bike sets off the object and draws nothing if the placement has no trigger
    /// position. Without a geometry, or where it gives no height, the tick starts at the
    /// placement's own surface.
    /// </summary>
    private static void TriggerTick(Canvas canvas, PictureMap map, CoursePlacement p, CourseGeometry? g)
    {
        if (CourseSetPieceSpots.TriggerX(p) is not { } x)
            return;
        float y = g?.SurfaceHeightAt(x) ?? p.SurfaceY;
        canvas.DashedLine(map.Point(new Vector2(x, y)), map.Point(new Vector2(x, y + 5f)), 2f, 3f, Trigger);
    }

    private static void DrawBox(Canvas canvas, PictureMap map, CoursePlacement p, Color color, float minimum = 1f)
    {
        // The minimum is applied before centring, so a thin box widens equally to both sides: a
        // 0.3-unit pane at scale 4 is 1.2 pixels and becomes 3.
        float w = MathF.Max(minimum, p.Size.X * map.Scale), h = MathF.Max(minimum, p.Size.Y * map.Scale);
        canvas.FillRect(map.X(p.Centre.X) - w / 2f, map.Y(p.Centre.Y) - h / 2f, w, h, color);
    }

    private static void Outline(Canvas canvas, PictureMap map, float left, float bottom, float width, float height, Color color)
    {
        Vector2 a = map.Point(new Vector2(left, bottom)), b = map.Point(new Vector2(left + width, bottom));
        Vector2 c = map.Point(new Vector2(left + width, bottom + height)), d = map.Point(new Vector2(left, bottom + height));
        foreach ((Vector2 from, Vector2 to) in new[] { (a, b), (b, c), (c, d), (d, a) })
            canvas.DashedLine(from, to, 2f, 4f, color);
    }

    private static void Arrow(Canvas canvas, Vector2 from, Vector2 to, Color color, bool dashed)
    {
        // Too short to read, and normalising a zero vector below would give NaN coordinates.
        if (Vector2.Distance(from, to) < 2f)
            return;
        if (dashed)
            canvas.DashedLine(from, to, 2f, 5f, color);
        else
            canvas.Line(from, to, 2f, color);
        // Both head strokes start at the tip, go back 7 pixels and out 4.2 to either side. An
        // arrow from (0, 0) to (20, 0) has strokes ending at (13, -4.2) and (13, 4.2).
        Vector2 back = Vector2.Normalize(from - to) * 7f;
        Vector2 side = new Vector2(-back.Y, back.X) * 0.6f;
        canvas.Line(to, to + back + side, 2f, color);
        canvas.Line(to, to + back - side, 2f, color);
    }

    private static void DrawTitle(Canvas canvas, Course course, int level, CourseGeometry g, int checkpoints)
    {
        canvas.FillRect(0, 0, canvas.Width, TitleHeight - 4, Paper.WithAlpha(0.92f));
        string name = course.IsFallback ? "(broken file: safe course)" : course.Name;
        // Text returns the width it drew, not the end position, so the left margin is added again
        // before the idea is placed after the name.
        float x = 8f + canvas.Text(8f, 8f, $"{level:00} {name}", 2, Ink);
        if (course.File.Idea is { Length: > 0 } idea)
            canvas.Text(x + 16f, 10f, idea, 1, Ink.WithAlpha(0.8f));
        // The leftmost checkpoint, number 0, is taken as the start and not counted: five
        // checkpoints are reported as 4.
        string figures = string.Create(CultureInfo.InvariantCulture, $"{g.MaxX - g.MinX:0} units, {checkpoints - 1} checkpoints after the start");
        // Right-aligned by measuring the text first, on a lower row than the idea.
        canvas.Text(canvas.Width - Canvas.TextWidth(figures, 1) - 8f, 22f, figures, 1, Ink.WithAlpha(0.8f));
    }

    /// <summary>
    /// The translucent dark backing goes down before the text, so a label stays legible on a pale
    /// sky as well as on dark track.
    /// </summary>
    private static void Label(Canvas canvas, float x, float y, string text, Color color)
    {
        canvas.FillRect(x - 2f, y - 2f, Canvas.TextWidth(text, 2) + 3f, PixelFont.GlyphHeight * 2 + 4f, Ink.WithAlpha(0.55f));
        canvas.Text(x, y, text, 2, color);
    }
}
