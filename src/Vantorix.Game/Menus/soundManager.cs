using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

/// <summary>
/// The background music player that lives for the whole run. The first copy keeps itself alive
/// across scene loads; any copy built later (every scene carries one) removes itself at once, so the
/// music already playing goes on undisturbed. The volume last set stays in force across scenes.
/// </summary>
public sealed class soundManager : Component, IAwake
{
    public const float MenuVolume = 1f;
    public const float LevelVolume = 0.3f;
    public const float MutedVolume = 0f;

    /// <summary>The one surviving music component.</summary>
    public static soundManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<soundManager?> InstanceSlot = new(null);

    public void Awake()
    {
        // Every scene carries a copy, so each scene load sets the kept levels, the level opened straight from the command line included.
        SoundLevels.Apply(Runtime);
        if (!Alive.Is(instance))
        {
            instance = this;
            if (GetComponent<AudioSource>() is { } music)
                music.IsMusic = true;
            Scenes.DontDestroyOnLoad(GameObject);
            return;
        }
        // Switched off first so the copy's source never starts playing before it goes.
        GameObject.SetActive(false);
        Destroy(GameObject);
    }

    /// <summary>Menu volume with music on.</summary>
    public void mainSounVolume() => SetVolume(MenuVolume);

    /// <summary>Level volume with music on.</summary>
    public void gamePlaySoundVloume() => SetVolume(LevelVolume);

    /// <summary>Music off.</summary>
    public void muteBgSound() => SetVolume(MutedVolume);

    private void SetVolume(float volume)
    {
        try
        {
            AudioSource source = GetComponent<AudioSource>() ?? throw new InvalidOperationException("The music object has no audio source.");
            source.Volume = volume;
        }
        catch (Exception error)
        {
            IssueLog.Write(Log, error);
        }
    }
}
