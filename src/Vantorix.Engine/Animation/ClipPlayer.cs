/*
 * Keeps the playback clock that Animation and Animator drive: Start rewinds it, and their Update
 * calls Advance. Advance adds to an unwrapped time, samples the clip at the wrapped time, then
 * fires the events passed, so callbacks see the object already moved.
 */
namespace Vantorix.Engine.Animation;

/// <summary>Playback of one clip on one object: time, sampling and the events passed on the way.</summary>
internal sealed class ClipPlayer
{
    private float _time;

    public AnimationClip? Clip { get; private set; }

    public bool Playing { get; private set; }

    public float Time => _time;

    public void Start(AnimationClip clip)
    {
        Clip = clip;
        _time = 0f;
        Playing = true;
    }

    public void Stop() => Playing = false;

    /// <summary>Moves playback on; returns true on the frame the clip finishes.</summary>
    public bool Advance(GameObject root, float dt, Action<Exception> report)
    {
        if (!Playing || Clip is null)
            return false;
        float before = _time;
        // The lower bound of a range is exclusive, so events at time 0 need this extra range from
        // -1 to fire.
        if (before == 0f)
            FireEvents(root, -1f, 0f, report);
        _time += Math.Max(0f, dt);
        (float clipTime, bool finished) = Clip.Wrap(_time);
        Clip.Sample(root, clipTime);
        FireEvents(root, before, _time, report);
        if (finished)
            Playing = false;
        return finished;
    }

    private void FireEvents(GameObject root, float from, float to, Action<Exception> report)
    {
        if (Clip is null || Clip.Events.Count == 0)
            return;
        float length = Clip.Length;
        foreach (AnimationEvent e in Clip.Events)
        {
            // Other modes compare with the unwrapped time, so a PingPong clip does not repeat its
            // events on later passes.
            bool passed = Clip.WrapMode == AnimationWrapMode.Loop && length > 0f
                ? Crossed(from, to, e.Time, length)
                : e.Time > from && e.Time <= to;
            if (!passed)
                continue;
            try
            {
                e.Callback(root);
            }
            catch (Exception error)
            {
                report(error);
            }
        }
    }

    private static bool Crossed(float from, float to, float at, float length)
    {
        // With length 2, an event at 0.5 and a move from 1.9 to 2.6, cycle 0 gives 0.5 (already
        // passed) and cycle 2 gives 2.5, a hit. One hit is enough, however many cycles the move
        // spans.
        for (float cycle = MathF.Floor(Math.Max(from, 0f) / length) * length; cycle <= to; cycle += length)
        {
            float t = cycle + at;
            if (t > from && t <= to)
                return true;
        }
        return false;
    }
}
