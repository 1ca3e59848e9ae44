/*
 * Starts a course read from a file, or the course editor, for Launcher. RunHeadless rides the
 * course with an input timeline and reports through LevelLaunch. PrepareWindow instead sets up the
 * runtime and returns options whose Scene leads to the right place. In both, an unreadable course
 * ends with the reading's message on the error writer.
 */
using Vantorix.Engine;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.Editor;
using Vantorix.Game.State;

namespace Vantorix;

/// <summary>`--course FILE` (ride a course of your own) and `--edit FILE` (open it in the editor).</summary>
internal static class CourseLaunch
{
    /// <summary>
    /// Needs CourseFile to be set; Launcher calls it only then. Returns 2 if the course or the
    /// timeline can't be read.
    /// </summary>
    public static int RunHeadless(LaunchOptions options, IPreferenceStore store, ILog log, AppPaths paths, TextWriter output, TextWriter errors)
    {
        CourseReading reading = CourseChecks.Read(options.CourseFile!);
        if (reading.Course is not { } course)
        {
            errors.WriteLine(reading.Message);
            return 2;
        }
        // No --inputs means an empty timeline. Null means LoadInputs failed and has already
        // written its line, so nothing more is printed.
        InputTimeline? timeline = options.InputsFile is { } file ? LevelLaunch.LoadInputs(file, errors) : InputTimeline.Empty;
        if (timeline is null)
            return 2;
        var run = new LevelRunOptions { OwnCourse = new OwnCourseRide(course, options.CourseFile, fromEditor: false), Timeline = timeline };
        return LevelLaunch.RunAndReport(run, options, store, log, paths, output);
    }

    /// <summary>In the window: `--edit` opens the editor, `--course` rides the course; null after one line on <paramref name="errors"/>.</summary>
    public static LaunchOptions? PrepareWindow(LaunchOptions options, GameRuntime runtime, TextWriter errors)
    {
        // Checked first, so with both files given the editor opens and the course file is not read
        // here.
        if (options.EditFile is { } edit)
        {
            EditorFiles.Open(runtime, edit);
            return options with { Scene = CourseEditorScene.Index };
        }
        // Launcher calls this for runs without a course too; they get their options back
        // unchanged.
        if (options.CourseFile is not { } file)
            return options;
        CourseReading reading = CourseChecks.Read(file);
        if (reading.Course is not { } course)
        {
            errors.WriteLine(reading.Message);
            return null;
        }
        OwnCourseScenes.Install(runtime);
        var ride = new OwnCourseRide(course, file, fromEditor: false);
        OwnCourseRide.Set(runtime, ride);
        runtime.Prefs.SetInt(PrefKeys.LevelNumber, ride.Level);
        // Replaces any scene asked for, since the course is ridden in the level scene.
        return options with { Scene = GameScenes.LevelIndex };
    }
}
