/*
 * Plays one already loaded app-open ad through the network's single full-screen slot. Show asks
 * TryPresent for the slot and posts the outcome as events, so handlers run from the dispatcher and
 * not inside Show; Dismissed follows once the network closes the ad.
 */
namespace Vantorix.Engine.Ads;

/// <summary>An app-open ad of the local network; it can be shown once.</summary>
public sealed class LocalAppOpenAd : IAppOpenAd
{
    private readonly LocalAdSdk _sdk;
    private readonly HouseAdCreative _creative;
    private bool _used;

    internal LocalAppOpenAd(LocalAdSdk sdk, string unitId, ScreenOrientation orientation, HouseAdCreative creative)
    {
        _sdk = sdk;
        UnitId = unitId;
        Orientation = orientation;
        _creative = creative;
    }

    public event Action? Dismissed;

    public event Action<AdError>? FailedToPresent;

    public event Action? Presented;

    public event Action? ImpressionRecorded;

    public event Action<AdValue>? Paid;

    public string UnitId { get; }

    public ScreenOrientation Orientation { get; }

    public void Show()
    {
        // Must come before the _used test: _used is already true while the ad is on screen, and a
        // repeated Show would otherwise report a failure.
        if (_sdk.IsOnScreen(this))
            return;
        if (_used)
        {
            _sdk.Post(() => FailedToPresent?.Invoke(new AdError(LocalAdSdk.ShowErrorCode, "The ad has already been shown.")));
            return;
        }
        AdError? error = _sdk.TryPresent(this, LocalAdFormat.AppOpen, UnitId, _creative, onRewardEarned: null, onClosed: () => Dismissed?.Invoke());
        // A refusal with code 5 (slot taken) or 3 (held back) keeps the ad for a later Show;
        // success or code 4 uses it up.
        if (error is null || !LocalAdSdk.LeavesAdLoaded(error))
            _used = true;
        if (error is not null)
        {
            _sdk.Post(() => FailedToPresent?.Invoke(error));
            return;
        }
        _sdk.Post(() =>
        {
            Presented?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue("USD", 0));
        });
    }
}
