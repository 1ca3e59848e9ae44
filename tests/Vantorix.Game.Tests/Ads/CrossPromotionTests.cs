/*
 * Tests the cross-promotion buttons: online each opens one link, taken from the component or else
 * from the game settings, and offline none opens. RecordingUrlOpener in the rig collects the links
 * instead of opening them.
 */
using Vantorix.Game.Ads;

namespace Vantorix.Game.Tests.Ads;

public class CrossPromotionTests
{
    public static TheoryData<string> Buttons => new() { "carAd", "tankAd", "cycleAd", "shootingAd", "santaAd" };

    /// <summary>
    /// Looks the handler up by name, so each entry in Buttons must match a public method without
    /// parameters; a misspelt one ends in a null reference here.
    /// </summary>
    private static void Press(customAds promo, string button) => typeof(customAds).GetMethod(button)!.Invoke(promo, null);

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButton_OpensThePromotedGamesPage_Online(string button)
    {
        using var rig = new AdsRig();
        customAds promo = rig.Runtime.CreateGameObject("Promo").AddComponent<customAds>();
        promo.promotedGameUrl = "https://vantorix.example/promoted";

        Press(promo, button);

        Assert.Same(promo, customAds.instance);
        Assert.Equal(new[] { "https://vantorix.example/promoted" }, rig.Urls.Opened);
    }

    [Fact]
    public void WithoutALinkOfItsOwn_TheButtonsOpenThePageOfTheSettings()
    {
        using var rig = new AdsRig();
        // Takes the place of the settings the rig registered, and the component's own
        // promotedGameUrl is left unset so that this link is used.
        rig.Runtime.Services.Register(new Vantorix.Game.Content.GameSettings { PromotedGameUrl = "https://promo.example/game" });
        customAds promo = rig.Runtime.CreateGameObject("Promo").AddComponent<customAds>();

        promo.tankAd();

        Assert.Equal(new[] { "https://promo.example/game" }, rig.Urls.Opened);
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Offline_AButtonDoesNothingAtAll(string button)
    {
        using var rig = new AdsRig(online: false);
        customAds promo = rig.Runtime.CreateGameObject("Promo").AddComponent<customAds>();

        Press(promo, button);

        Assert.Empty(rig.Urls.Opened);
        // An offline press is not reported as an issue either.
        Assert.Empty(rig.Log.Lines);
    }
}
