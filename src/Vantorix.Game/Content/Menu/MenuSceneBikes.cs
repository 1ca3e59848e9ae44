using System.Collections.Immutable;
using Vantorix.Game.Content.Bikes;

namespace Vantorix.Game.Content.Menu;

/// <summary>
/// The garage's bikes: the catalogue's bikes in its order (index = `SelectedBike` in the level),
/// with the garage's prices and ratings. A level pays 50 coins, so the second bike costs about twenty
/// finished levels, the third fifty and the fourth a hundred; rewarded offers and the free-bike
/// offers after levels 1, 3 and 5 shorten that.
/// </summary>
public static class MenuSceneBikes
{
    private static readonly ImmutableArray<int> Prices = [0, 1000, 2500, 5000];

    // Speed, acceleration, handling, brakes, 1 to 10, as each rides on the test track.
    private static readonly ImmutableArray<ImmutableArray<int>> Ratings =
    [
        [5, 5, 6, 5],
        [7, 6, 5, 6],
        [4, 6, 8, 7],
        [9, 8, 7, 8],
    ];

    public static IReadOnlyList<GarageBike> All { get; } = Build();

    private static ImmutableArray<GarageBike> Build()
    {
        var bikes = new GarageBike[BikeCatalogue.Count];
        for (int i = 0; i < bikes.Length; i++)
        {
            BikeDefinition bike = BikeCatalogue.Bikes[i];
            int price = i < Prices.Length ? Prices[i] : Prices[^1] * (i - Prices.Length + 2);
            ImmutableArray<int> rating = i < Ratings.Length ? Ratings[i] : [5, 5, 5, 5];
            bikes[i] = new GarageBike(bike.Name.ToUpperInvariant(), price, rating[0], rating[1], rating[2], rating[3], bike.Look.Frame, bike.Look.Trim);
        }
        return [.. bikes];
    }
}
