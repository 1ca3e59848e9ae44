using Vantorix.Game.Ads;

namespace Vantorix.Game.Tests.Ads;

/// <summary>Stands for the menu: sixteen pending-offer flags in priority order; paying one records it and clears it.</summary>
internal sealed class FakeMenu : IMenuRewardTarget
{
    public static readonly string[] FlagNames =
    {
        "coinsAd", "itemsAd", "coinsAdNew", "itemsadNew", "bikeads", "challenge_mode", "sahara_mode", "impossible_mode",
        "island_mode", "wreckage_mode", "campaign_mode", "knock_mode", "classic_mode", "champ_mode", "victory_mode", "trophy_mode",
    };

    private readonly Dictionary<string, bool> _flags = FlagNames.ToDictionary(n => n, _ => false);

    public FakeMenu() =>
        Contexts = FlagNames.Select(name => new RewardContext(name, () => _flags[name], () => _flags[name] = false, () =>
        {
            Paid.Add(name);
            _flags[name] = false;
        })).ToArray();

    public IReadOnlyList<RewardContext> Contexts { get; }

    public List<string> Paid { get; } = new();

    public int Warnings { get; private set; }

    public bool this[string flag]
    {
        get => _flags[flag];
        set => _flags[flag] = value;
    }

    /// <summary>The no-ad notice also drops the coin and item offers, as the menu's does.</summary>
    public void noAdWarning()
    {
        Warnings++;
        _flags["coinsAd"] = false;
        _flags["itemsAd"] = false;
    }
}
