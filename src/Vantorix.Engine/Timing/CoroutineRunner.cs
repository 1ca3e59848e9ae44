/*
 * Keeps started sequences in one list and moves each on by one MoveNext when its wait is over.
 * Start runs a routine at once up to its first yield; SetWait turns the yielded object into a wait
 * kind with its data, and IsReady tests that on later passes. RunFrame records the frame number
 * that next-frame waits compare against, and RunEndOfFrame drops finished entries after its walk.
 * Stopping only sets IsFinished, so it can be done while the list is being walked.
 */
using System.Collections;

namespace Vantorix.Engine.Timing;

/// <summary>
/// Steps timed sequences once a frame after the frame calls, and those waiting for the end of the
/// frame after drawing. Sequences stop with their component (destroyed or deactivated).
/// </summary>
internal sealed class CoroutineRunner
{
    private readonly GameRuntime _runtime;
    private List<Coroutine> _running = new();
    /// <summary>
    /// Spare list that Compact fills with the unfinished sequences and then swaps with _running, so
    /// the two lists are reused instead of allocating a new one each time.
    /// </summary>
    private List<Coroutine> _next = new();
    private long _lastFrameStepped = -1;

    public CoroutineRunner(GameRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Finished sequences stay in the list until the next Compact, so they must be filtered out
    /// here.
    /// </summary>
    public int RunningCount => _running.Count(c => !c.IsFinished);

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Log.Log($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive!");
            // The caller still gets a handle, already finished, so a sequence that yields it is
            // not left waiting forever.
            coroutine.IsFinished = true;
            return coroutine;
        }
        // Added before its first step, so that a StopAll called from inside the routine already
        // finds it.
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    /// <summary>
    /// A routine that stops itself still runs on to its next yield; after that Step skips it.
    /// </summary>
    public void Stop(Coroutine coroutine) => coroutine.IsFinished = true;

    public void StopAll(Component owner)
    {
        foreach (Coroutine coroutine in _running)
        {
            if (ReferenceEquals(coroutine.Owner, owner))
                coroutine.IsFinished = true;
        }
    }

    /// <summary>Steps every sequence whose wait is over, except those waiting for the end of the frame.</summary>
    public void RunFrame()
    {
        _lastFrameStepped = _runtime.Time.FrameCount;
        Step(endOfFrame: false);
    }

    public void RunEndOfFrame() => Step(endOfFrame: true);

    private void Step(bool endOfFrame)
    {
        // Walk by index: sequences started during the walk are appended and wait their turn.
        for (int i = 0; i < _running.Count; i++)
        {
            Coroutine coroutine = _running[i];
            if (coroutine.IsFinished)
                continue;
            // Ends the sequence of a destroyed owner even when StopAll was not called for it.
            if (coroutine.Owner.IsDestroyed)
            {
                coroutine.IsFinished = true;
                continue;
            }
            if (IsReady(coroutine, endOfFrame))
                Advance(coroutine);
        }
        if (endOfFrame)
            Compact();
    }

    private bool IsReady(Coroutine coroutine, bool endOfFrame)
    {
        if (endOfFrame)
            return coroutine.Wait == WaitKind.EndOfFrame;
        // A routine that yields null in frame 10 stores 10 and is ready once RunFrame has recorded
        // 11. If it was started during the walk of frame 10 and is reached later in that same
        // walk, 10 < 10 fails, so it does not run twice in one frame. End-of-frame waits fall to
        // the last case here and are left for the other pass.
        return coroutine.Wait switch
        {
            WaitKind.NextFrame => coroutine.WaitUntilTime < _lastFrameStepped,
            WaitKind.ScaledTime => _runtime.Time.Time >= coroutine.WaitUntilTime,
            WaitKind.RealTime => _runtime.Time.UnscaledTime >= coroutine.WaitUntilTime,
            WaitKind.Condition => coroutine.WaitCondition!(),
            WaitKind.OtherRoutine => coroutine.WaitingOn!.IsFinished,
            _ => false,
        };
    }

    private void Advance(Coroutine coroutine)
    {
        bool more;
        try
        {
            more = coroutine.Routine.MoveNext();
        }
        catch (Exception error)
        {
            // An exception ends only this sequence and the walk goes on; routines waiting on it
            // resume as they would after a normal end.
            coroutine.IsFinished = true;
            _runtime.ReportException(coroutine.Owner, error);
            return;
        }
        if (!more)
        {
            coroutine.IsFinished = true;
            return;
        }
        SetWait(coroutine, coroutine.Routine.Current);
    }

    private void SetWait(Coroutine coroutine, object? instruction)
    {
        GameClockSnapshot now = new(_runtime.Time);
        switch (instruction)
        {
            case WaitForSeconds wait:
                coroutine.Wait = WaitKind.ScaledTime;
                // At scaled time 2.0, a wait of 1.5 seconds is over in the first frame pass where
                // the time is 3.5 or more.
                coroutine.WaitUntilTime = now.Scaled + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                coroutine.Wait = WaitKind.RealTime;
                coroutine.WaitUntilTime = now.Unscaled + wait.Seconds;
                break;
            case WaitForEndOfFrame:
                coroutine.Wait = WaitKind.EndOfFrame;
                break;
            case WaitUntil wait:
                coroutine.Wait = WaitKind.Condition;
                coroutine.WaitCondition = wait.Condition;
                break;
            case Coroutine other:
                coroutine.Wait = WaitKind.OtherRoutine;
                coroutine.WaitingOn = other;
                break;
            case IEnumerator nested:
                coroutine.Wait = WaitKind.OtherRoutine;
                // Start runs the nested routine up to its first yield right away. The parent sits
                // before it in the list, so when the nested one runs out during a frame pass, the
                // parent has already been visited and resumes in the next.
                coroutine.WaitingOn = Start(coroutine.Owner, nested);
                break;
            default:
                // null or anything else: resume on the next frame.
                coroutine.Wait = WaitKind.NextFrame;
                coroutine.WaitUntilTime = now.Frame;
                break;
        }
    }

    private void Compact()
    {
        _next.Clear();
        foreach (Coroutine coroutine in _running)
        {
            if (!coroutine.IsFinished)
                _next.Add(coroutine);
        }
        (_running, _next) = (_next, _running);
    }

    private readonly record struct GameClockSnapshot(double Scaled, double Unscaled, long Frame)
    {
        public GameClockSnapshot(GameClock clock)
            : this(clock.Time, clock.UnscaledTime, clock.FrameCount)
        {
        }
    }
}
