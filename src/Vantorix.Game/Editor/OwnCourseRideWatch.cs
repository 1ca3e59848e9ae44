using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Editor;

/// <summary>
/// Rides along an own course's level scene: records the inputs and the bike's poses, notes the
/// finish and its time, keeps the best ride with the course (its ghost rides beside the next
/// attempt), plays a kept ride back when one is being watched, and in a test ride from the editor
/// makes Escape go back to it (so Escape does not pause there; P still does).
/// </summary>
public sealed class OwnCourseRideWatch : Component, IStart, IUpdate, IOnDestroy
{
    private readonly GhostTrack _poses = new();
    private readonly List<KeyBinding> _takenKeys = new();
    private TimelineRecorder? _recorder;
    private int _framesSinceFinish = -1;
    private double _openedAt;

    public OwnCourseRide? ride;

    public TestRideResult? Result { get; private set; }

    public void Start()
    {
        _openedAt = Time.UnscaledTime - Time.UnscaledDeltaTime;
        if (ride?.Replay is { } replay)
        {
            GameObject.AddComponent<TimelinePlayer>().timeline = replay;
            return;
        }
        _recorder = GameObject.AddComponent<TimelineRecorder>();
        if (ride is { FilePath: { } path } && OwnCourseFolder.Of(Runtime) is { } folder)
            GhostFile.AddGhostFrom(Runtime, folder.BestGhostOf(path), $"'{Path.GetFileName(path)}'");
        if (ride?.FromEditor == true)
        {
            _takenKeys.AddRange(Runtime.Ui.KeyBindings.Where(b => b.Key == Key.Escape));
            Runtime.Ui.KeyBindings.RemoveAll(b => b.Key == Key.Escape);
        }
    }

    public void Update()
    {
        if (_framesSinceFinish < 0)
        {
            if (GUIController.instance?.Bike1 is { } bike && bike)
            {
                Transform chassis = GhostRider.Chassis(bike);
                _poses.Add(Time.UnscaledTime - _openedAt, chassis.Position, chassis.Rotation);
            }
            if (BodyTrigger.finish && GUIController.instance is { } gui && gui)
                _framesSinceFinish = 0;
        }
        // One frame after the finish, so the ride's time has been judged.
        if (_framesSinceFinish >= 0 && ++_framesSinceFinish == 2)
            Finished();
        if (ride?.FromEditor == true && Runtime.Input.WasKeyPressed(Key.Escape))
            BackToEditor();
    }

    private void Finished()
    {
        if (_recorder is null)
            return;
        double seconds = Runtime.FindObjectOfType<LevelFeedback>()?.RideSeconds ?? 0;
        Result = Note(finished: true, seconds);
        if (ride is { FromStart: true, FilePath: { } path } && OwnCourseFolder.Of(Runtime) is { } folder)
            OwnCourseRecords.KeepFinish(folder, path, _recorder.ToTimeline(), seconds, _poses.ToJson(), Log);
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
