using System.Numerics;

namespace Vantorix.Engine.Audio;

/// <summary>
/// Plays a clip. Its playing state is kept here, in audio time (real seconds that stop while the
/// listener is paused), so tests see the same state the speakers would; the window only mirrors it.
/// A source on an object that is deactivated stops.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _playing;
    private bool _paused;
    private double _position;
    private double _since;

    public AudioClip? Clip { get; set; }

    /// <summary>Between 0 and 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch factor, between −3 and 3; 1 is normal.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            Checkpoint();
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, -3f, 3f);
        }
    }

    public bool Loop { get; set; }

    /// <summary>Music follows the audio system's music volume; every other source its effects volume.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Starts playing when the source is enabled (on creation and on every re-activation).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Mute { get; set; }

    /// <summary>0 for a flat sound heard the same everywhere, 1 for a sound placed at the object.</summary>
    public float SpatialBlend { get; set; }

    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    /// <summary>Counts calls of <see cref="Play"/>, so the window knows when to start the sound over.</summary>
    public int PlayGeneration { get; private set; }

    /// <summary>Playing and not paused; a clip without loop stops by itself at its end.</summary>
    public bool IsPlaying => _playing && !_paused && Clip is not null && (Loop || RawPosition() < Clip.Length);

    public bool IsPaused => _playing && _paused;

    /// <summary>The playback position in seconds of the clip.</summary>
    public float PlaybackTime
    {
        get
        {
            if (Clip is null || Clip.Length <= 0f)
                return 0f;
            double position = RawPosition();
            return (float)(Loop ? position % Clip.Length : Math.Min(position, Clip.Length));
        }
    }

    private AudioSystem Audio => Runtime.Audio;

    private bool Running => _playing && !_paused;

    public void Play()
    {
        _playing = true;
        _paused = false;
        _position = 0;
        _since = Audio.Now;
        PlayGeneration++;
    }

    public void Pause()
    {
        if (!Running)
            return;
        Checkpoint();
        _paused = true;
    }

    public void UnPause()
    {
        if (!_playing || !_paused)
            return;
        _paused = false;
        _since = Audio.Now;
    }

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _position = 0;
    }

    /// <summary>Volume after muting, the audio system's volume (and its music or effects level) and roll-off from the listener.</summary>
    public float EffectiveVolume(Vector3 listenerPosition)
    {
        if (Mute || Audio.Muted)
            return 0f;
        float volume = _volume * Audio.Volume * (IsMusic ? Audio.MusicVolume : Audio.EffectsVolume);
        float blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (blend <= 0f)
            return volume;
        float distance = Vector3.Distance(Transform.Position, listenerPosition);
        float attenuation = Attenuation(distance);
        return volume * (1f - blend + blend * attenuation);
    }

    internal float Attenuation(float distance)
    {
        float min = Math.Max(MinDistance, 1e-3f);
        if (distance <= min)
            return 1f;
        if (RolloffMode == AudioRolloffMode.Linear)
        {
            float max = Math.Max(MaxDistance, min + 1e-3f);
            return Math.Clamp((max - distance) / (max - min), 0f, 1f);
        }
        return min / distance;
    }

    protected internal override void OnEngineEnable()
    {
        Audio.Add(this);
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected internal override void OnEngineDisable()
    {
        Stop();
        Audio.Remove(this);
    }

    private double RawPosition() => Running ? _position + (Audio.Now - _since) * Math.Abs(_pitch) : _position;

    private void Checkpoint()
    {
        if (!Running)
            return;
        double now = Audio.Now;
        _position += (now - _since) * Math.Abs(_pitch);
        _since = now;
    }
}
