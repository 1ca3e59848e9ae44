namespace Vantorix.Game.LevelPlay;

/// <summary>The music component's volume for the level scene.</summary>
public interface ILevelMusic
{
    void gamePlaySoundVloume();
}
