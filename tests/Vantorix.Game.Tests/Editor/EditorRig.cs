using System.Numerics;
using Vantorix.Game.Editor;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Editor;

/// <summary>The game on a headless host with the course editor open on a course in a folder of its own, and the editor's UI to click.</summary>
public sealed class EditorRig : IDisposable
{
    public EditorRig(string? file = null)
    {
        Data = new TempFolder();
        Directory.CreateDirectory(Data.Path);
        Folder = new OwnCourseFolder(Data.Path);
        Game = new GameRig();
        Game.Runtime.Services.Register(Folder);
        EditorFiles.Open(Game.Runtime, file);
        Game.StartAt(CourseEditorScene.Index);
        Game.Host.RunFrames(2);
    }

    public TempFolder Data { get; }

    public OwnCourseFolder Folder { get; }

    public GameRig Game { get; }

    public EditorSession Session => EditorFiles.Current(Game.Runtime) ?? throw new InvalidOperationException("No course is being edited.");

    /// <summary>Presses and lets go of the course area at a world point, as the mouse would.</summary>
    public void ClickWorld(Vector2 world) => Drag(world, world);

    public void Drag(Vector2 from, Vector2 to)
    {
        Vector2 size = Game.Runtime.Ui.ScreenSize;
        Game.Runtime.Ui.PointerDown(0, Session.View.WorldToScreen(from, size));
        Game.Host.RunFrame();
        Game.Runtime.Ui.PointerMove(Session.View.WorldToScreen(to, size));
        Game.Host.RunFrame();
        Game.Runtime.Ui.PointerUp(0, Session.View.WorldToScreen(to, size));
        Game.Host.RunFrame();
    }

    /// <summary>Picks a palette entry and clicks the course where it goes.</summary>
    public void Place(string entry, Vector2 world)
    {
        Session.View = Session.View with { Centre = world };
        Game.Click("Palette" + entry);
        ClickWorld(world);
    }

    /// <summary>Where the track ends, on its surface.</summary>
    public Vector2 TrackEnd => Session.Cursor!.After[^1];

    /// <summary>A point on the last piece laid, a little before its end.</summary>
    public Vector2 OnLastPiece(float before = 1f) => TrackEnd - new Vector2(before, 0f);

    /// <summary>Zooms out so the whole course stays on screen for clicks.</summary>
    public void ShowWholeCourse()
    {
        Session.View = EditorFiles.WholeCourse(Session);
        Game.Host.RunFrame();
    }

    public void Dispose()
    {
        Game.Dispose();
        Data.Dispose();
    }
}
