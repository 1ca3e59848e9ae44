/*
 * Checks by reflection and by riding that two games in one process do not affect each other. The
 * reflection tests pass the game assembly's static fields to StaticFieldAudit, and try that audit
 * on the AuditFixture members, whose right answers are known. The riding test first records level
 * 3 alone, then steps a fresh level 3 from inside a level 1 run, so that state leaking either way
 * changes the level 1 report or the level 3 path.
 */
using System.Numerics;
using System.Reflection;
using Vantorix.Engine;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.Riding;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Architecture;

/// <summary>
/// The game's class-wide fields (the current bike, the crash flag, the level controller and the rest)
/// are kept per running game, and nothing else static can change: two games in one process, as the
/// tests running side by side are, share nothing.
/// </summary>
public sealed class ClassWideStateTests
{
    [Fact]
    public void EveryStaticFieldOfTheGame_IsPerRuntimeOrImmutable()
    {
        Type[] types = typeof(GameScenes).Assembly.GetTypes();

        IReadOnlyList<string> offences = StaticFieldAudit.Offences(types);

        Assert.True(offences.Count == 0, "Static fields shared by every game in the process:\n" + string.Join("\n", offences));
    }

    /// <summary>
    /// False means the audit must give a reason. Table and Shapes have the same declared type but
    /// differ in the value held: a List can still be changed, a collection expression's read-only
    /// wrapper cannot. Listener fails through its delegate's target, a MutablePoint whose X can be
    /// assigned, while Pure captures nothing.
    /// </summary>
    public static TheoryData<string, bool> AuditCases() => new()
    {
        { nameof(AuditFixture.Counter), false },
        { nameof(AuditFixture.Cache), false },
        { nameof(AuditFixture.Names), false },
        { nameof(AuditFixture.Table), false },
        { nameof(AuditFixture.Settable), false },
        { nameof(AuditFixture.ShapeWithSetter), false },
        { nameof(AuditFixture.Listener), false },
        { nameof(AuditFixture.Shared), true },
        { nameof(AuditFixture.Constant), true },
        { nameof(AuditFixture.Title), true },
        { nameof(AuditFixture.Shape), true },
        { nameof(AuditFixture.Shapes), true },
        { nameof(AuditFixture.Pure), true },
    };

    [Theory]
    [MemberData(nameof(AuditCases))]
    public void Audit_TellsSharedStateFromImmutable(string member, bool safe)
    {
        FieldInfo field = AuditFixture.FieldBehind(member);

        string? verdict = StaticFieldAudit.Verdict(field);

        // A null verdict means safe, so the test fails both on a missed offence and on a false
        // alarm.
        Assert.True((verdict is null) == safe, $"{member}: {verdict ?? "judged safe"}");
    }

    [Fact]
    public void TwoLevelsRiddenFrameByFrameInTurn_RideAsEachDoesAlone()
    {
        const int Frames = 900;
        IReadOnlyList<Vector3> alone = RideSecondLevelAlone(Frames);
        var second = new List<Vector3>();
        string kept = File.ReadAllText(ShippedRides.KeptReportPath(1)).TrimEnd();

        using (var other = new SecondLevel())
        {
            string first = LevelRun.Execute(new LevelRunOptions
            {
                Level = 1,
                Timeline = ShippedRides.Timeline(1),
                AfterFrame = (_, _) =>
                {
                    // The cap stops level 3 at 900 steps however long level 1 runs. A level 1 run
                    // of fewer frames would leave this list short and fail the final comparison.
                    if (second.Count < Frames)
                        second.Add(other.Step());
                },
            }).ToJson().TrimEnd();

            Assert.Equal(kept, first);
        }

        // Positions are compared exactly, in order and without tolerance, so the smallest drift in
        // one frame fails.
        Assert.Equal(alone, second);
    }

    private static List<Vector3> RideSecondLevelAlone(int frames)
    {
        using var level = new SecondLevel();
        var path = new List<Vector3>();
        for (int i = 0; i < frames; i++)
            path.Add(level.Step());
        return path;
    }

    /// <summary>Level 3 ridden from its shipped timeline by the replay player, one frame at a time.</summary>
    private sealed class SecondLevel : IDisposable
    {
        private readonly RealLevel _level = new(3);

        public SecondLevel()
        {
            GameObject player = _level.Runtime.CreateGameObject("Player");
            player.AddComponent<TimelinePlayer>().timeline = ShippedRides.Timeline(3);
        }

        /// <summary>Runs a frame and tells where the chassis is.</summary>
        public Vector3 Step()
        {
            _level.Host.RunFrame();
            // Zero stands for a frame with no bike or body, keeping one entry per frame so both
            // paths stay aligned.
            return _level.Gui.Bike1?.GetComponent<Motorcycle_Controller>()?.body?.Position ?? Vector3.Zero;
        }

        public void Dispose() => _level.Dispose();
    }
}
