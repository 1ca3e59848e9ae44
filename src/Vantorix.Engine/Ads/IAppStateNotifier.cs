namespace Vantorix.Engine.Ads;

/// <summary>Reports the app moving to the foreground or the background, on the main loop.</summary>
public interface IAppStateNotifier
{
    event Action<AppState>? AppStateChanged;
}
