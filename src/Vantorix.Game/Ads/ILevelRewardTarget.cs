namespace Vantorix.Game.Ads;

/// <summary>The live level controller as the reward dispatch sees it: its two offers and its warning.</summary>
internal interface ILevelRewardTarget
{
    bool DoubleReward { get; set; }

    bool skiplevel { get; set; }

    void DoubleCoins();

    void Skip();

    void showAdWarning();
}
