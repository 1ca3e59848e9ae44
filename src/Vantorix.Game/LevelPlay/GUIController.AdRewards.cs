using Vantorix.Game.Ads;

namespace Vantorix.Game.LevelPlay;

/// <summary>The level controller as the ad manager's reward dispatch sees it.</summary>
public sealed partial class GUIController : ILevelRewardTarget
{
    /// <summary>Points the ad manager's reward dispatch at the live level controller, whichever it is.</summary>
    private static void ConnectRewards()
    {
        if (Ads_Manager.Instance is { } manager && manager)
            manager.FindLevel = LiveController;
    }

    private static ILevelRewardTarget? LiveController() => instance is { } level && level ? level : null;
}
