using Raylib_cs;
using Vantorix.Engine.Audio;

namespace Vantorix.Engine.Raylib;

/// <summary>One audio source's own raylib sound, and what the window last did with it.</summary>
internal sealed class AudioVoice(AudioClip clip, Sound sound)
{
    public AudioClip Clip { get; } = clip;

    public Sound Sound { get; } = sound;

    /// <summary>The source's play count this voice last started from.</summary>
    public int Generation { get; set; }

    public bool Paused { get; set; }
}
