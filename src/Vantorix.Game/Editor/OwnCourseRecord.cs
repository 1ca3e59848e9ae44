using System.Text.Json.Serialization;

namespace Vantorix.Game.Editor;

/// <summary>What is kept for one own course: the time of its proof ride (its medal times follow from it) and the best time, in milliseconds.</summary>
public sealed record OwnCourseRecord
{
    [JsonPropertyName("proofMs")]
    public int ProofMilliseconds { get; init; }

    [JsonPropertyName("bestMs")]
    public int BestMilliseconds { get; init; }
}
