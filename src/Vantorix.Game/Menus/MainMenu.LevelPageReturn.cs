using Vantorix.Game.Automation;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// Coming back from a replay: the menu opens on the level page the replay was watched from.
public sealed partial class MainMenu
{
    /// <summary>Opens the level page asked for by <see cref="LevelPageReturn"/>, as the garage, tier and mode buttons would.</summary>
    private void ReturnToLevelPage()
    {
        if (Runtime.Services.Find<LevelPageReturn>() is not { } back)
            return;
        Runtime.Services.Remove<LevelPageReturn>();
        if (back.Level is < 1 or > LevelLayout.LevelCount)
            return;
        int mode = LevelLayout.ModeOfLevel(back.Level);
        Guarded(() =>
        {
            openBikePanel();
            openDifficultyPanel();
            difficultyModeSelected(mode >= LevelLayout.ModeCount / 2 ? 1 : 0);
            modeSelected(mode);
            AdCalls.HideSmallBannerBR(this);
            AdCalls.ShowSmallBannerBL(this);
        });
    }
}
