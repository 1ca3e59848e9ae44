using Vantorix.Engine;
using Vantorix.Engine.Devices;
using Vantorix.Game.Content;

namespace Vantorix.Game.Ads;

/// <summary>
/// Behind the cross-promotion buttons: each opens the promoted game's store page when the device is online,
/// and does nothing at all offline.
/// </summary>
public sealed class customAds : Component, IAwake
{
    public static customAds? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<customAds?> InstanceSlot = new(null);

    /// <summary>The store page all five buttons open; when not set, the one of the game's settings.</summary>
    public string? promotedGameUrl;

    public void Awake() => instance = this;

    public void carAd() => OpenPromotedGame();

    public void tankAd() => OpenPromotedGame();

    public void cycleAd() => OpenPromotedGame();

    public void shootingAd() => OpenPromotedGame();

    public void santaAd() => OpenPromotedGame();

    private void OpenPromotedGame()
    {
        if (!Runtime.Services.Get<INetworkReachability>().IsReachable)
            return;
        string url = promotedGameUrl ?? (Runtime.Services.Find<GameSettings>() ?? new GameSettings()).PromotedGameUrl;
        Runtime.Services.Get<IUrlOpener>().Open(url);
    }
}
