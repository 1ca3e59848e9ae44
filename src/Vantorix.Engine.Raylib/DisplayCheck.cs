namespace Vantorix.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. Opening one without a display crashes the process in
/// native code, beyond any exception handler, so this is checked first.
/// </summary>
public static class DisplayCheck
{
    public static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    public const string NoDisplayMessage =
        "No display found (neither DISPLAY nor WAYLAND_DISPLAY is set): cannot open the game window. "
        + "Run under a desktop session or under xvfb-run.";
}
