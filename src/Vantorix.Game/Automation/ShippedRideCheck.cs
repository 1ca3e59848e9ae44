using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vantorix.Game.Automation;

/// <summary>
/// Rides every shipped ride in this process and prints one line per level: whether it finished,
/// when, a hash of its report and a hash of its physics state frame by frame. The same lines from two
/// builds (native and JIT, with and without vector instructions) mean they simulate alike.
/// </summary>
public static class ShippedRideCheck
{
    public static int Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        int unfinished = 0;
        for (int level = 1; level <= State.LevelLayout.LevelCount; level++)
        {
            if (LevelTimelines.Load(level) is not { } timeline)
                continue;
            var fingerprint = new RideFingerprint();
            LevelRunReport report = LevelRun.Execute(new LevelRunOptions
            {
                Level = level,
                Timeline = timeline,
                AfterFrame = (runtime, _) => fingerprint.Observe(runtime),
            });
            if (!report.Finished)
                unfinished++;
            output.WriteLine(Line(level, report, fingerprint));
        }
        return unfinished == 0 ? 0 : 1;
    }

    private static string Line(int level, LevelRunReport report, RideFingerprint fingerprint)
    {
        string outcome = report.FinishTime is double at
            ? string.Create(CultureInfo.InvariantCulture, $"finished at {at:0.000} s")
            : "NOT finished";
        string reportHash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(report.ToJson())))[..16];
        return string.Create(CultureInfo.InvariantCulture, $"level {level}: {outcome}, report {reportHash}, physics {fingerprint.Whole:x16}");
    }
}
