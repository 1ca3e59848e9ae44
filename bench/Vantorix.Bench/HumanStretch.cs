using System.Globalization;

namespace Vantorix.Bench;

/// <summary>
/// One stretch of a shipped ride under human timing: how many of <see cref="HumanTiming.Rides"/>
/// rides pass at each spread of <see cref="HumanTiming.SpreadsMs"/>, its narrowest single-input
/// window, how many inputs are frame-perfect, and whether the shipped line passes from the respawn
/// at the stretch's start checkpoint; and the same figures for the level's respawn line from that
/// checkpoint (null when the level ships none for it).
/// </summary>
internal sealed record HumanStretch(
    double From,
    double Until,
    int Inputs,
    int[] Passes,
    int? NarrowestFrames,
    string? NarrowestInput,
    int FramePerfect,
    bool FromRespawn,
    RespawnStretchFigure? WithLine = null)
{
    /// <summary>Passes at σ 40 ms, the middle of a person's spread.</summary>
    public int Typical => Passes[1];

    /// <summary>Tries a person needs on average: 1/p, infinite when none got through.</summary>
    public double ExpectedAttempts() => Typical == 0 ? double.PositiveInfinity : (double)HumanTiming.Rides / Typical;

    public string Show() => string.Create(CultureInfo.InvariantCulture, $"{string.Join('/', Passes)}");
}
