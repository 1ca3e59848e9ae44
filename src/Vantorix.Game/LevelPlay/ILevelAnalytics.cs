namespace Vantorix.Game.LevelPlay;

/// <summary>The analytics component's level events; each reads the level number itself.</summary>
public interface ILevelAnalytics
{
    void levelStartAnalytics();

    void levelCompleteAnalytics();

    void levelFailAnalytics();
}
