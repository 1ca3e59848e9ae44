namespace Vantorix.Engine.Ads;

/// <summary>How the local network misbehaves for one format, so every failure path of the game can be driven.</summary>
public enum LocalAdFailure
{
    /// <summary>Loads succeed as often as the fill rate allows.</summary>
    None,

    /// <summary>A load never completes: no ad and no event, ever.</summary>
    NeverLoads,

    /// <summary>Every load ends with a load error.</summary>
    FailsToLoad,

    /// <summary>Ads load, but every show ends with a failed-to-show event.</summary>
    FailsToShow,
}
