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

    public static Canvas Draw(string title, IReadOnlyList<(int Level, Course Course)> courses, CourseLook look, int width)
    {
        float longest = courses.Count == 0 ? 1f : courses.Max(c => c.Course.Geometry.MaxX - c.Course.Geometry.MinX);
        float scale = MathF.Max(0.5f, (width - 24f) / MathF.Max(longest, 1f));
        Canvas[] strips = courses.Select(c => CoursePicture.Draw(c.Course, c.Level, look, scale, width)).ToArray();
        int height = HeaderHeight + strips.Sum(s => s.Height + Gap);
        var sheet = new Canvas(width, height, Color.FromHex("#1B1B1F"));
        sheet.Text(12f, 10f, title, 3, Color.FromHex("#F4F1EA"));
        int y = HeaderHeight;
        foreach (Canvas strip in strips)
        {
            sheet.Paste(strip, 0, y);
            y += strip.Height + Gap;
        }
        return sheet;
    }
}
