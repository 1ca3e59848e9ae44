using System.Globalization;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The rewarded-video offers of the level panels: double the prize, skip the level. Each sets its
/// request flag and asks the ad manager for a video; the ad manager calls the reward back.
/// </summary>
public sealed partial class GUIController
{
    /// <summary>Coins a doubled prize adds.</summary>
    public const int DoubleRewardCoins = 100;

    /// <summary>A rewarded video is pending to double the prize; the ad manager reads and clears it.</summary>
    public bool DoubleReward { get; set; }

    /// <summary>A rewarded video is pending to skip the level; the ad manager reads and clears it.</summary>
    public bool skiplevel { get; set; }

    public void showRewardedVideoDouble()
    {
        try
        {
            DoubleReward = true;
            Ads.ShowRewardedVideoAd();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>The doubling video was watched: 100 more coins.</summary>
    public void DoubleCoins()
    {
        DoubleReward = false;
        WinAmount!.Content = (Prefs.GetInt(PrefKeys.Prize) + DoubleRewardCoins).ToString(CultureInfo.InvariantCulture);
        CoinBalance.Credit(Prefs, Log, DoubleRewardCoins);
    }

    public void LevelSkipOnAd()
    {
        skiplevel = true;
        Ads.ShowRewardedVideoAd();
    }

    /// <summary>The skip video was watched: the level counts as done and the game moves on.</summary>
    public void Skip()
    {
        Show(dummyPanel, true);
        Prefs.SetInt(PrefKeys.Level(currentLevel), PrefKeys.Yes);
        MoveOnOrHome();
        skiplevel = false;
    }

    /// <summary>No video could be shown: a notice for 2 s, then the fail panel unless it is already open.</summary>
    public void showAdWarning()
    {
        try
        {
            Show(VideoNotAvailable, true);
            Invoke(nameof(removeInfo), 2f);
            if (!LevelFailPanel!.ActiveInHierarchy)
                Invoke(nameof(showFailPanel), 1f);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void removeInfo() => VideoNotAvailable?.SetActive(false);
}
