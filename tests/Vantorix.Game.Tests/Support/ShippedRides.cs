using System.Globalization;
using Vantorix.Game.Automation;

namespace Vantorix.Game.Tests.Support;

/// <summary>The game's shipped rides, and the reports the tests keep of them.</summary>
public static class ShippedRides
{
    public static InputTimeline Timeline(int level) =>
        LevelTimelines.Load(level) ?? throw new FileNotFoundException(LevelTimelines.PathFor(level));

    public static string KeptReportPath(int level) =>
        Path.Combine(AppContext.BaseDirectory, "Content", "ShippedRides", string.Create(CultureInfo.InvariantCulture, $"level{level:00}.report.json"));
}
