namespace Vantorix.Engine.Animation;

/// <summary>A named piece of motion: keyframe tracks over a length of time, and timed calls.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>Seconds; by default the time of the last keyframe or event.</summary>
    public float Length
    {
        get => _length ?? Math.Max(_tracks.Count == 0 ? 0f : _tracks.Max(t => t.EndTime), _events.Count == 0 ? 0f : _events.Max(e => e.Time));
        set => _length = Math.Max(0f, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Track(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        _tracks.Add(new AnimationTrack(path, property, keys));
        return this;
    }

    public AnimationClip Event(float time, Action<GameObject> callback)
    {
        _events.Add(new AnimationEvent(time, callback));
        return this;
    }

    /// <summary>Sets every track of the clip on the object to its value at the time.</summary>
    public void Sample(GameObject root, float time)
    {
        foreach (AnimationTrack track in _tracks)
            track.Apply(root, time);
    }

    /// <summary>The time inside the clip that a playback time maps to, and whether playback is over.</summary>
    public (float ClipTime, bool Finished) Wrap(float playTime)
    {
        float length = Length;
        if (length <= 0f)
            return (0f, WrapMode == AnimationWrapMode.Once);
        switch (WrapMode)
        {
            case AnimationWrapMode.Loop:
                return (playTime % length, false);
            case AnimationWrapMode.PingPong:
                float phase = playTime % (2f * length);
                return (phase <= length ? phase : 2f * length - phase, false);
            case AnimationWrapMode.ClampForever:
                return (Math.Min(playTime, length), false);
            default:
                return (Math.Min(playTime, length), playTime >= length);
        }
    }
}
