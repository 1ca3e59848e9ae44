namespace Vantorix.Engine.Ads;

/// <summary>
/// Pumps the ad network once a frame on the main loop, in real time, and tells a local network when the
/// app loses or regains focus. Put it on an object that survives scene loads.
/// </summary>
public sealed class AdSdkDriver : Component, IUpdate, IApplicationFocus
{
    public IAdSdk? Sdk { get; set; }

    public void Update() => Sdk?.Pump(Time.UnscaledDeltaTime);

    public void OnApplicationFocus(bool hasFocus)
    {
        if (Sdk is LocalAdSdk local)
            local.ReportAppState(hasFocus ? AppState.Foreground : AppState.Background);
    }
}
