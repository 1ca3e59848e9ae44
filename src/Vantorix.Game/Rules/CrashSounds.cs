using Vantorix.Engine;
using Vantorix.Engine.Audio;

namespace Vantorix.Game.Rules;

/// <summary>The three crash sounds the rider and the wheels each carry.</summary>
internal static class CrashSounds
{
    /// <summary>A source on the object for one clip: silent until played, fading linearly with distance.</summary>
    public static AudioSource CreateSource(GameObject owner, AudioClip? clip)
    {
        AudioSource source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.RolloffMode = AudioRolloffMode.Linear;
        source.Clip = clip;
        return source;
    }

    /// <summary>Plays every source that exists, all at once.</summary>
    public static void Play(params AudioSource?[] sources)
    {
        foreach (AudioSource? source in sources)
        {
            if (source is not null && source)
                source.Play();
        }
    }
}
