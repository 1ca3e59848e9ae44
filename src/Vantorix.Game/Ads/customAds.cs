using Vantorix.Engine;
using Vantorix.Engine.Devices;

namespace Vantorix.Game.Ads;

/// <summary>
/// Behind the cross-promotion buttons: each opens the promoted game's store page when the device is online,
/// and does nothing at all offline.
/// </summary>
public sealed class customAds : Component, IAwake
{
    public static customAds? instance;

    /// <summary>The store page all five buttons open.</summary>
    public string promotedGameUrl = new Content.GameSettings().PromotedGameUrl;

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
        Runtime.Services.Get<IUrlOpener>().Open(promotedGameUrl);
    }
}
