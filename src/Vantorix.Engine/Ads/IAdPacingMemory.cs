namespace Vantorix.Engine.Ads;

/// <summary>
/// What the network remembers between runs to pace its ads: when the app was last seen running. Null means
/// it never ran before (the first launch).
/// </summary>
public interface IAdPacingMemory
{
    DateTimeOffset? LastSeen { get; set; }
}
