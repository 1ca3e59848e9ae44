namespace Vantorix.Game.Ads;

/// <summary>
/// One pending rewarded offer of a controller: the flag that says it is pending, how to clear it after a
/// failure, and how the dispatch pays it.
/// </summary>
internal sealed class RewardContext
{
    public RewardContext(string flagName, Func<bool> isSet, Action clear, Action pay)
    {
        FlagName = flagName;
        IsSet = isSet;
        Clear = clear;
        Pay = pay;
    }

    public string FlagName { get; }

    public Func<bool> IsSet { get; }

    public Action Clear { get; }

    /// <summary>Pays the offer; clearing the flag (or not, for a mode still short of its views) is part of paying.</summary>
    public Action Pay { get; }

    public override string ToString() => FlagName;
}
