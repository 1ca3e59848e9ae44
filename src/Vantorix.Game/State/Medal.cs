namespace Vantorix.Game.State;

/// <summary>What a level's best time earns, from none up to gold.</summary>
public enum Medal
{
    None,
    Bronze,
    Silver,
    Gold,
}
