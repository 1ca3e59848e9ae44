using System.Globalization;

namespace Vantorix.Bench;

/// <summary>
/// One checkpoint's respawn line as measured: passes of 30 at σ 20/40/80 ms, its inputs and how many
/// are frame-perfect, and the target of its level. A line is on target when it passes the target at
/// σ 40 ms with no frame-perfect input and, below 27 of 30, rewards precision: clearly more passes at
/// σ 20 ms than at σ 80 ms.
/// </summary>
internal sealed record RespawnStretchFigure(int Checkpoint, double RespawnAt, int? Goal, int Inputs, int[] Passes, int FramePerfect, bool Found, int Target)
{
    /// <summary>"Clearly" above: a tenth of the rides.</summary>
    public const int PrecisionMargin = 3;

    public int Typical => Passes[1];

    public bool OnTarget => Found && Typical >= Target && FramePerfect == 0
        && (Typical >= 27 || Passes[0] - Passes[2] >= PrecisionMargin);

    public string Show() => Found ? string.Join('/', Passes) : "none";

    public string Where() => string.Create(CultureInfo.InvariantCulture, $"checkpoint {Checkpoint} ({RespawnAt:0.00} s)");
}
