using Vantorix.Game.Automation;
using Vantorix.Game.Riding;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>
/// What every level does to a rider who touches nothing: the intro spins the rear wheel on the spot,
/// and the bike then stands (or rolls off) without throwing the rider for ten seconds.
/// </summary>
public sealed class IntroStandTests
{
    /// <summary>How far the bike may move before control arrives.</summary>
    private const float IntroDrift = 0.5f;

    private const double IdleSeconds = 10.0;

    public static TheoryData<int> AllLevels => new(Enumerable.Range(1, 120));

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void With_no_input_the_bike_waits_on_the_spot_and_the_rider_stays_on(int level)
    {
        float? startX = null;
        float? controlX = null;
        double? controlAt = null;
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Seconds = 30,
            StopWhen = (_, t) =>
            {
                if (Motorcycle_Controller.instance is not { } bike || !bike || bike.body is not { } chassis)
                    return false;
                float x = chassis.Transform.Position.X;
                startX ??= x;
                if (controlAt is null && Motorcycle_Controller.isControllable)
                {
                    controlAt = t;
                    controlX = x;
                }
                return controlAt is { } c && t >= c + IdleSeconds;
            },
        });

        Assert.NotNull(controlAt);
        float drift = MathF.Abs(controlX!.Value - startX!.Value);
        Assert.True(drift < IntroDrift, $"level {level}: the bike moved {drift:0.00} m during the intro");
        Assert.True(report.Crashes == 0, $"level {level}: the idle rider crashed ({report.ToJson()})");
    }
}
