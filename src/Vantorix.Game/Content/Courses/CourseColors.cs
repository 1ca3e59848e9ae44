using System.Globalization;

namespace Vantorix.Game.Content.Courses;

/// <summary>The "#RRGGBB" colours course files use.</summary>
public static class CourseColors
{
    public static bool IsValid(string text) =>
        text.Length == 7 && text[0] == '#' && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
}
