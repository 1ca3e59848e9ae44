using System.Collections.Immutable;
using Vantorix.Engine;

namespace Vantorix.Game.Content.Courses.Pictures;

/// <summary>
/// A contact sheet: the courses of one mode stacked one above the other at one shared scale, so
/// their lengths and heights compare at a glance.
/// </summary>
public static class CourseSheet
{
    private const int Gap = 8;
    private const int HeaderHeight = 40;
    private const int LegendHeight = 34;

    /// <summary>What the marks mean, in the colours the pictures draw them in.</summary>
    private static readonly ImmutableArray<(string Hex, string Text)> Legend =
    [
        ("#2ECC71", "CHECKPOINT (0 = START)"), ("#FAFAFA", "F FINISH"), ("#E040FB", "SET PIECE PATH / ZONE"), ("#FFC93C", "COINS"),
        ("#FF8C1A", "BOOST"), ("#FF5A1F", "BLAST / VANISHING WALL"), ("#8FE3FF", "GLASS"), ("#7FD3FF", "LOW GRAVITY"),
        ("#C39BFF", "NO ASSIST"), ("#3C3F4A", "CEILING"), ("#8A939E", "LIFT, DOOR, PROP"), ("#8B5A2B", "PLANK, BARREL, SEE-SAW"),
    ];

    public static Canvas Draw(string title, IReadOnlyList<(int Level, Course Course)> courses, CourseLook look, int width)
    {
        float longest = courses.Count == 0 ? 1f : courses.Max(c => c.Course.Geometry.MaxX - c.Course.Geometry.MinX);
        float scale = MathF.Max(0.5f, (width - 24f) / MathF.Max(longest, 1f));
        Canvas[] strips = courses.Select(c => CoursePicture.Draw(c.Course, c.Level, look, scale, width)).ToArray();
        int height = HeaderHeight + strips.Sum(s => s.Height + Gap) + LegendHeight;
        var sheet = new Canvas(width, height, Color.FromHex("#1B1B1F"));
        sheet.Text(12f, 10f, title, 3, Color.FromHex("#F4F1EA"));
        int y = HeaderHeight;
        foreach (Canvas strip in strips)
        {
            sheet.Paste(strip, 0, y);
            y += strip.Height + Gap;
        }
        float x = 12f;
        foreach ((string hex, string text) in Legend)
        {
            sheet.FillRect(x, y + 10, 14, 14, Color.FromHex(hex));
            x += 20f + sheet.Text(x + 20f, y + 12f, text, 1, Color.FromHex("#F4F1EA")) + 18f;
        }
        return sheet;
    }
}
