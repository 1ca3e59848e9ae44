/*
 * Keeps one raylib voice per playing source in step with the engine's audio state. Sync runs on
 * every frame: it first updates each source's voice, then releases the voices of sources that were
 * destroyed or disabled. Loaded sounds are cached per clip, and voices are aliases that share a
 * cached sound's sample data, so aliases must be unloaded before the sounds. Sample synthesis runs
 * on pool threads, while the dictionaries and raylib calls stay on the caller's thread, which
 * checks SamplesReady before it loads a clip.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Plays the runtime's audio sources through raylib, mirroring their state every frame: each
/// source gets its own voice, clips are synthesized off the main thread and loaded when ready.
/// Without a sound device everything stays silent and one log line says so.
/// </summary>
internal sealed class AudioBridge : IDisposable
{
    private readonly ILog _log;
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly HashSet<AudioClip> _preparing = new();
    private readonly Dictionary<AudioSource, AudioVoice> _voices = new();
    /// <summary>
    /// Filled and emptied within one Sync; kept as a field so the list is reused between frames.
    /// </summary>
    private readonly List<AudioSource> _gone = new();
    private readonly bool _deviceOpen;

    public AudioBridge(ILog log, bool mute)
    {
        _log = log;
        if (mute)
        {
            Silent = true;
            return;
        }
        RL.InitAudioDevice();
        _deviceOpen = RL.IsAudioDeviceReady();
        if (!_deviceOpen)
        {
            Silent = true;
            _log.Log("No sound device: the game runs silent.");
        }
    }

    public bool Silent { get; }

    /// <summary>Starts making the clips in the background so the first play does not wait.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        if (Silent)
            return;
        foreach (AudioClip clip in clips)
            StartPreparing(clip);
    }

    public void Sync(AudioSystem audio)
    {
        if (Silent)
            return;
        Vector3 listener = audio.ListenerPosition;
        IReadOnlyList<AudioSource> sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++)
            SyncSource(sources[i], audio.Paused, listener);
        // Collects first and removes afterwards, so _voices is not changed while its keys are
        // enumerated.
        foreach (AudioSource source in _voices.Keys)
        {
            if (source.IsDestroyed || !source.IsActiveAndEnabled)
                _gone.Add(source);
        }
        foreach (AudioSource source in _gone)
        {
            AudioVoice voice = _voices[source];
            RL.StopSound(voice.Sound);
            RL.UnloadSoundAlias(voice.Sound);
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        if (!Silent)
        {
            foreach (AudioVoice voice in _voices.Values)
            {
                RL.StopSound(voice.Sound);
                RL.UnloadSoundAlias(voice.Sound);
            }
            foreach (Sound sound in _sounds.Values)
                RL.UnloadSound(sound);
        }
        _voices.Clear();
        _sounds.Clear();
        if (_deviceOpen)
            RL.CloseAudioDevice();
    }

    private void SyncSource(AudioSource source, bool listenerPaused, Vector3 listener)
    {
        if (source.Clip is not { } clip)
            return;
        if (!_voices.TryGetValue(source, out AudioVoice? voice) || voice.Clip != clip)
        {
            // A stopped source gets no new voice. While the clip's samples are still being made,
            // this returns and the next Sync tries again, leaving any voice on the previous clip
            // as it is.
            if (!(source.IsPlaying || source.IsPaused) || !TryGetSound(clip, out Sound sound))
                return;
            if (voice is not null)
            {
                RL.StopSound(voice.Sound);
                RL.UnloadSoundAlias(voice.Sound);
            }
            // Starting one generation behind forces the restart branch below: with PlayGeneration
            // 3 the voice holds 2, differs, and is played in this same call.
            voice = new AudioVoice(clip, RL.LoadSoundAlias(sound)) { Generation = source.PlayGeneration - 1 };
            _voices[source] = voice;
        }

        RL.SetSoundVolume(voice.Sound, source.EffectiveVolume(listener));
        // Only the pitch's magnitude counts, with a floor of 0.05: -2 plays at 2, and 0 plays at
        // 0.05.
        RL.SetSoundPitch(voice.Sound, Math.Max(0.05f, MathF.Abs(source.Pitch)));

        bool shouldSound = source.IsPlaying && !listenerPaused;
        // A changed generation means play was requested again, so the sound restarts from its
        // beginning even if it is still sounding.
        if (voice.Generation != source.PlayGeneration)
        {
            voice.Generation = source.PlayGeneration;
            RL.StopSound(voice.Sound);
            if (source.IsPlaying)
            {
                RL.PlaySound(voice.Sound);
                voice.Paused = false;
                if (!shouldSound)
                {
                    // Played and then paused at once, so that ResumeSound has a started sound to
                    // continue when the pause ends.
                    RL.PauseSound(voice.Sound);
                    voice.Paused = true;
                }
            }
            return;
        }
        if (!source.IsPlaying && !source.IsPaused)
        {
            RL.StopSound(voice.Sound);
            voice.Paused = false;
            return;
        }
        if (!shouldSound && !voice.Paused)
        {
            RL.PauseSound(voice.Sound);
            voice.Paused = true;
        }
        else if (shouldSound && voice.Paused)
        {
            RL.ResumeSound(voice.Sound);
            voice.Paused = false;
        }
        else if (shouldSound && source.Loop && !RL.IsSoundPlaying(voice.Sound))
            RL.PlaySound(voice.Sound);
    }

    private bool TryGetSound(AudioClip clip, out Sound sound)
    {
        // A sound that failed to load stays cached too, so it is reported as unavailable without
        // loading again each frame.
        if (_sounds.TryGetValue(clip, out sound))
            return RL.IsSoundValid(sound);
        if (!clip.SamplesReady)
        {
            StartPreparing(clip);
            return false;
        }
        sound = Load(clip);
        _sounds[clip] = sound;
        return RL.IsSoundValid(sound);
    }

    private void StartPreparing(AudioClip clip)
    {
        // Add returns false for a clip already queued, so asking on every frame starts one task
        // per clip.
        if (clip.SamplesReady || !_preparing.Add(clip))
            return;
        Task.Run(() => _ = clip.Samples);
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        float[] samples = clip.Samples;
        // At least one element is allocated, even for an empty clip.
        short* data = (short*)NativeMemory.Alloc((nuint)Math.Max(1, samples.Length), sizeof(short));
        try
        {
            // Scales to 16 bits, truncating towards zero: 0.5 gives 16383, and 1.5 gives 49150,
            // which is clamped to 32767.
            for (int i = 0; i < samples.Length; i++)
                data[i] = (short)Math.Clamp((int)(samples[i] * 32767f), short.MinValue, short.MaxValue);
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return RL.LoadSoundFromWave(wave);
        }
        finally
        {
            // LoadSoundFromWave copies the samples into raylib's own buffer, so this one can be
            // freed whether or not loading succeeded.
            NativeMemory.Free(data);
        }
    }
}
