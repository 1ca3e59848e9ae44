using System.Globalization;

namespace Vantorix.Engine.Storage;

/// <summary>
/// Moves an unusable store file out of the way, with its write-ahead log and shared-memory files, so a
/// fresh store can take its place while the old bytes stay on disk for anyone who wants them back.
/// </summary>
internal static class StoreFileQuarantine
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Renames <paramref name="path"/> to "&lt;name&gt;.corrupt-&lt;UTC timestamp&gt;" and returns the new path.</summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var backup = FreeName($"{path}.corrupt-{stamp}");

        File.Move(path, backup);
        foreach (var suffix in CompanionSuffixes)
        {
            // A stale log next to a fresh file would be replayed into it, so companions must not stay behind.
            var companion = path + suffix;
            if (File.Exists(companion))
            {
                File.Move(companion, backup + suffix, overwrite: true);
            }
        }

        return backup;
    }

    private static string FreeName(string candidate)
    {
        if (!File.Exists(candidate))
        {
            return candidate;
        }

        for (var n = 2; ; n++)
        {
            var numbered = $"{candidate}-{n}";
            if (!File.Exists(numbered))
            {
                return numbered;
            }
        }
    }
}
