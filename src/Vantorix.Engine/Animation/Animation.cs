namespace Vantorix.Engine.Animation;

/// <summary>
/// Plays named clips on its object, one at a time. It advances only while enabled and active: a
/// clip asked for while the component is disabled starts when it is enabled.
/// </summary>
public sealed class Animation : Component, IUpdate
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly ClipPlayer _player = new();
    private Action<Exception>? _report;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays the default clip when the component is enabled.</summary>
    public bool PlayAutomatically { get; set; }

    public float Speed { get; set; } = 1f;

    public IEnumerable<AnimationClip> Clips => _clips.Values;

    /// <summary>A clip is playing (or waiting for the component to be enabled to play).</summary>
    public bool IsPlaying => _player.Playing;

    public string? CurrentClipName => _player.Playing ? _player.Clip?.Name : null;

    public float CurrentTime => _player.Time;

    /// <summary>Adds a clip under its own name; the first one added becomes the default clip.</summary>
    public Animation AddClip(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        Clip ??= clip;
        return this;
    }

    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public bool IsPlayingClip(string name) => _player.Playing && _player.Clip?.Name == name;

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play() => Clip is not null && Start(Clip);

    /// <summary>Plays the named clip from its start; false (and a log line) when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        if (_clips.TryGetValue(clipName, out AnimationClip? clip))
            return Start(clip);
        Log.Log($"The animation clip '{clipName}' is not on '{GameObject.Name}'.");
        return false;
    }

    public void Stop() => _player.Stop();

    public void Update() =>
        _player.Advance(GameObject, Time.DeltaTime * Speed, _report ??= error => Runtime.ReportException(this, error));

    protected internal override void OnEngineEnable()
    {
        if (PlayAutomatically && Clip is not null && !_player.Playing)
            Start(Clip);
    }

    private bool Start(AnimationClip clip)
    {
        _player.Start(clip);
        clip.Sample(GameObject, 0f);
        return true;
    }
}
