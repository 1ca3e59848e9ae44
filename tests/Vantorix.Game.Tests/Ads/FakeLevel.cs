using Vantorix.Game.Ads;

namespace Vantorix.Game.Tests.Ads;

/// <summary>Stands for the level controller: records which reward operation ran.</summary>
internal sealed class FakeLevel : ILevelRewardTarget
{
    public bool DoubleReward { get; set; }

    public bool skiplevel { get; set; }

    public List<string> Paid { get; } = new();

    public int Warnings { get; private set; }

    public void DoubleCoins() => Paid.Add(nameof(DoubleCoins));

    public void Skip() => Paid.Add(nameof(Skip));

    public void showAdWarning() => Warnings++;
}
