namespace Vantorix;

/// <summary>What the player or a script asked for on the command line.</summary>
internal sealed record LaunchOptions
{
    public bool Headless { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>The scene to start in, by build index; null starts at the splash.</summary>
    public int? Scene { get; init; }

    /// <summary>Open straight into this level (1 to 120).</summary>
    public int? Level { get; init; }

    public string? InputsFile { get; init; }

    /// <summary>A kept ride to play again (its level and bike come from the file).</summary>
    public string? ReplayFile { get; init; }

    public double? Seconds { get; init; }

    public int? Bike { get; init; }

    public bool Offline { get; init; }

    public bool DemoScene { get; init; }

    public bool SmokeTest { get; init; }

    public string? ScreenshotFile { get; init; }

    public bool BenchRender { get; init; }

    /// <summary>"WIDTHxHEIGHT" for the window; null for 1280x720.</summary>
    public string? WindowSize { get; init; }
}
