using System.Globalization;

namespace Vantorix.Game.Automation;

/// <summary>
/// Where finished rides are kept: the best ride of each level as replays/levelNN.json in the data
/// folder with its ghost (the bike's poses) as replays/levelNN.ghost.json, and the latest finished
/// ride of any level as replays/latest.json.
/// </summary>
public sealed class ReplayFolder
{
    public const string FolderName = "replays";

    public ReplayFolder(string dataDirectory) => Path = System.IO.Path.Combine(dataDirectory, FolderName);

    public string Path { get; }

    public string BestRideOf(int level) => System.IO.Path.Combine(Path, string.Create(CultureInfo.InvariantCulture, $"level{level:00}.json"));

    /// <summary>The bike's poses during the level's best ride, for its ghost.</summary>
    public string BestGhostOf(int level) => System.IO.Path.Combine(Path, string.Create(CultureInfo.InvariantCulture, $"level{level:00}.ghost.json"));

    public string LatestRide => System.IO.Path.Combine(Path, "latest.json");
}
