using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Ads;

/// <summary>
/// Draws the house-ad network's ads on a canvas above everything the game draws: every banner that is shown
/// and holds an ad, at its anchored position, and the full-screen ad with its close control. It lives on the
/// network's object, so the ads stay on screen across scene loads.
/// </summary>
public sealed class HouseAdOverlay : Component, ILateUpdate
{
    public const int CanvasOrder = 1000;
    public const string CloseButtonName = HouseFullScreenWidget.CloseButtonName;

    private readonly Dictionary<LocalBannerView, HouseBannerWidget> _banners = new();
    private HouseFullScreenWidget? _fullScreen;
    private Transform? _bannerLayer;

    public LocalAdSdk? Sdk { get; set; }

    /// <summary>Canvas pixels per banner pixel.</summary>
    public float BannerScale { get; set; } = 1.3f;

    /// <summary>Builds the ad layer under the network's object.</summary>
    public static HouseAdOverlay Create(GameObject owner, LocalAdSdk sdk, float bannerScale)
    {
        GameObject layer = owner.Runtime.CreateGameObject("HouseAdLayer", owner.Transform);
        Canvas canvas = layer.AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder;
        HouseAdOverlay overlay = layer.AddComponent<HouseAdOverlay>();
        overlay.Sdk = sdk;
        overlay.BannerScale = bannerScale;
        // Banners first, so the full-screen ad is drawn over them.
        overlay._bannerLayer = UiNodes.Node(owner.Runtime, layer.Transform, "HouseBanners", UiNodes.Fill()).Transform;
        overlay._fullScreen = new HouseFullScreenWidget(owner.Runtime, layer.Transform, sdk);
        return overlay;
    }

    /// <summary>Real seconds between checks that every banner's house ad still makes sense.</summary>
    public const float StaleCheckSeconds = 0.5f;

    private float _sinceStaleCheck;
    private Vantorix.Engine.Scenes.Scene? _checkedScene;

    public void LateUpdate()
    {
        if (Sdk is null || _bannerLayer is null)
            return;
        // At once after a scene change (a level of what a banner offers may have opened), and now and then
        // for what changes within a scene (a bike bought, a mode unlocked).
        _sinceStaleCheck += Time.UnscaledDeltaTime;
        if (_sinceStaleCheck >= StaleCheckSeconds || !ReferenceEquals(_checkedScene, Runtime.Scenes.ActiveScene))
        {
            _sinceStaleCheck = 0f;
            _checkedScene = Runtime.Scenes.ActiveScene;
            Sdk.ReplaceStaleCreatives();
        }
        // An index loop: a foreach over the read-only list would box an enumerator every frame.
        IReadOnlyList<LocalBannerView> views = Sdk.Banners;
        for (int i = 0; i < views.Count; i++)
        {
            LocalBannerView view = views[i];
            if (!_banners.TryGetValue(view, out HouseBannerWidget? widget))
            {
                widget = new HouseBannerWidget(Runtime, _bannerLayer, view, BannerScale);
                _banners.Add(view, widget);
            }
            widget.Refresh();
        }
        _fullScreen?.Refresh();
    }
}
