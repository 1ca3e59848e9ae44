namespace Vantorix.Engine.Ads;

public sealed partial class LocalAdSdk
{
    /// <summary>The full-screen ad on screen, or null. Only one is shown at a time.</summary>
    public FullScreenAd? FullScreen { get; private set; }

    /// <summary>The player's close control: ends the full-screen ad if it may be closed now. A rewarded video closed before its end pays nothing.</summary>
    public bool CloseFullScreen()
    {
        FullScreenAd? shown = FullScreen;
        if (shown is null || !shown.CanClose)
            return false;
        FullScreen = null;
        _pacing?.Closed();
        if (shown.OnClosed is { } closed)
            Post(closed);
        return true;
    }

    /// <summary>
    /// Starts a full-screen ad, or says why it cannot start: the format is set to fail on show, or another
    /// full-screen ad is already on screen, or the pacing holds it back (answered as no fill); in the last two
    /// cases the ad stays loaded.
    /// </summary>
    internal AdError? TryPresent(object owner, LocalAdFormat format, string unitId, HouseAdCreative creative, Action? onRewardEarned, Action onClosed)
    {
        if (Options.For(format).Failure == LocalAdFailure.FailsToShow)
            return new AdError(ShowErrorCode, "The ad failed to show.");
        if (FullScreen is not null)
            return new AdError(AlreadyShowingCode, "Another full-screen ad is already showing.");
        if (_pacing?.HoldBack(format) is { } reason)
        {
            _log?.Log($"Ad held back: {reason}.");
            return new AdError(NoFillCode, $"No fill: {reason}.");
        }
        // Loaded a while ago, perhaps in another scene: what it offers may be the player's by now.
        if (!IsRelevant(creative))
            creative = NextCreative();
        FullScreen = new FullScreenAd(format, unitId, creative, IsTestUnit(unitId), Options.RewardedVideoSeconds, Options.CloseDelaySeconds)
        {
            GreetsReturn = format == LocalAdFormat.AppOpen && _pacing is { WelcomeDue: true },
            Owner = owner,
            OnRewardEarned = onRewardEarned,
            OnClosed = onClosed,
        };
        _pacing?.Shown(format);
        return null;
    }

    /// <summary>
    /// True when a show that met this error leaves the ad loaded for a later show: another ad was on screen,
    /// or the pacing answered no fill.
    /// </summary>
    internal static bool LeavesAdLoaded(AdError error) => error.Code is AlreadyShowingCode or NoFillCode;

    /// <summary>True while this ad object is the one on screen.</summary>
    internal bool IsOnScreen(object owner) => FullScreen is { } shown && ReferenceEquals(shown.Owner, owner);

    private void AdvanceFullScreen(float delta)
    {
        FullScreenAd? shown = FullScreen;
        if (shown is null)
            return;
        shown.ElapsedSeconds += delta;
        if (shown.IsRewarded && !shown.RewardEarned && shown.ElapsedSeconds >= shown.VideoSeconds)
        {
            shown.RewardEarned = true;
            if (shown.OnRewardEarned is { } earned)
                Post(earned);
        }
        if (Options.AutoCloseSeconds is { } auto && shown.ElapsedSeconds >= shown.FinishedAfterSeconds + Math.Max(0f, auto))
            CloseFullScreen();
    }
}
