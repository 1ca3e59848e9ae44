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
public sealed class OwnCourseRideWatch : Component, IStart, IUpdate, ILateUpdate, IOnDestroy
{
    private readonly GhostTrack _poses = new();
    private readonly List<KeyBinding> _takenKeys = new();
    private TimelineRecorder? _recorder;
    private int _framesSinceFinish = -1;
    private double _openedAt;
    private GameObject[]? _notForOwnCourses;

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
        {
            ShowBest();
            return;
        }
        double seconds = Runtime.FindObjectOfType<LevelFeedback>()?.RideSeconds ?? 0;
        Result = Note(finished: true, seconds);
        if (ride is { FromStart: true, FilePath: { } path } && OwnCourseFolder.Of(Runtime) is { } folder)
        {
            bool best = OwnCourseRecords.KeepFinish(folder, path, _recorder.ToTimeline(), seconds, _poses.ToJson(), Log);
            ShowBest();
            if (best && Runtime.FindObjectOfType<LevelFeedback>()?.bestCaptionTxt is { } caption)
                caption.Content = "NEW BEST!";
        }
    }

    /// <summary>The complete panel's best time is the course's own.</summary>
    private void ShowBest()
    {
        if (OwnCourseRecords.RecordOfRide(Runtime) is { BestMilliseconds: > 0 } record
            && Runtime.FindObjectOfType<LevelFeedback>()?.bestTimeTxt is { } bestText)
            bestText.Content = RideTimes.Format(record.BestMilliseconds);
    }

    /// <summary>An own course pays nothing and leads to no next level: the complete panel says so and offers no doubled prize and no Next.</summary>
    public void LateUpdate()
    {
        if (GUIController.instance is not { } gui || !gui || gui.LevelCompletePanel is not { ActiveInHierarchy: true })
            return;
        if (gui.WinAmount is { } prize)
            prize.Content = "0";
        _notForOwnCourses ??= Children(gui.LevelCompletePanel.Transform).Where(c => c.GameObject.Name is "DoubleReward" or "Next").Select(c => c.GameObject).ToArray();
        foreach (GameObject hidden in _notForOwnCourses)
            hidden.SetActive(false);
    }

    private static IEnumerable<Transform> Children(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            yield return child;
            foreach (Transform deeper in Children(child))
                yield return deeper;
        }
    }

    private TestRideResult Note(bool finished, double? seconds)
    {
        var result = new TestRideResult(_recorder?.ToTimeline() ?? InputTimeline.Empty, finished, seconds, EditorFiles.Current(Runtime)?.RideRevision ?? 0)
        {
            GhostJson = finished ? _poses.ToJson() : null,
        };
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
