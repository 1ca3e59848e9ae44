namespace Vantorix.Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Vantorix";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Resizable { get; init; } = true;

    public bool VSync { get; init; } = true;

    /// <summary>Frame rate used until the game asks for one; 0 for no cap.</summary>
    public int DefaultFrameRate { get; init; } = 60;

    /// <summary>Ignores the game's frame rate and never waits, for benchmarks.</summary>
    public bool Uncapped { get; init; }

    public bool StartFullscreen { get; init; }

    /// <summary>Smooths edges; costly on software renderers, so off by default.</summary>
    public bool Antialiasing { get; init; }

    /// <summary>Plays no sound even where a sound device exists.</summary>
    public bool Mute { get; init; }
}
