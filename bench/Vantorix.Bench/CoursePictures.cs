/*
 * Draws courses to PNG files for two bench commands, one picture per level or one contact sheet
 * per block of ten levels. Both entry points read their options by position, fill in defaults, and
 * return 2 with a usage line when the level or mode list cannot be parsed. Each then walks its
 * list, gets courses through the shared Load helper and picks a look with LookOf. Drawing is left
 * to CoursePicture or CourseSheet, and PngFile writes the result.
 */
using System.Globalization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Content.Courses.Pictures;
using Vantorix.Game.Rules;

namespace Vantorix.Bench;

/// <summary>
/// Course pictures for level designers: `course-picture LEVELS [FOLDER] [SCALE] [COURSE-DIR]` draws
/// each level side-on as levelNN.png; `course-sheets [MODES] [FOLDER] [COURSE-DIR]` one contact sheet
/// per mode (mode-N.png, modes as level lists of tens: "0-5").
/// </summary>
internal static class CoursePictures
{
    private const int SheetWidth = 2400;

    public static int RunPictures(string[] args)
    {
        // The first argument is the command's own name, so the level list is at index 1 and a
        // length below 2 means none was given.
        if (args.Length < 2 || LevelList.Parse(args[1]) is not { } levels)
        {
            Console.WriteLine("usage: bench course-picture LEVELS [FOLDER] [SCALE] [COURSE-DIR]   (LEVELS like 21 or 21-30)");
            return 2;
        }
        string folder = args.Length > 2 ? args[2] : "course-pictures";
        float scale = args.Length > 3 ? float.Parse(args[3], CultureInfo.InvariantCulture) : 4f;
        var library = new CourseLibrary(args.Length > 4 ? args[4] : CourseLibrary.DefaultDirectory);
        var log = new ConsoleLog();
        foreach (int level in levels)
        {
            // The picture keeps the course file's name for this level with the extension swapped,
            // even when the level borrows another level's course.
            string path = Path.Combine(folder, CourseLibrary.FileNameFor(level).Replace(".json", ".png", StringComparison.Ordinal));
            PngFile.Write(CoursePicture.Draw(Load(library, level, log), level, LookOf(level), scale), path);
            Console.WriteLine($"level {level}: {path}");
        }
        return 0;
    }

    public static int RunSheets(string[] args)
    {
        IReadOnlyList<int>? modes = args.Length > 1 ? LevelList.Parse(args[1], 0, 11) : Enumerable.Range(0, 6).ToArray();
        if (modes is null)
        {
            Console.WriteLine("usage: bench course-sheets [MODES] [FOLDER] [COURSE-DIR]   (MODES like 0-5 or 2)");
            return 2;
        }
        string folder = args.Length > 2 ? args[2] : Path.Combine("docs", "courses");
        var library = new CourseLibrary(args.Length > 3 ? args[3] : CourseLibrary.DefaultDirectory);
        var log = new ConsoleLog();
        foreach (int mode in modes)
        {
            // Mode 0 covers levels 1 to 10 and mode 2 covers 21 to 30, so the block starts at mode
            // * 10 + 1.
            int first = mode * 10 + 1;
            (int, Course)[] courses = Enumerable.Range(first, 10).Select(level => (level, Load(library, level, log))).ToArray();
            // Only the first level of the ten is asked for its time mode, and likewise for its
            // look below, so that level speaks for the whole sheet.
            string title = $"MODE {mode}: LEVELS {first}-{first + 9}{(LevelBlocks.TimeModeFor(first) == 1 ? ", TIMED" : "")}";
            string path = Path.Combine(folder, $"mode-{mode}.png");
            PngFile.Write(CourseSheet.Draw(title, courses, LookOf(first), SheetWidth), path);
            Console.WriteLine($"mode {mode}: {path}");
        }
        return 0;
    }

    /// <summary>The course a level rides, with a note when it borrows another level's course.</summary>
    internal static Course Load(CourseLibrary library, int level, ILog log)
    {
        int number = library.CourseNumberFor(level);
        if (number != level)
            Console.WriteLine($"level {level}: no course of its own yet, shown with course {number}");
        return library.Load(number, log);
    }

    /// <summary>
    /// A level for which ModeFor gives null falls back to the look of WaterMode.
    /// </summary>
    private static CourseLook LookOf(int level) => CourseLook.ForMode(LevelBlocks.ModeFor(level) ?? LevelBlocks.WaterMode);
}
