namespace Vantorix.Engine.Ads;

/// <summary>A load the local network will answer when its delay is over.</summary>
internal sealed class PendingLoad
{
    public required LocalAdFormat Format { get; init; }

    public required string UnitId { get; init; }

    /// <summary>Network clock time of the answer; infinity for a load that never completes.</summary>
    public required double DueAt { get; init; }

    public required Action<HouseAdCreative> OnFilled { get; init; }

    public required Action<AdError> OnFailed { get; init; }

    public bool Cancelled { get; set; }
}
