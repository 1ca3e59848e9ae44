using System.Globalization;
using Vantorix.Engine.UI;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The rewarded-video offers of the level panels: double the prize, skip the level. Each sets its
/// request flag and asks the ad manager for a video; the ad manager calls the reward back.
/// </summary>
public sealed partial class GUIController
{
    /// <summary>Coins a doubled prize adds: the panel then shows the prize with this on top.</summary>
    public const int DoubleRewardCoins = 100;

    /// <summary>A rewarded video is pending to double the prize; the ad manager reads and clears it.</summary>
    public bool DoubleReward { get; set; }

    /// <summary>A rewarded video is pending to skip the level; the ad manager reads and clears it.</summary>
    public bool skiplevel { get; set; }

    /// <summary>The complete panel's doubling control; it stops taking presses once the prize was doubled.</summary>
    public Button? doubleRewardBtn;

    /// <summary>This finish's prize was doubled: a finish doubles once, however many videos come back.</summary>
    public bool PrizeDoubled { get; private set; }

    public void showRewardedVideoDouble()
    {
        try
        {
            if (PrizeDoubled)
                return;
            DoubleReward = true;
            Ads.ShowRewardedVideoAd();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>
    /// The doubling video was watched: 100 more coins, once per finish however many videos come back.
    /// The panel's prize becomes the doubled one (the extra prize plus 100), its coins the balance as
    /// stored, and its control is spent.
    /// </summary>
    public void DoubleCoins()
    {
        DoubleReward = false;
        if (PrizeDoubled)
            return;
        PrizeDoubled = true;
        int balance = CoinBalance.Credit(Prefs, Log, DoubleRewardCoins);
        if (doubleRewardBtn is not null && doubleRewardBtn)
            doubleRewardBtn.Interactable = false;
        WinAmount!.Content = CoinMath.Add(Prefs.GetInt(PrefKeys.Prize), DoubleRewardCoins).ToString(CultureInfo.InvariantCulture);
        totalCoinsTxt!.Content = balance.ToString(CultureInfo.InvariantCulture);
    }

    public void LevelSkipOnAd()
    {
        if (_levelSkipped)
            return;
        skiplevel = true;
        Ads.ShowRewardedVideoAd();
    }

    private bool _levelSkipped;

    /// <summary>The skip video was watched: the level counts as done and the game moves on, once.</summary>
    public void Skip()
    {
        if (_levelSkipped)
        {
            skiplevel = false;
            return;
        }
        _levelSkipped = true;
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
