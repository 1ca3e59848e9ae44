namespace Vantorix.Game.Content.Courses;

/// <summary>A course ready to build: the file it came from and its layout.</summary>
public sealed class Course
{
    public Course(CourseFile file, CourseGeometry geometry, string source, bool isFallback)
    {
        File = file;
        Geometry = geometry;
        Source = source;
        IsFallback = isFallback;
    }

    public CourseFile File { get; }

    public CourseGeometry Geometry { get; }

    /// <summary>The file name (or other origin) the course was read from.</summary>
    public string Source { get; }

    /// <summary>True when the file could not be used and the flat safe course stands in for it.</summary>
    public bool IsFallback { get; }

    public string Name => File.Name ?? Path.GetFileNameWithoutExtension(Source);

    /// <summary>
    /// The stand-in for a broken course: flat ground with the start checkpoint and nothing else, so
    /// the level scene still opens and a respawn still has a place.
    /// </summary>
    public static Course Safe(string source, int level)
    {
        var file = new CourseFile
        {
            Name = "Safe course",
            Level = Math.Clamp(level, 1, 120),
            Environment = "water",
            Start = 6f,
            Track =
            [
                new TrackItem { Piece = "ground", Length = 80f },
                new TrackItem { Object = "Checkpoint", Offset = -75f },
            ],
        };
        return new Course(file, CourseLayout.Lay(file), source, isFallback: true);
    }
}
