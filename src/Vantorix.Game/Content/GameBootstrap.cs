using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Game.Ads;
using Vantorix.Game.Menus;

namespace Vantorix.Game.Content;

/// <summary>
/// Creates the objects that live for the whole run (ad manager, analytics, music) when a scene is
/// entered without the splash having made them, e.g. when the game starts straight into a level.
/// Each creator is idempotent: a second call finds the existing object and does nothing.
/// </summary>
public static class GameBootstrap
{
    public const string MusicObjectName = "Music";

    /// <summary>The music object as every scene that holds one builds it; a copy made while one lives removes itself.</summary>
    public static Template MusicTemplate { get; } = new(MusicObjectName, BuildMusic);

    public static void EnsurePersistentObjects(GameRuntime runtime)
    {
        EnsureMusic(runtime);
        AdsManagerObject.EnsureExists(runtime);
    }

    /// <summary>Creates the music player unless one already plays.</summary>
    public static void EnsureMusic(GameRuntime runtime)
    {
        if (!Alive.Is(soundManager.instance))
            runtime.Instantiate(MusicTemplate);
    }

    /// <summary>The music object a scene carries: the first keeps playing, later copies remove themselves.</summary>
    public static GameObject CreateMusicObject(GameRuntime runtime) => runtime.Instantiate(MusicTemplate);

    private static GameObject BuildMusic(GameRuntime runtime)
    {
        GameObject music = runtime.CreateGameObject(MusicObjectName);
        // The music component comes first, so a copy switches itself off before its source can start.
        music.AddComponent<soundManager>();
        AudioSource source = music.AddComponent<AudioSource>();
        source.Clip = runtime.Audio.Clip(ClipNames.MenuMusic);
        source.Loop = true;
        source.PlayOnAwake = true;
        return music;
    }
}
