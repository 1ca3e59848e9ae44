/*
 * Draws the icon into a file for --write-icon and turns path and access failures into one error
 * line and exit code 2; other exception types reach the caller.
 */
using Vantorix.Game.Content;

namespace Vantorix;

/// <summary>`--write-icon FILE`: the game's icon as a PNG, for the desktop entry.</summary>
internal static class IconCommand
{
    public static int Write(string file, TextWriter output, TextWriter errors)
    {
        try
        {
            AppIcon.Write(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"The icon could not be written to '{file}': {error.Message}");
            return 2;
        }
        // Prints the full path, since a relative one depends on the working directory.
        output.WriteLine($"Icon written to {Path.GetFullPath(file)}");
        return 0;
    }
}
