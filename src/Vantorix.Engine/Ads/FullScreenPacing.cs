using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Ads;

/// <summary>
/// Holds back the full-screen ads that pay nothing, as ad networks' frequency caps do, so a player gets to
/// play between them: a cap per stretch of play, a least interval after every full-screen ad (and after the
/// start of a run), and an app-open ad only for a player who comes back after time away.
/// </summary>
internal sealed class FullScreenPacing
{
    // How often, in play time, the network notes that the app is still running, so the next launch knows how long it was away.
    private const double RememberEverySeconds = 15.0;

    private readonly FullScreenPacingOptions _options;
    private readonly IAdPacingMemory? _memory;
    private readonly TimeProvider _wallClock;
    private readonly ILog? _log;
    private readonly List<double> _shownAt = new();
    private double _lastClosedAt;
    private bool _anyClosed;
    private double _welcomeUntil = double.NegativeInfinity;
    private DateTimeOffset? _backgroundSince;
    private double _nextRemember = RememberEverySeconds;

    public FullScreenPacing(FullScreenPacingOptions options, IAdPacingMemory? memory, TimeProvider wallClock, ILog? log)
    {
        _options = options;
        _memory = memory;
        _wallClock = wallClock;
        _log = log;
        DateTimeOffset now = wallClock.GetUtcNow();
        DateTimeOffset? lastSeen = Recall();
        IsFirstLaunch = lastSeen is null;
        if (lastSeen is { } seen && IsLongAway(now - seen))
            _welcomeUntil = Math.Max(0f, options.WelcomeWindowSeconds);
        Remember(now);
    }

    /// <summary>No earlier run was remembered.</summary>
    public bool IsFirstLaunch { get; }

    /// <summary>Real seconds spent in the foreground since the network was created.</summary>
    public double PlayClock { get; private set; }

    /// <summary>True while a return after time away may still be greeted by the app-open ad.</summary>
    public bool WelcomeDue => PlayClock <= _welcomeUntil;

    public void Advance(double seconds, bool foreground)
    {
        if (!foreground || seconds <= 0)
            return;
        PlayClock += seconds;
        if (PlayClock >= _nextRemember)
        {
            _nextRemember = PlayClock + RememberEverySeconds;
            Remember(_wallClock.GetUtcNow());
        }
    }

    public void WentToBackground()
    {
        DateTimeOffset now = _wallClock.GetUtcNow();
        _backgroundSince = now;
        Remember(now);
    }

    public void CameToForeground()
    {
        if (_backgroundSince is { } since && IsLongAway(_wallClock.GetUtcNow() - since))
            _welcomeUntil = PlayClock + Math.Max(0f, _options.WelcomeWindowSeconds);
        _backgroundSince = null;
    }

    /// <summary>Why an ad of this format may not come on screen now, or null when it may.</summary>
    public string? HoldBack(LocalAdFormat format)
    {
        if (format is not (LocalAdFormat.Interstitial or LocalAdFormat.AppOpen))
            return null;
        if (format == LocalAdFormat.AppOpen && !WelcomeDue)
            return IsFirstLaunch ? "the app-open ad is not shown on the first launch" : "the app-open ad greets only a return after time away";
        if (CountInCapWindow() >= Math.Max(0, _options.CapAds))
            return $"frequency cap of {_options.CapAds} in {_options.CapWindowSeconds:0} s of play reached";
        // The greeting of a return may open a run; every other ad waits for the interval after the run's start too.
        bool intervalApplies = format == LocalAdFormat.Interstitial || _anyClosed;
        if (intervalApplies && PlayClock - _lastClosedAt < _options.MinIntervalSeconds)
            return $"less than {_options.MinIntervalSeconds:0} s of play since the last full-screen ad";
        return null;
    }

    public void Shown(LocalAdFormat format)
    {
        if (format is LocalAdFormat.Interstitial or LocalAdFormat.AppOpen)
            _shownAt.Add(PlayClock);
        if (format == LocalAdFormat.AppOpen)
            _welcomeUntil = double.NegativeInfinity;
    }

    public void Closed()
    {
        _lastClosedAt = PlayClock;
        _anyClosed = true;
    }

    private int CountInCapWindow()
    {
        double from = PlayClock - Math.Max(0f, _options.CapWindowSeconds);
        _shownAt.RemoveAll(t => t <= from);
        return _shownAt.Count;
    }

    private bool IsLongAway(TimeSpan away) => away.TotalSeconds >= _options.AppOpenAfterAwaySeconds;

    private DateTimeOffset? Recall()
    {
        try
        {
            return _memory?.LastSeen;
        }
        catch (Exception error)
        {
            _log?.Log($"Ad pacing: the last run could not be recalled ({error.Message}); treating this as a first launch.");
            return null;
        }
    }

    private void Remember(DateTimeOffset now)
    {
        if (_memory is null)
            return;
        try
        {
            _memory.LastSeen = now;
        }
        catch (Exception error)
        {
            _log?.Log($"Ad pacing: the time of this run could not be saved ({error.Message}).");
        }
    }
}
