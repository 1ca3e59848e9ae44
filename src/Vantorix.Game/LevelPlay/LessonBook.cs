using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// What the first levels teach as the player rides them. Level 1 shows the controls one at a time (the
/// throttle, leaning, a flip), each gone once the rider has done it; levels 2 and 3 name the one new
/// thing their course brings. The keys named are the ones the settings have bound.
/// </summary>
public static class LessonBook
{
    public static IReadOnlyList<LessonStep> For(int level, IPreferenceStore prefs)
    {
        string Key(string control) => RidingKeys.NameOf(RidingKeys.Of(prefs, control));
        return level switch
        {
            1 =>
            [
                new(Sprites.ArrowUp, "HOLD THE THROTTLE", $"Up or {Key(HudControlNames.Throttle)} to ride\nDown or {Key(HudControlNames.Brake)} to brake", LessonCue.Throttle,
                    float.PositiveInfinity),
                new(Sprites.ArrowLeft, "LEAN TO LAND LEVEL", $"Left or {Key(HudControlNames.LeanBack)}: nose up\nRight or {Key(HudControlNames.LeanForward)}: nose down",
                    LessonCue.Lean, 8f),
                new(Sprites.Star, "FLIP FOR POINTS", "Hold a lean in the air:\nback flip +100, front flip +150", LessonCue.Flip, 9f),
            ],
            2 => [new(Sprites.ArrowUp, "JUMPS OVER THE WATER", "Full throttle up each kicker,\nlean in the air to land level", LessonCue.None, 7f)],
            3 => [new(Sprites.Star, "PLANKS AND RED BARRELS", "Planks fall and barrels blow up\nas you pass: keep your speed", LessonCue.None, 7f)],
            _ => [],
        };
    }
}
