using System.Numerics;
using Vantorix.Engine;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>Opening a course in the editor, saving it and leaving: what touches files and scenes.</summary>
public static class EditorFiles
{
    public static EditorSession? Current(GameRuntime runtime) => runtime.Services.Find<EditorSessionSlot>()?.Session;

    /// <summary>
    /// Opens a course file for editing. A missing file starts a new course to be saved there; a
    /// shipped course opens as a copy that is saved among the player's courses; a broken file opens
    /// an empty course (the broken file is left as it is) with its problem on the status line.
    /// </summary>
    public static EditorSession Open(GameRuntime runtime, string? path)
    {
        EditorSession session;
        if (path is null)
            session = new EditorSession(EditorSession.EmptyCourse("My course"), null);
        else if (!File.Exists(path) && !Directory.Exists(path))
            session = new EditorSession(EditorSession.EmptyCourse(Path.GetFileNameWithoutExtension(path)), path);
        else
        {
            CourseReading reading = CourseChecks.Read(path);
            if (reading.File is { } file && file.Track is { Count: > 0 and <= CourseValidator.MaxTrackItems })
            {
                bool shipped = IsShipped(path);
                CourseFile opened = shipped ? file with { Name = "Copy of " + (file.Name ?? reading.Source) } : file;
                session = new EditorSession(opened, shipped ? null : path);
                session.Status = shipped ? "A shipped course: your changes are saved as a course of your own." : reading.IsUsable ? "" : reading.Message;
            }
            else
            {
                session = new EditorSession(EditorSession.EmptyCourse("My course"), null) { Status = reading.Message + " A new course was started instead." };
                runtime.Log.Log(reading.Message);
            }
        }
        session.View = WholeCourse(session);
        Install(runtime, session);
        return session;
    }

    public static void Install(GameRuntime runtime, EditorSession? session)
    {
        EditorSessionSlot? slot = runtime.Services.Find<EditorSessionSlot>();
        if (slot is null)
            runtime.Services.Register(slot = new EditorSessionSlot());
        slot.Session = session;
        OwnCourseScenes.Install(runtime);
    }

    public static bool IsShipped(string path)
    {
        string full = Path.GetFullPath(path);
        string shipped = Path.GetFullPath(CourseLibrary.DefaultDirectory) + Path.DirectorySeparatorChar;
        return full.StartsWith(shipped, StringComparison.Ordinal);
    }

    /// <summary>Saves the course (atomically) where it came from, or as a new file among the player's courses.</summary>
    public static bool Save(GameRuntime runtime, EditorSession session)
    {
        string? path = session.FilePath;
        if (path is null)
        {
            if (OwnCourseFolder.Of(runtime) is not { } folder)
            {
                session.Status = "There is no folder to save courses in.";
                return false;
            }
            path = folder.NewFileFor(session.Course.Name);
        }
        try
        {
            CourseWriter.Save(session.Course, path);
            session.MarkSaved(path);
            if (session.Proof is { } proof && OwnCourseFolder.Of(runtime) is { } rides)
                OwnCourseRecords.KeepProof(rides, path, proof, runtime.Log);
            session.Status = $"Saved as {Path.GetFileName(path)}.";
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            session.Status = $"Could not save: {error.Message}";
            runtime.Log.Log($"The course could not be saved to '{path}': {error.Message}");
            return false;
        }
    }

    /// <summary>Back to MY COURSES: a changed course is saved first, so leaving never loses work.</summary>
    public static void Leave(GameRuntime runtime, EditorSession session)
    {
        if (session.Dirty && !Save(runtime, session))
            return;
        Install(runtime, null);
        OwnCourseRide.Set(runtime, null);
        runtime.Scenes.LoadScene(MyCoursesScene.Index);
    }

    /// <summary>A view that shows the whole track with a margin.</summary>
    public static EditorView WholeCourse(EditorSession session)
    {
        if (session.Boxes.Count == 0)
            return session.View;
        Vector2 min = session.Boxes[0].Min, max = session.Boxes[0].Max;
        foreach (ItemBox box in session.Boxes)
        {
            min = Vector2.Min(min, box.Min);
            max = Vector2.Max(max, box.Max);
        }
        Vector2 size = max - min;
        float height = Math.Clamp(MathF.Max(size.Y + 8f, (size.X + 16f) * 720f / 1280f), EditorView.MinHeight, EditorView.MaxHeight);
        return new EditorView((min + max) / 2f, height);
    }
}
