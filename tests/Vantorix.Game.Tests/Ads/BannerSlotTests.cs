/*
 * Runs the manager's seven banner slots through the same checks: how each is created, and when its
 * show and hide calls take effect. A Slot row bundles one slot's view, calls and expected
 * settings, and the theories apply it to a manager from a fresh AdsRig. StartManager leaves the
 * banners still loading, while StartManagerLoaded waits until the load delay has passed; the tests
 * depend on that difference.
 */
using Vantorix.Engine.Ads;
using Vantorix.Game.Ads;

namespace Vantorix.Game.Tests.Ads;

public class BannerSlotTests
{
    /// <summary>
    /// The delegates take the manager as an argument because rows are built before any test has
    /// one. VisibleAfterRequest tells whether the banner is visible once loaded with no show call
    /// made.
    /// </summary>
    public sealed record Slot(
        string Name,
        Func<Ads_Manager, IBannerView?> View,
        Func<Ads_Manager, bool> OnceLoaded,
        Action<Ads_Manager> Show,
        Action<Ads_Manager> Hide,
        Func<Ads_Manager, string> UnitId,
        AdSize Size,
        AdPosition Position,
        bool VisibleAfterRequest)
    {
        /// <summary>
        /// Replaces the record's generated text, so a test case is identified by its slot.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Only the first two slots start visible. The top-left slot's members do not share a suffix:
    /// its view and hide call end in Levels, its show call in GP. Check the pairing when adding a
    /// row.
    /// </summary>
    public static TheoryData<Slot> Slots => new()
    {
        new("small top", m => m.smallbannerView, m => m.SmallBannerOnceLoaded, m => m.ShowSmallBanner(), m => m.HideSmallBanner(), m => m.bannerID2, AdSize.Banner, AdPosition.Top, true),
        new("small bottom-left", m => m.smallbannerViewBL, m => m.SmallBannerOnceLoadedBL, m => m.ShowSmallBannerBL(), m => m.HideSmallBannerBL(), m => m.bannerID, AdSize.Banner, AdPosition.BottomLeft, true),
        new("small bottom-right", m => m.smallbannerViewBR, m => m.SmallBannerOnceLoadedBR, m => m.ShowSmallBannerBR(), m => m.HideSmallBannerBR(), m => m.bannerID, AdSize.Banner, AdPosition.BottomRight, false),
        new("small top-right", m => m.smallbannerViewTR, m => m.SmallBannerOnceLoadedTR, m => m.ShowSmallBannerTR(), m => m.HideSmallBannerTR(), m => m.bannerID2, AdSize.Banner, AdPosition.TopRight, false),
        new("small top-left", m => m.smallbannerViewLevels, m => m.SmallBannerOnceLoadedLevels, m => m.ShowSmallBannerGP(), m => m.HideSmallBannerLevels(), m => m.bannerID, AdSize.Banner, AdPosition.TopLeft, false),
        new("large bottom-right", m => m.largebannerView, m => m.LargeBannerOnceLoaded, m => m.ShowLargeBanner(), m => m.HideLargeBanner(), m => m.bannerID, AdSize.MediumRectangle, AdPosition.BottomRight, false),
        new("large bottom-left", m => m.largebannerViewBL, m => m.LargeBannerOnceLoadedBL, m => m.ShowLargeBannerBL(), m => m.HideLargeBannerBL(), m => m.bannerID2, AdSize.MediumRectangle, AdPosition.BottomLeft, false),
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Slot_IsCreatedWithItsUnitSizePosition_AndStartsShownOrHidden(Slot slot)
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();

        IBannerView view = slot.View(manager)!;

        Assert.Equal(slot.UnitId(manager), view.UnitId);
        Assert.Equal(slot.Size, view.Size);
        Assert.Equal(slot.Position, view.Position);
        Assert.True(slot.OnceLoaded(manager));
        Assert.Equal(slot.VisibleAfterRequest, view.IsVisible);
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void BeforeItsFirstLoad_ShowAndHideDoNothing_AndAreNotRemembered(Slot slot)
    {
        // Five seconds replaces the rig's usual 0.5, so the banner is still loading after the
        // manager's first frame.
        using var rig = new AdsRig(configure: o => o.Banner.LoadDelaySeconds = 5f);
        Ads_Manager manager = rig.StartManager();
        IBannerView view = slot.View(manager)!;

        // Asks for the opposite of the slot's starting state: hide for the two that start visible,
        // show for the other five. If the early call were remembered, the visibility after loading
        // would be flipped.
        if (slot.VisibleAfterRequest)
            slot.Hide(manager);
        else
            slot.Show(manager);
        rig.RunSeconds(5.1);

        Assert.True(slot.OnceLoaded(manager));
        Assert.Equal(slot.VisibleAfterRequest, view.IsVisible);
        // The SDK's own list must agree with the view's flag.
        Assert.Equal(slot.VisibleAfterRequest, rig.Sdk.VisibleBanners().Contains(view));
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void AfterItsFirstLoad_ShowAndHideWork_AndOfflineOnlyHideDoes(Slot slot)
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        IBannerView view = slot.View(manager)!;

        slot.Show(manager);
        // The repeated show, like the repeated hide below, must change nothing and log no issue.
        slot.Show(manager);
        Assert.True(view.IsVisible);
        slot.Hide(manager);
        slot.Hide(manager);
        Assert.False(view.IsVisible);

        rig.Network.IsReachable = false;
        // Starts from hidden, so a show that ignored the missing connection would be seen.
        slot.Show(manager);
        Assert.False(view.IsVisible);
        rig.Network.IsReachable = true;
        // Brings the banner back while online, so that the offline hide has something to hide.
        slot.Show(manager);
        rig.Network.IsReachable = false;
        slot.Hide(manager);
        Assert.False(view.IsVisible);
        Assert.DoesNotContain(rig.Log.Lines, l => l.StartsWith("Issue", StringComparison.Ordinal));
    }

    [Fact]
    public void EachViewIsRequestedOnce_ABannerThatNeverLoadsKeepsItsSlotInert()
    {
        using var rig = new AdsRig(configure: o => o.Banner.Failure = LocalAdFailure.FailsToLoad);
        Ads_Manager manager = rig.StartManagerLoaded();

        // A further request must not add views: the count below stays at seven although none of
        // them loaded.
        manager.RequestBanner();
        manager.ShowLargeBanner();
        rig.RunSeconds(2);

        Assert.Equal(7, rig.Sdk.Banners.Count);
        // With this flag still false, the show call above has no effect.
        Assert.False(manager.LargeBannerOnceLoaded);
        Assert.Empty(rig.Sdk.VisibleBanners());
    }
}
