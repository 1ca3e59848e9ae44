/*
 * Carries one level's search result between the worker process and the command as a single line of
 * JSON, and formats it as a row of the Markdown table that Header opens.
 */
using System.Globalization;
using System.Text.Json;

namespace Vantorix.Bench;

/// <summary>A level's respawn lines as the search left them, and how long it took.</summary>
internal sealed record RespawnLevelFigure(int Level, double SearchSeconds, int Rides, List<RespawnStretchFigure> Stretches)
{
    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>
    /// Text that is not valid JSON gives null instead of an exception, so an unreadable kept figure
    /// leads to a new search.
    /// </summary>
    public static RespawnLevelFigure? FromJson(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<RespawnLevelFigure>(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public const string Header =
        "| level | passes of 30 from each respawn, σ 20/40/80 ms | on target | frame-perfect inputs | search |\n" +
        "|---|---|---|---|---|";

    public string Row() => string.Create(CultureInfo.InvariantCulture,
        $"| {Level} | {string.Join(' ', Stretches.Select(s => s.Show()))} | {Stretches.Count(s => s.OnTarget)} of {Stretches.Count} | {Stretches.Sum(s => s.FramePerfect)} | {SearchSeconds:0} s, {Rides} rides |");
}
