using Vantorix.Engine;
using Vantorix.Game.Content;

namespace Vantorix.Game.Ads;

/// <summary>
/// Builds the object that carries the ad manager and the analytics component. The splash scene makes it
/// inactive and switches it on shortly after it starts; switching it on creates the manager, which then keeps
/// the object across every scene load.
/// </summary>
public static class AdsManagerObject
{
    public const string ObjectName = "AdsManager";

    public static GameObject Create(GameRuntime runtime, bool active, bool enableTestMode = false)
    {
        GameSettings settings = AdPlatform.SettingsOf(runtime);
        GameObject ads = runtime.CreateGameObject(ObjectName);
        ads.SetActive(active);
        Ads_Manager manager = ads.AddComponent<Ads_Manager>();
        manager.ApplyUnitIds(settings.Ads);
        manager.enableTestMode = enableTestMode;
        ads.AddComponent<AnalyticsManager>();
        return ads;
    }

    /// <summary>For a run that starts past the splash (straight into a level, say): creates the live object if none exists.</summary>
    public static void EnsureExists(GameRuntime runtime)
    {
        if (EngineObject.IsNullOrDestroyed(Ads_Manager.Instance))
            Create(runtime, active: true);
    }
}
