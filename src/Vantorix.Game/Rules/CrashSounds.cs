using Vantorix.Engine;
using Vantorix.Engine.Audio;

namespace Vantorix.Game.Rules;

/// <summary>The three crash sounds the rider and the wheels each carry.</summary>
internal static class CrashSounds
{
    /// <summary>The carrier's three sources, made in this order, one for each of its clips.</summary>
    public static (AudioSource BonesCrack, AudioSource Hit, AudioSource OohCrowd) CreateSources(
        GameObject owner, AudioClip? bonesCrack, AudioClip? hit, AudioClip? oohCrowd) =>
        (CreateSource(owner, bonesCrack), CreateSource(owner, hit), CreateSource(owner, oohCrowd));

    /// <summary>A source on the object for one clip: silent until played, fading linearly with distance.</summary>
    private static AudioSource CreateSource(GameObject owner, AudioClip? clip)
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
