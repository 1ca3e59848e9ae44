using Vantorix.Engine;
using Vantorix.Game.Menus;

namespace Vantorix.Game.Ads;

/// <summary>
/// The live menu's rewarded offers in the order a watched video pays them: the coin and item offers, the two
/// two-view offers, the garage's bike, then the eleven two-view unlocks. The first five are cleared once paid;
/// an unlock stays pending until its second view.
/// </summary>
internal sealed class MenuRewards : IMenuRewardTarget
{
    private readonly MainMenu _menu;

    private MenuRewards(MainMenu menu)
    {
        _menu = menu;
        var contexts = new List<RewardContext>
        {
            new(nameof(MainMenu.coinsAd), () => menu.coinsAd, () => menu.coinsAd = false, () =>
            {
                menu.rewardCoinsAd();
                menu.coinsAd = false;
            }),
            new(nameof(MainMenu.itemsAd), () => menu.itemsAd, () => menu.itemsAd = false, () =>
            {
                menu.rewardItemAd();
                menu.itemsAd = false;
            }),
            new(nameof(MainMenu.coinsAdNew), () => menu.coinsAdNew, () => menu.coinsAdNew = false, () =>
            {
                menu.GiveCoinsReward();
                menu.coinsAdNew = false;
            }),
            new(nameof(MainMenu.itemsadNew), () => menu.itemsadNew, () => menu.itemsadNew = false, () =>
            {
                menu.GiveLevelsReward();
                menu.itemsadNew = false;
            }),
            new(nameof(MainMenu.bikeads), () => menu.bikeads, () => menu.bikeads = false, () =>
            {
                menu.BuyBikeOnAds();
                menu.bikeads = false;
            }),
        };
        foreach (ModeUnlockSlot slot in menu.ModeUnlocks)
            contexts.Add(new RewardContext(slot.FlagName, () => slot.Pending, () => slot.Pending = false, () => menu.CountModeUnlockView(slot)));
        Contexts = contexts;
    }

    public IReadOnlyList<RewardContext> Contexts { get; }

    /// <summary>The menu of the loaded menu scene, or null in the level scene.</summary>
    public static IMenuRewardTarget? FindLive() =>
        EngineObject.IsNullOrDestroyed(MainMenu.instance) ? null : new MenuRewards(MainMenu.instance!);

    public void noAdWarning() => _menu.noAdWarning();
}
