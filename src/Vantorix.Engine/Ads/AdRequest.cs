namespace Vantorix.Engine.Ads;

/// <summary>What a load asks the network for. The game always sends an empty one: no keywords, no targeting, no extras.</summary>
public sealed class AdRequest
{
    public IList<string> Keywords { get; } = new List<string>();

    public IDictionary<string, string> Extras { get; } = new Dictionary<string, string>(StringComparer.Ordinal);
}
