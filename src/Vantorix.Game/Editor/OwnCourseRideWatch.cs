using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Editor;

/// <summary>
/// Rides along an own course's level scene: records the inputs, notes the finish and its time,
/// keeps the ride with the course, and in a test ride from the editor makes Escape go back to it
/// (so Escape does not pause there; P still does).
/// </summary>
public sealed class OwnCourseRideWatch : Component, IStart, IUpdate, IOnDestroy
{
    private TimelineRecorder? _recorder;
    private readonly List<KeyBinding> _takenKeys = new();
    private int _framesSinceFinish = -1;

    public OwnCourseRide? ride;

    public TestRideResult? Result { get; private set; }

    public void Start()
    {
        _recorder = GameObject.AddComponent<TimelineRecorder>();
        if (ride?.FromEditor == true)
        {
            _takenKeys.AddRange(Runtime.Ui.KeyBindings.Where(b => b.Key == Key.Escape));
            Runtime.Ui.KeyBindings.RemoveAll(b => b.Key == Key.Escape);
        }
    }

    public void Update()
    {
        if (_framesSinceFinish < 0 && BodyTrigger.finish && GUIController.instance is { } gui && gui)
            _framesSinceFinish = 0;
        // One frame after the finish, so the ride's time has been judged.
        if (_framesSinceFinish >= 0 && ++_framesSinceFinish == 2)
            Finished();
        if (ride?.FromEditor == true && Runtime.Input.WasKeyPressed(Key.Escape))
            BackToEditor();
    }

    private void Finished()
    {
        double seconds = Runtime.FindObjectOfType<LevelFeedback>()?.RideSeconds ?? 0;
        Result = Note(finished: true, seconds);
        if (ride is { FromStart: true, FilePath: { } path } && OwnCourseFolder.Of(Runtime) is { } folder && _recorder is not null)
            OwnCourseRecords.KeepFinish(folder, path, _recorder.ToTimeline(), seconds, Log);
    }

    private TestRideResult Note(bool finished, double? seconds)
    {
        var result = new TestRideResult(_recorder?.ToTimeline() ?? InputTimeline.Empty, finished, seconds, EditorFiles.Current(Runtime)?.RideRevision ?? 0);
        if (ride?.FromEditor == true && EditorFiles.Current(Runtime) is { } session && (session.RideFromStart || !finished))
            session.LastTestRide = session.LastTestRide is { Finished: true } kept && kept.Revision == session.Revision && !finished ? kept : result;
        return result;
    }

    /// <summary>Back to the editor, where it was; an unfinished ride is noted as the last test.</summary>
    public void BackToEditor()
    {
        if (Result is null)
            Note(finished: false, null);
        OwnCourseRide.Set(Runtime, null);
        Scenes.LoadScene(CourseEditorScene.Index);
    }

    public void OnDestroy()
    {
        foreach (KeyBinding binding in _takenKeys)
            Runtime.Ui.Bind(binding.Key, binding.ControlName);
        _takenKeys.Clear();
    }
}
