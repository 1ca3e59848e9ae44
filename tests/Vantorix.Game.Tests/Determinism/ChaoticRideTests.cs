using Vantorix.Game.Automation;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Determinism;

/// <summary>
/// The physics, held to the exact path it took when the fixture was made: a ride through a crash and
/// two respawns, hashed frame by frame. Any change that moves the simulation by one bit fails here
/// and names the first frame where it parted, which is where to look. A deliberate change to the
/// riding remakes the kept frames with the bench command ride-frames.
/// </summary>
public sealed class ChaoticRideTests
{
    public const double Seconds = 20.0;

    private static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "Determinism", "Fixtures", name);

    [Fact]
    public void The_chaotic_ride_follows_the_kept_path_frame_by_frame()
    {
        InputTimeline timeline = InputTimeline.Load(FixturePath("chaotic-ride.json"));
        IReadOnlyList<ulong> kept = RideFrames.Parse(File.ReadAllText(FixturePath("chaotic-ride.frames.txt")));

        IReadOnlyList<ulong> now = RideFrames.Ride(timeline, Seconds);

        int first = FirstDifference(kept, now);
        Assert.True(first < 0, first < 0 ? "" :
            $"The simulation moved: frame {first + 1} ({(first + 1) / 60.0:0.00} s in) is the first that differs from the kept path " +
            $"(kept {Hash(kept, first)}, now {Hash(now, first)}; {kept.Count} frames kept, {now.Count} ridden).");
    }

    [Fact]
    public void The_chaotic_ride_crashes_and_respawns_so_it_covers_those_paths()
    {
        InputTimeline timeline = InputTimeline.Load(FixturePath("chaotic-ride.json"));

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 4, Timeline = timeline, Seconds = Seconds });

        Assert.True(report.Crashes >= 1, $"crashes: {report.Crashes}");
        Assert.True(report.Respawns >= 2, $"respawns: {report.Respawns}");
    }

    private static int FirstDifference(IReadOnlyList<ulong> kept, IReadOnlyList<ulong> now)
    {
        for (int i = 0; i < Math.Max(kept.Count, now.Count); i++)
        {
            if (i >= kept.Count || i >= now.Count || kept[i] != now[i])
                return i;
        }
        return -1;
    }

    private static string Hash(IReadOnlyList<ulong> frames, int index) => index < frames.Count ? frames[index].ToString("x16") : "none";
}
