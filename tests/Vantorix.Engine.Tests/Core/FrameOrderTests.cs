/*
 * Pins the order of calls within a frame by having components append a word to a list from their
 * callbacks and comparing the whole list after three headless frames. Recorder covers delayed
 * calls, coroutines, drawing and destruction. Spawner creates a Plain in mid-frame to show which
 * callbacks a late arrival still gets in that same frame.
 */
using System.Collections;
using Vantorix.Engine.Timing;

namespace Vantorix.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    private sealed class Recorder : Component, IAwake, IStart, IUpdate, IFixedUpdate, ILateUpdate, IOnDestroy
    {
        public List<string> Calls { get; } = new();

        public void Awake() => Calls.Add("awake");

        public void Start()
        {
            Calls.Add("start");
            // 0.01 s is less than one 0.02 s frame, yet the call comes only in the second frame,
            // after Update and before the coroutine resumes.
            Invoke(nameof(Delayed), 0.01f);
            StartCoroutine(Sequence());
        }

        public void FixedUpdate() => Calls.Add("fixed");

        public void Update() => Calls.Add("update");

        public void LateUpdate()
        {
            Calls.Add("late");
            // Destruction is requested in the second late call but carried out at the end of that
            // frame, so "draw" and "end-of-frame" still precede "destroy".
            if (Calls.Count(c => c == "late") == 2)
                Destroy(GameObject);
        }

        public void OnDestroy() => Calls.Add("destroy");

        private void Delayed() => Calls.Add("invoke");

        private IEnumerator Sequence()
        {
            yield return null;
            Calls.Add("sequence");
            yield return new WaitForEndOfFrame();
            Calls.Add("end-of-frame");
        }
    }

    [Fact]
    public void OneFrame_RunsStepsThenFrameCallsThenDelayedCallsThenLateCallsThenDestruction()
    {
        using var fixture = new EngineFixture(frameSeconds: 0.02f);
        var recorder = fixture.Add<Recorder>();
        fixture.Host.BeforeEndOfFrame = () =>
        {
            // A destroyed component converts to false, so nothing is added once the recorder is
            // gone.
            if (recorder)
                recorder.Calls.Add("draw");
        };

        fixture.Host.RunFrames(3);

        Assert.Equal(
            new[]
            {
                "awake",
                "start", "fixed", "update", "late", "draw",
                "fixed", "update", "invoke", "sequence", "late", "draw", "end-of-frame", "destroy",
            },
            recorder.Calls);
        Assert.True(recorder.GameObject == null);
    }

    [Fact]
    public void Start_RunsOnceBeforeTheFirstFrame_EvenWhenCreatedDuringAFrame()
    {
        using var fixture = new EngineFixture();
        var spawner = fixture.Add<Spawner>();

        fixture.Host.RunFrames(3);

        Assert.NotNull(spawner.Spawned);
        // Created during the first frame's Update, the object gets Start and LateUpdate in that
        // frame but no Update until the second, so one "late" stands before the first "update".
        Assert.Equal(new[] { "awake", "start", "late", "update", "late", "update", "late" }, spawner.Spawned!.Calls);
    }

    private sealed class Spawner : Component, IUpdate
    {
        public Plain? Spawned { get; private set; }

        public void Update() => Spawned ??= Runtime.CreateGameObject("Spawned").AddComponent<Plain>();
    }

    private sealed class Plain : Component, IAwake, IStart, IUpdate, ILateUpdate
    {
        public List<string> Calls { get; } = new();

        public void Awake() => Calls.Add("awake");

        public void Start() => Calls.Add("start");

        public void Update() => Calls.Add("update");

        public void LateUpdate() => Calls.Add("late");
    }
}
