using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Audio;

/// <summary>
/// The runtime's sound: the enabled sources, the listener (at the main camera) with its pause that
/// silences and holds every source, and the synthesized clips by name.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<AudioSource> _sources = new();
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private bool _paused;
    private double _clockAtPause;
    private double _resumedAtUnscaled;
    private float _volume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    internal AudioSystem(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Pauses all sound: sources hold their place and go on when the pause ends.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            if (value)
                _clockAtPause = Now;
            else
                _resumedAtUnscaled = _runtime.Time.UnscaledTime;
            _paused = value;
        }
    }

    /// <summary>Master volume between 0 and 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The level of the music sources, between 0 and 1, on top of <see cref="Volume"/>.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The level of every source that is not music, between 0 and 1, on top of <see cref="Volume"/>.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Silences every source without pausing it, while the window is minimised: the sound picks up
    /// where the game has got to when the window comes back.
    /// </summary>
    public bool Muted { get; set; }

    /// <summary>Audio time: real seconds, standing still while <see cref="Paused"/>.</summary>
    public double Now => _paused ? _clockAtPause : _clockAtPause + (_runtime.Time.UnscaledTime - _resumedAtUnscaled);

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Where the listener is: the main camera, or the origin without one.</summary>
    public Vector3 ListenerPosition => _runtime.Rendering.MainCamera?.Transform.Position ?? Vector3.Zero;

    /// <summary>The synthesized clip with the name (see <see cref="ClipNames"/>), made once per runtime.</summary>
    public AudioClip Clip(string name)
    {
        if (!_clips.TryGetValue(name, out AudioClip? clip))
        {
            clip = ClipSynthesizer.Create(name);
            _clips[name] = clip;
        }
        return clip;
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);
}
