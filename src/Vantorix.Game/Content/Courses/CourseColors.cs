using System.Globalization;
using Vantorix.Engine;

namespace Vantorix.Game.Content.Courses;

/// <summary>The "#RRGGBB" colours course files use.</summary>
public static class CourseColors
{
    public static bool IsValid(string text) =>
        text.Length == 7 && text[0] == '#' && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);

    /// <summary>The course file's colour when it gives a valid one, else the fallback.</summary>
    public static Color Or(string? hex, Color fallback) => hex is not null && IsValid(hex) ? Color.FromHex(hex) : fallback;
}
