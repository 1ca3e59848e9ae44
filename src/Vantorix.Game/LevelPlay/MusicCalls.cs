using Vantorix.Game.Menus;

namespace Vantorix.Game.LevelPlay;

/// <summary>The level's music volume, passed on to the run-long music component.</summary>
internal sealed class MusicCalls : ILevelMusic
{
    private readonly soundManager _music;

    public MusicCalls(soundManager music) => _music = music;

    public void gamePlaySoundVloume() => _music.gamePlaySoundVloume();
}
