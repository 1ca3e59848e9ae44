namespace Vantorix.Game.Rules;

/// <summary>
/// What a level number says about its level. Levels come in blocks of ten that cycle through the
/// three environments; the second and fourth thirty are timed; from level 61 on the riding assist is off.
/// </summary>
public static class LevelBlocks
{
    public const int WaterMode = 0;
    public const int DesertMode = 1;
    public const int ImpossibleMode = 2;

    /// <summary>The highest level number that belongs to an environment block.</summary>
    public const int LastBlockedLevel = 120;

    /// <summary>The environment of the level; none above the last block (nothing is written then).</summary>
    public static int? ModeFor(int level)
    {
        if (level <= 10)
            return WaterMode;
        if (level > LastBlockedLevel)
            return null;
        return (level - 1) / 10 % 3;
    }

    /// <summary>1 when the level runs against the clock, else 0.</summary>
    public static int TimeModeFor(int level) => level is >= 31 and <= 60 or >= 91 and <= 120 ? 1 : 0;

    /// <summary>1 when the level is in the difficult tier (no riding assist), else 0.</summary>
    public static int ControlsFor(int level) => level is >= 61 and <= 120 ? 1 : 0;
}
