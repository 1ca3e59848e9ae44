using System.Globalization;
using System.Text;
using Vantorix.Engine;

namespace Vantorix.Game.Editor;

/// <summary>
/// The player's courses: course files in `courses/` in the data folder, each with its kept rides
/// beside it in `courses/rides/`. A file dropped in by hand is listed like one the editor saved.
/// </summary>
public sealed class OwnCourseFolder
{
    public const string FolderName = "courses";

    public OwnCourseFolder(string dataDirectory) => Path = System.IO.Path.Combine(dataDirectory, FolderName);

    public string Path { get; }

    public string RidesPath => System.IO.Path.Combine(Path, "rides");

    public static OwnCourseFolder? Of(GameRuntime runtime) => runtime.Services.Find<OwnCourseFolder>();

    /// <summary>Every course file of the folder, by name; none when the folder does not exist or cannot be read.</summary>
    public IReadOnlyList<string> Files()
    {
        try
        {
            return Directory.Exists(Path)
                ? Directory.GetFiles(Path, "*.json").Order(StringComparer.OrdinalIgnoreCase).ToArray()
                : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>A file name from a course's name: letters and digits kept, the rest joined by dashes; numbered when taken.</summary>
    public string NewFileFor(string? name)
    {
        var slug = new StringBuilder();
        foreach (char c in (name ?? "").ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(c))
                slug.Append(c);
            else if (slug.Length > 0 && slug[^1] != '-')
                slug.Append('-');
            if (slug.Length >= 40)
                break;
        }
        string stem = slug.ToString().Trim('-');
        if (stem.Length == 0)
            stem = "my-course";
        string path = System.IO.Path.Combine(Path, stem + ".json");
        for (int n = 2; File.Exists(path); n++)
            path = System.IO.Path.Combine(Path, string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}.json"));
        return path;
    }

    public string ProofRideOf(string courseFile) => Side(courseFile, ".proof.json");

    public string BestRideOf(string courseFile) => Side(courseFile, ".best.json");

    public string BestGhostOf(string courseFile) => Side(courseFile, ".ghost.json");

    public string RecordOf(string courseFile) => Side(courseFile, ".record.json");

    private string Side(string courseFile, string ending) => System.IO.Path.Combine(RidesPath, System.IO.Path.GetFileNameWithoutExtension(courseFile) + ending);
}
