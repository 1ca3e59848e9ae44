using System.Globalization;
using System.Numerics;

namespace Vantorix.Game.Content.Courses;

/// <summary>"#RRGGBB" colours of course files, and the defaults each kind of thing is painted with.</summary>
public static class CourseColors
{
    public static bool TryParse(string text, out Vector4 color)
    {
        color = default;
        if (text.Length != 7 || text[0] != '#'
            || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int rgb))
            return false;
        color = new Vector4(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
        return true;
    }

    public static Vector4 Or(string? text, Vector4 fallback) => text is not null && TryParse(text, out Vector4 color) ? color : fallback;

    public static Vector4 Hex(string text) => TryParse(text, out Vector4 color) ? color : Vector4.One;
}
