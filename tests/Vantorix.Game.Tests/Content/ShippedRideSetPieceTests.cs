using Vantorix.Engine.Physics;
using Vantorix.Game.Automation;
using Vantorix.Game.SetPieces;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

/// <summary>The shipped rides of the set-piece levels, each ridden whole; a class of its own so it rides beside the other long suites.</summary>
public sealed class ShippedRideSetPieceTests
{
    public static TheoryData<int> SetPieceLevels => new(Enumerable.Range(11, 110));

    /// <summary>
    /// The rides of the set-piece levels go through their set pieces rather than round them: every
    /// zone that switches itself off when used (lifts, barrels, glass, movers, helicopter boarding and
    /// launch, control return) has been used by the finish, and at least one coin picked up where the
    /// course has coins.
    /// </summary>
    [Theory]
    [MemberData(nameof(SetPieceLevels))]
    public void The_shipped_rides_use_their_set_pieces(int level)
    {
        InputTimeline timeline = ShippedRides.Timeline(level);
        var used = new HashSet<string>(StringComparer.Ordinal);
        var unused = new HashSet<string>(StringComparer.Ordinal);
        int coins = 0, coinsPicked = 0;
        Dictionary<string, Collider>? zones = null;
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Timeline = timeline,
            StopWhen = (runtime, _) =>
            {
                zones ??= OneShotZones(runtime, out coins);
                foreach ((string name, Collider collider) in zones)
                {
                    if (!collider || !collider.Enabled)
                        used.Add(name);
                }
                return false;
            },
        });

        Assert.True(report.Finished, report.ToJson());
        Assert.NotNull(zones);
        foreach (string name in zones!.Keys)
        {
            if (name.StartsWith("coin:", StringComparison.Ordinal))
                coinsPicked += used.Contains(name) ? 1 : 0;
            else if (!used.Contains(name))
                unused.Add(name);
        }
        Assert.Empty(unused);
        Assert.True(coins == 0 || coinsPicked > 0, $"{coinsPicked} of {coins} coins picked up");
    }

    private static Dictionary<string, Collider> OneShotZones(Vantorix.Engine.GameRuntime runtime, out int coins)
    {
        var zones = new Dictionary<string, Collider>(StringComparer.Ordinal);
        coins = 0;
        foreach (Vantorix.Engine.GameObject o in runtime.AllObjects())
        {
            if (o.GetComponent<AnimTriggers>() is { } piece && (piece.disableColliderOnTrigger || piece.isCoin) && !piece.barrelCamOut)
            {
                string key = (piece.isCoin ? "coin:" : "zone:") + o.Transform.Position.X.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " " + o.Name;
                zones[key] = o.GetComponent<Collider>()!;
                coins += piece.isCoin ? 1 : 0;
            }
            if (o.GetComponent<heliControl>() is { } heli && (heli.isOpen || heli.isClose))
                zones["heli:" + o.Name] = o.GetComponent<Collider>()!;
        }
        return zones;
    }
}
