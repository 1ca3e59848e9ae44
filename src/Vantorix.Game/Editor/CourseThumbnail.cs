/*
 * Build turns a course's geometry into flat interface boxes: one background frame, then up to
 * Columns thin bars sampled along the surface, then a line for each checkpoint and finish. World x
 * and height are scaled separately to the row's size, so slopes are not true to scale. Later boxes
 * are children of the same frame, and none of them take pointer hits.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Content.Level;

namespace Vantorix.Game.Editor;

/// <summary>
/// A course's picture in an interface row: its profile side-on as columns of track over the water,
/// the checkpoints in green and the finish in white, squeezed to the row's box.
/// </summary>
internal static class CourseThumbnail
{
    public const int Columns = 90;

    public static void Build(LevelUi ui, GameObject parent, string name, Course course, Vector2 position, Vector2 size)
    {
        CourseLook look = CourseLook.ForMode(CourseDrawing.EnvironmentOf(course.File));
        Image frame = ui.Box(parent, name, LevelUi.TopLeft, position, size, look.FloorIsWater ? Color.FromHex("#1F6FA8") : Color.FromHex("#3B3F5C"), 8f);
        frame.RaycastTarget = false;
        CourseGeometry geometry = course.Geometry;
        (float bottom, float top) = Content.Courses.Pictures.CoursePicture.HeightRange(geometry);
        // At least 1, so a very short or flat course cannot divide by zero below.
        float span = MathF.Max(geometry.MaxX - geometry.MinX, 1f);
        float heightSpan = MathF.Max(top - bottom, 1f);
        float column = size.X / Columns;
        for (int i = 0; i < Columns; i++)
        {
            float x = geometry.MinX + (i + 0.5f) * span / Columns;
            // No surface at this x, as over a gap, leaves the column out and the frame's colour
            // shows through.
            if (geometry.SurfaceHeightAt(x) is not float surface)
                continue;
            // With a 68-high box the bars run from 3 to 60: low ground stays visible and 8 stay
            // free on top.
            float h = Math.Clamp((surface - bottom) / heightSpan, 0.05f, 1f) * (size.Y - 8f);
            Bar(ui, frame.GameObject, new Vector2(i * column, size.Y - h), new Vector2(column + 0.5f, h), look.Surface);
        }
        foreach (CoursePlacement placement in geometry.Placements)
        {
            Color? mark = placement.Kind switch
            {
                CourseObjectKind.Checkpoint => Color.FromHex("#2ECC71"),
                CourseObjectKind.Finish => Color.White,
                _ => null,
            };
            // Taking off 1.5 centres the 3-wide line on the object's middle.
            if (mark is { } colour)
                Bar(ui, frame.GameObject, new Vector2((placement.Centre.X - geometry.MinX) / span * size.X - 1.5f, 2f), new Vector2(3f, size.Y - 4f), colour);
        }
    }

    private static void Bar(LevelUi ui, GameObject frame, Vector2 at, Vector2 size, Color colour)
    {
        Image bar = ui.Box(frame, "Column", LevelUi.TopLeft, at, size, colour);
        bar.RaycastTarget = false;
    }
}
