namespace Vantorix.Game.State;

/// <summary>
/// How the 120 levels are grouped: 12 modes of ten (mode i holds levels 10·i+1 to 10·i+10), modes
/// 0 to 5 the easy tier, 6 to 11 the difficult tier. Mode i opens with the key `Level&lt;10·i&gt;`.
/// </summary>
public static class LevelLayout
{
    public const int LevelCount = 120;
    public const int LevelsPerMode = 10;
    public const int ModeCount = 12;

    /// <summary>Modes below this index are the easy tier.</summary>
    public const int FirstDifficultMode = 6;

    /// <summary>The last level of the easy tier; `Level60` = 1 also lifts the tier's lock image.</summary>
    public const int LastEasyLevel = FirstDifficultMode * LevelsPerMode;

    /// <summary>The mode (0 to 11) that holds a level (1 to 120).</summary>
    public static int ModeOfLevel(int level) => (level - 1) / LevelsPerMode;

    /// <summary>First level (1-based) of a mode.</summary>
    public static int FirstLevelOfMode(int mode) => mode * LevelsPerMode + 1;

    /// <summary>The n of the `Level&lt;n&gt;` key that opens a mode: 10·mode; 0 for a mode outside 0 to 11.</summary>
    public static int ModeOpenKeyIndex(int mode) => mode is >= 0 and < ModeCount ? mode * LevelsPerMode : 0;
}
