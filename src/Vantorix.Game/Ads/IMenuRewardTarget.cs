namespace Vantorix.Game.Ads;

/// <summary>The live menu as the reward dispatch sees it: its pending offers in priority order and its no-ad notice.</summary>
internal interface IMenuRewardTarget
{
    IReadOnlyList<RewardContext> Contexts { get; }

    void noAdWarning();
}
