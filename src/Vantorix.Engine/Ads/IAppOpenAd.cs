namespace Vantorix.Engine.Ads;

/// <summary>A full-screen ad shown when the app opens or returns to the foreground; shown at most once.</summary>
public interface IAppOpenAd
{
    string UnitId { get; }

    ScreenOrientation Orientation { get; }

    event Action? Dismissed;

    event Action<AdError>? FailedToPresent;

    event Action? Presented;

    event Action? ImpressionRecorded;

    event Action<AdValue>? Paid;

    void Show();
}
