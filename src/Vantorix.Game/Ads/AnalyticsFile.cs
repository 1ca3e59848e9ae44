/*
 * Chooses the path of the analytics file by trying locations in order: the VANTORIX_DATA_DIR
 * override, the Windows and macOS log folders, then the XDG state directory. It only composes the
 * path and creates no directory.
 */
using Vantorix.Engine.Analytics;

namespace Vantorix.Game.Ads;

/// <summary>Where the analytics file goes: the user's state directory, next to the game's log.</summary>
public static class AnalyticsFile
{
    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Environment lookup and home folder are passed in, so a caller can supply its own values.
    /// </summary>
    internal static string DefaultPath(Func<string, string?> environment, string home)
    {
        string? dataDir = environment("VANTORIX_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(dataDir))
            return Path.Combine(Path.GetFullPath(dataDir), "logs", JsonLinesAnalyticsLogger.FileName);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vantorix", "Logs", JsonLinesAnalyticsLogger.FileName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Logs", "Vantorix", JsonLinesAnalyticsLogger.FileName);
        string? stateHome = environment("XDG_STATE_HOME");
        // A relative XDG_STATE_HOME is ignored. With it unset and HOME=/home/player, the root
        // becomes /home/player/.local/state.
        string root = !string.IsNullOrWhiteSpace(stateHome) && Path.IsPathRooted(stateHome)
            ? stateHome
            : Path.Combine(environment("HOME") is { Length: > 0 } h ? h : home, ".local", "state");
        return Path.Combine(root, "vantorix", JsonLinesAnalyticsLogger.FileName);
    }
}
