namespace Vantorix.Game.Editor;

/// <summary>One file of the player's course folder as MY COURSES lists it: what reading it gave and what is kept for it.</summary>
public sealed record OwnCourseEntry(string Path, CourseReading Reading, OwnCourseRecord Record, bool HasBestRide)
{
    public static IReadOnlyList<OwnCourseEntry> ListOf(OwnCourseFolder folder) => folder.Files()
        .Select(path => new OwnCourseEntry(path, CourseChecks.Read(path), OwnCourseRecords.Read(folder, path), File.Exists(folder.BestRideOf(path))))
        .ToArray();
}
