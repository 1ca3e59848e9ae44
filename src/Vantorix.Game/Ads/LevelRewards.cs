using Vantorix.Engine;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Ads;

/// <summary>The live level controller's two rewarded offers, the doubled prize and the level skip, as the dispatch reads them.</summary>
internal sealed class LevelRewards : ILevelRewardTarget
{
    private readonly GUIController _level;

    private LevelRewards(GUIController level) => _level = level;

    public bool DoubleReward
    {
        get => _level.DoubleReward;
        set => _level.DoubleReward = value;
    }

    public bool skiplevel
    {
        get => _level.skiplevel;
        set => _level.skiplevel = value;
    }

    /// <summary>The controller of the loaded level scene, or null in the menu.</summary>
    public static ILevelRewardTarget? FindLive() =>
        EngineObject.IsNullOrDestroyed(GUIController.instance) ? null : new LevelRewards(GUIController.instance!);

    public void DoubleCoins() => _level.DoubleCoins();

    public void Skip() => _level.Skip();

    public void showAdWarning() => _level.showAdWarning();
}
