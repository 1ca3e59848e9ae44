using System.Collections;
using Vantorix.Engine.Timing;

namespace Vantorix.Game.Ads;

// Which reward a watched video pays. The menu's offers are read in their fixed priority order and only the
// first pending one is paid; the level's two offers come after. Flags that are not paid stay set.
public sealed partial class Ads_Manager
{
    /// <summary>Real seconds between the earned reward and its payment; they pass even while the game is paused.</summary>
    public const float RewardDelaySeconds = 0.2f;

    /// <summary>The live menu, or null when no menu scene is loaded.</summary>
    internal Func<IMenuRewardTarget?> FindMenu { get; set; } = MenuRewards.FindLive;

    /// <summary>The live level controller, or null when no level scene is loaded.</summary>
    internal Func<ILevelRewardTarget?> FindLevel { get; set; } = LevelRewards.FindLive;

    /// <summary>Shows a rewarded video for every pending offer: the rewarded ad, else the rewarded interstitial, else the caller's warning.</summary>
    public void ShowRewardedVideoAd()
    {
        try
        {
            IMenuRewardTarget? menu = FindMenu();
            if (menu is not null)
            {
                // Each flag is looked at in its turn: a warning shown for an earlier one may have cleared it.
                foreach (RewardContext context in menu.Contexts)
                {
                    if (!context.IsSet())
                        continue;
                    if (!IsReachable)
                    {
                        menu.noAdWarning();
                        continue;
                    }
                    ShowRewardedOrFallback(menu.noAdWarning);
                }
            }
            ILevelRewardTarget? level = FindLevel();
            if (level is not null && level.skiplevel)
                ShowRewardedOrFallback(level.showAdWarning);
            level = FindLevel();
            if (level is not null && level.DoubleReward)
                ShowRewardedOrFallback(level.showAdWarning);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>Starts the reward dispatch: a sequence on this manager that pays 0.2 s of real time later.</summary>
    public void giveReward() => StartCoroutine(GiveRewardAfterDelay());

    private IEnumerator GiveRewardAfterDelay()
    {
        yield return new WaitForSecondsRealtime(RewardDelaySeconds);
        IMenuRewardTarget? menu = FindMenu();
        if (menu is not null)
        {
            foreach (RewardContext context in menu.Contexts)
            {
                if (context.IsSet())
                {
                    context.Pay();
                    break;
                }
            }
        }
        ILevelRewardTarget? level = FindLevel();
        if (level is not null)
        {
            if (level.DoubleReward)
            {
                level.DoubleCoins();
                level.DoubleReward = false;
            }
            else if (level.skiplevel)
            {
                level.Skip();
                level.skiplevel = false;
            }
        }
    }

    private void ShowRewardedOrFallback(Action warn)
    {
        var ad = Require(rewardedAd, "rewarded ad");
        if (ad.IsLoaded())
            ad.Show();
        else if (rewardedInterstitialAd is not null)
            rewardedInterstitialAd.Show(userEarnedRewardCallback);
        else
            warn();
    }

    // A video that failed to show: the first pending offer is dropped with a warning; in the menu the
    // warning is shown in any case.
    private void ClearPendingOfferAndWarn()
    {
        IMenuRewardTarget? menu = FindMenu();
        if (menu is not null)
        {
            RewardContext? first = menu.Contexts.FirstOrDefault(c => c.IsSet());
            if (first is not null)
            {
                first.Clear();
                menu.noAdWarning();
            }
        }
        else if (FindLevel() is { } level)
        {
            if (level.DoubleReward)
            {
                level.DoubleReward = false;
                level.showAdWarning();
            }
            else if (level.skiplevel)
            {
                level.skiplevel = false;
                level.showAdWarning();
            }
        }
        FindMenu()?.noAdWarning();
    }
}
