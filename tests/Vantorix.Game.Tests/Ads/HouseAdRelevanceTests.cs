using Vantorix.Engine.Ads;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Ads;

/// <summary>No house ad offers what the player already has or is riding; the banner slots show and hide as before.</summary>
public sealed class HouseAdRelevanceTests : GameStateTest
{
    /// <summary>
    /// Creative, the save ("challenge", "bikes" for every bike, "level30" and the like), the scene (0 the menu,
    /// else the level ridden), and whether the ad may show.
    /// </summary>
    [Theory]
    [InlineData("challenge", "", 0, true)]
    [InlineData("challenge", "challenge", 0, false)]
    [InlineData("challenge", "challenge", 75, false)]
    [InlineData("challenge", "", 75, false)]
    [InlineData("challenge", "", 12, true)]
    [InlineData("garage", "", 0, true)]
    [InlineData("garage", "bikes", 0, false)]
    [InlineData("sahara", "", 0, true)]
    [InlineData("sahara", "level10", 0, false)]
    [InlineData("sahara", "", 14, false)]
    [InlineData("island", "", 5, true)]
    [InlineData("island", "level30", 0, false)]
    [InlineData("wreckage", "", 44, false)]
    [InlineData("wreckage", "level40", 0, false)]
    [InlineData("timed", "", 2, true)]
    [InlineData("timed", "", 95, false)]
    [InlineData("timed", "level90", 0, false)]
    [InlineData("helicopter", "", 0, true)]
    [InlineData("stunts", "bikes,challenge", 75, true)]
    public void An_ad_shows_only_while_it_offers_something_the_player_lacks(string creative, string save, int riding, bool relevant)
    {
        var store = new InMemoryPreferenceStore();
        foreach (string item in save.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (item == "challenge")
                store.SetInt(PrefKeys.Challenge, 1);
            else if (item == "bikes")
                Enumerable.Range(0, 4).ToList().ForEach(i => store.SetInt(PrefKeys.Bike(i), 1));
            else
                store.SetInt(item.Replace("level", "Level", StringComparison.Ordinal), 1);
        }
        store.SetInt(PrefKeys.LevelNumber, Math.Max(1, riding));
        using var host = new HeadlessHost(store, new MemoryLog());
        host.Register(new DelegateSceneDefinition(GameScenes.MenuName, GameScenes.MenuIndex, _ => { }));
        host.Register(new DelegateSceneDefinition(GameScenes.LevelName, GameScenes.LevelIndex, _ => { }));
        host.Start(riding == 0 ? GameScenes.MenuName : GameScenes.LevelName);
        var rule = new HouseAdRelevance(host.Runtime);

        Assert.Equal(relevant, rule.IsRelevant(HouseAdCatalog.Creatives.Single(c => c.Id == creative)));
    }

    [Theory]
    [InlineData(42, false)]
    [InlineData(2, true)]
    public void The_helicopter_ad_does_not_show_over_a_level_with_the_helicopter(int level, bool relevant)
    {
        using var riding = new RealLevel(level);
        riding.Host.RunFrames(2);
        var rule = new HouseAdRelevance(riding.Runtime);

        Assert.Equal(relevant, rule.IsRelevant(HouseAdCatalog.Creatives.Single(c => c.Id == "helicopter")));
    }

    /// <summary>
    /// The tester's level 75: the difficult tier open and ridden, every banner of the house catalogue loaded.
    /// None of them offers the tier, and the same slots are up as the level's banner calls always gave.
    /// </summary>
    [Fact]
    public void Riding_the_difficult_tier_no_banner_offers_it_and_the_slots_are_as_before()
    {
        GameRig rig = Own(new GameRig(online: true));
        rig.Store.SetInt(PrefKeys.Challenge, 1);
        rig.Store.SetInt(PrefKeys.Level(60), 1);
        rig.Store.SetInt(PrefKeys.LevelNumber, 75);
        rig.StartAt(GameScenes.LevelIndex);
        rig.Host.RunSeconds(5);
        List<LocalBannerView> up = rig.Sdk.VisibleBanners().ToList();

        for (int refresh = 0; refresh < 16; refresh++)
        {
            // Every banner takes each creative of the rotation in turn.
            foreach (LocalBannerView banner in rig.Sdk.Banners)
                banner.Show();
            rig.Host.RunSeconds(0.6);
            Assert.DoesNotContain(rig.Sdk.Banners, b => b.Creative?.Id == "challenge");
        }
        Assert.NotEmpty(up);
        Assert.All(up, b => Assert.NotEqual("challenge", b.Creative?.Id));
        Assert.Empty(rig.IssueLines);
    }

    [Fact]
    public void A_banner_showing_the_garage_changes_once_the_last_bike_is_bought()
    {
        GameRig rig = Own(new GameRig(online: true));
        rig.StartAt(GameScenes.MenuIndex);
        rig.Host.RunSeconds(2);
        LocalBannerView? garage = rig.Sdk.Banners.FirstOrDefault(b => b.Creative?.Id == "garage");
        Assert.NotNull(garage);

        Enumerable.Range(0, 4).ToList().ForEach(i => rig.Store.SetInt(PrefKeys.Bike(i), 1));
        rig.Host.RunSeconds(HouseAdOverlay.StaleCheckSeconds + 0.1);

        Assert.DoesNotContain(rig.Sdk.Banners, b => b.Creative?.Id == "garage");
        Assert.NotNull(garage.Creative);
    }
}
