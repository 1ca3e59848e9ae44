using System.Text.Json;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;

namespace Vantorix.Game.Editor;

/// <summary>
/// The kept rides and times of the player's own courses, beside them in `courses/rides/`: the proof
/// ride (the test ride that finished the course as saved), the best ride and the record of both
/// times. The medal times are the shipped levels' rule applied to the proof ride's time.
/// </summary>
public static class OwnCourseRecords
{
    public static OwnCourseRecord Read(OwnCourseFolder folder, string courseFile)
    {
        try
        {
            string path = folder.RecordOf(courseFile);
            if (!File.Exists(path) || new FileInfo(path).Length > 64 * 1024)
                return new OwnCourseRecord();
            return JsonSerializer.Deserialize(File.ReadAllText(path), OwnCourseJsonContext.Default.OwnCourseRecord) ?? new OwnCourseRecord();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return new OwnCourseRecord();
        }
    }

    /// <summary>The record of the saved own course being ridden; null on the game's own levels (and on a course never saved).</summary>
    public static OwnCourseRecord? RecordOfRide(Engine.GameRuntime runtime) =>
        OwnCourseRide.Current(runtime) is { FilePath: { } path } && OwnCourseFolder.Of(runtime) is { } folder ? Read(folder, path) : null;

    /// <summary>
    /// The medal times and best time of the own course being ridden (none before its proof ride),
    /// or null on the game's own levels, whose times come from their shipped rides.
    /// </summary>
    public static (MedalTimes? Medals, int BestMilliseconds)? StandingOfRide(Engine.GameRuntime runtime)
    {
        if (!OwnCourseRide.IsRiding(runtime))
            return null;
        OwnCourseRecord record = RecordOfRide(runtime) ?? new OwnCourseRecord();
        return (MedalTimesOf(record), record.BestMilliseconds);
    }

    public static MedalTimes? MedalTimesOf(OwnCourseRecord record) =>
        record.ProofMilliseconds > 0 ? MedalTimes.FromReference(record.ProofMilliseconds / 1000.0) : null;

    public static Medal MedalOf(OwnCourseRecord record) =>
        MedalTimesOf(record) is { } times && record.BestMilliseconds > 0 ? times.Award(record.BestMilliseconds) : Medal.None;

    /// <summary>Keeps a finished test ride as the course's proof (the course was just saved as it was ridden).</summary>
    public static void KeepProof(OwnCourseFolder folder, string courseFile, TestRideResult proof, ILog log)
    {
        int ms = RideTimes.ToMilliseconds(proof.Seconds ?? 0);
        OwnCourseRecord record = Read(folder, courseFile);
        bool best = RideTimes.Beats(ms, record.BestMilliseconds);
        (string, string) proofRide = (folder.ProofRideOf(courseFile), proof.Ride.ToJson());
        var updated = record with { ProofMilliseconds = ms, BestMilliseconds = best ? ms : record.BestMilliseconds };
        if (best && proof.GhostJson is { } ghost)
            Write(folder, courseFile, log, updated, proofRide, (folder.BestRideOf(courseFile), proof.Ride.ToJson()), (folder.BestGhostOf(courseFile), ghost));
        else if (best)
        {
            // A best ride without poses: an older ghost would show a different ride.
            Write(folder, courseFile, log, updated, proofRide, (folder.BestRideOf(courseFile), proof.Ride.ToJson()));
            TryDelete(folder.BestGhostOf(courseFile));
        }
        else
            Write(folder, courseFile, log, updated, proofRide);
    }

    /// <summary>A finished ride of a saved own course: kept as its best when it beat the best time.</summary>
    public static bool KeepFinish(OwnCourseFolder folder, string courseFile, InputTimeline ride, double seconds, string ghostJson, ILog log)
    {
        int ms = RideTimes.ToMilliseconds(seconds);
        OwnCourseRecord record = Read(folder, courseFile);
        if (!RideTimes.Beats(ms, record.BestMilliseconds))
            return false;
        Write(folder, courseFile, log, record with { BestMilliseconds = ms }, (folder.BestRideOf(courseFile), ride.ToJson()), (folder.BestGhostOf(courseFile), ghostJson));
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The stale ghost stays; it is only looks.
        }
    }

    private static void Write(OwnCourseFolder folder, string courseFile, ILog log, OwnCourseRecord record, params (string Path, string Json)[] rides)
    {
        try
        {
            Directory.CreateDirectory(folder.RidesPath);
            foreach ((string path, string json) in rides)
                File.WriteAllText(path, json);
            File.WriteAllText(folder.RecordOf(courseFile), JsonSerializer.Serialize(record, OwnCourseJsonContext.Default.OwnCourseRecord));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Log($"The ride of '{Path.GetFileName(courseFile)}' could not be kept: {error.Message}");
        }
    }
}
