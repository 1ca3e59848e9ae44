using Vantorix.Engine;

namespace Vantorix.Game.Content;

/// <summary>
/// The garage's bikes, in the order the level scene spawns them (index = `SelectedBike`). A level
/// pays 50 coins, so the second bike costs about twenty finished levels, the third fifty and the
/// fourth a hundred; rewarded offers and the free-bike offers after levels 1, 3 and 5 shorten that.
/// </summary>
public static class MenuSceneBikes
{
    public static IReadOnlyList<GarageBike> All { get; } =
    [
        new("ROOKIE 125", 0, Speed: 4, Acceleration: 4, Handling: 6, Braking: 5, Color.FromHex("#E63B2E"), Color.FromHex("#1C1C1C")),
        new("TRAIL HAWK", 1000, Speed: 5, Acceleration: 6, Handling: 7, Braking: 6, Color.FromHex("#2F7BE0"), Color.FromHex("#F4F4F4")),
        new("DESERT VIPER", 2500, Speed: 7, Acceleration: 7, Handling: 6, Braking: 7, Color.FromHex("#F2A516"), Color.FromHex("#2A2A2A")),
        new("THUNDER RX", 5000, Speed: 9, Acceleration: 9, Handling: 8, Braking: 8, Color.FromHex("#38C35A"), Color.FromHex("#101010")),
    ];
}
