namespace Vantorix.Engine.Ads;

/// <summary>How one format of the local network loads and shows.</summary>
public sealed class LocalAdBehaviour
{
    /// <summary>Real seconds from a load request to its result.</summary>
    public float LoadDelaySeconds { get; set; } = 1f;

    /// <summary>Share of loads that get an ad, in [0, 1]; test unit ids always fill.</summary>
    public double FillRate { get; set; } = 1.0;

    public LocalAdFailure Failure { get; set; } = LocalAdFailure.None;

    public LocalAdBehaviour Clone() => new() { LoadDelaySeconds = LoadDelaySeconds, FillRate = FillRate, Failure = Failure };
}
