using Vantorix.Engine;

namespace Vantorix.Game.Ads;

/// <summary>Closes what the ad platform opened (the analytics file writer) when the run ends and its object goes.</summary>
public sealed class AdPlatformLifetime : Component, IOnDestroy
{
    internal List<IDisposable> Owned { get; } = new();

    public void OnDestroy()
    {
        foreach (IDisposable owned in Owned)
            owned.Dispose();
        Owned.Clear();
    }
}
