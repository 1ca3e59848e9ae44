/*
 * Runs the local ad SDK on three creatives, a, b and c, with a relevance check that the tests can
 * change while ads are loaded. The helpers build the SDK, pump its clock and load banners. Tests
 * then mark ids as stale and look at which creative a banner or full-screen ad ends up with. A
 * fresh SDK serves a first, and the expected ids build on that.
 */
using Vantorix.Engine.Ads;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Tests.Ads;

/// <summary>
/// The house-ad network serves only ads that make sense for the player now: the rotation skips the others,
/// a banner holding one that went stale takes the next, and so does a full-screen ad as it comes on.
/// </summary>
public sealed class HouseAdRelevanceRuleTests
{
    private static readonly HouseAdCreative A = new("a", "A", "", "", 0);
    private static readonly HouseAdCreative B = new("b", "B", "", "", 0);
    private static readonly HouseAdCreative C = new("c", "C", "", "", 0);

    /// <summary>
    /// The default check looks here on each call, so an id added after a load makes an ad already
    /// held stale.
    /// </summary>
    private readonly HashSet<string> _stale = new();

    /// <summary>
    /// A test that passes its own check bypasses the stale set.
    /// </summary>
    private LocalAdSdk Sdk(MemoryLog? log = null, Func<HouseAdCreative, bool>? check = null)
    {
        var options = new LocalAdSdkOptions
        {
            RewardedVideoSeconds = 1f,
            CloseDelaySeconds = 0.5f,
            BannerRefreshSeconds = null,
            Creatives = [A, B, C],
            IsCreativeRelevant = check ?? (c => !_stale.Contains(c.Id)),
        }.WithAll(0.1f, 1.0, LocalAdFailure.None);
        return new LocalAdSdk(options, log);
    }

    /// <summary>
    /// Time moves only through Pump, in steps of 0.05, so 0.2 seconds is four pumps.
    /// </summary>
    private static void Run(LocalAdSdk sdk, double seconds)
    {
        for (double t = 0; t < seconds; t += 0.05)
            sdk.Pump(0.05f);
    }

    /// <summary>
    /// The creative is there to read only once the load has had pumped time to finish.
    /// </summary>
    private static LocalBannerView Loaded(LocalAdSdk sdk)
    {
        var view = (LocalBannerView)sdk.CreateBannerView("unit/banner", AdSize.Banner, AdPosition.Top);
        view.Load(new AdRequest());
        Run(sdk, 0.2);
        return view;
    }

    /// <summary>Stale creatives, and the ones three banners loaded one after another then hold.</summary>
    [Theory]
    [InlineData("", "a,b,c")]
    [InlineData("a", "b,c,b")]
    [InlineData("a,c", "b,b,b")]
    [InlineData("a,b,c", "house,house,house")]
    public void The_rotation_skips_what_does_not_make_sense(string stale, string served)
    {
        _stale.UnionWith(stale.Split(',', StringSplitOptions.RemoveEmptyEntries));
        LocalAdSdk sdk = Sdk();

        // ToArray forces the three loads to run here, one after another on the same SDK. With a
        // stale they take b and c, then pass over a to reach b again. With all three stale each
        // banner gets the creative whose id is house.
        string[] ids = Enumerable.Range(0, 3).Select(_ => Loaded(sdk).Creative!.Id).ToArray();

        Assert.Equal(served.Split(','), ids);
    }

    [Fact]
    public void A_banner_whose_ad_went_stale_takes_the_next_one_and_stays_as_shown_or_hidden()
    {
        LocalAdSdk sdk = Sdk();
        LocalBannerView shown = Loaded(sdk);
        LocalBannerView hidden = Loaded(sdk);
        hidden.Hide();
        int loads = shown.LoadCount;
        // The first banner holds a and the second b, so with both stale only c is left for either.
        _stale.UnionWith(["a", "b"]);

        sdk.ReplaceStaleCreatives();

        Assert.Equal("c", shown.Creative!.Id);
        Assert.Equal("c", hidden.Creative!.Id);
        Assert.True(shown.IsVisible);
        Assert.False(hidden.IsVisible);
        // The swap must not count as another load.
        Assert.Equal(loads, shown.LoadCount);
    }

    [Fact]
    public void A_hidden_banner_shown_again_never_shows_a_stale_ad()
    {
        LocalAdSdk sdk = Sdk();
        LocalBannerView view = Loaded(sdk);
        view.Hide();
        _stale.Add("a");

        view.Show();

        Assert.Equal("b", view.Creative!.Id);
    }

    [Fact]
    public void A_full_screen_ad_loaded_before_its_offer_went_stale_shows_another()
    {
        LocalAdSdk sdk = Sdk();
        IInterstitialAd ad = sdk.CreateInterstitialAd("unit/interstitial");
        ad.Load(new AdRequest());
        Run(sdk, 0.2);
        // The ad took a while it was still relevant, so the choice has to be checked again in
        // Show.
        _stale.Add("a");

        ad.Show();

        Assert.Equal("b", sdk.FullScreen!.Creative.Id);
    }

    [Fact]
    public void A_check_that_fails_serves_the_ad_and_says_why()
    {
        var log = new MemoryLog();
        // The check throws for each creative. That must count as relevant, so a is still served,
        // and the exception's message must reach the log.
        LocalAdSdk sdk = Sdk(log, _ => throw new InvalidOperationException("no save"));

        Assert.Equal("a", Loaded(sdk).Creative!.Id);
        Assert.Contains(log.Lines, l => l.Contains("House ad 'a' could not be checked", StringComparison.Ordinal) && l.Contains("no save", StringComparison.Ordinal));
    }
}
