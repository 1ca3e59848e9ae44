namespace Vantorix.Game.LevelPlay;

/// <summary>What the rider does to show a lesson has been taken in.</summary>
public enum LessonCue
{
    /// <summary>Nothing to do: the lesson stays its time.</summary>
    None,

    /// <summary>Holds the throttle and rides off.</summary>
    Throttle,

    /// <summary>Leans either way.</summary>
    Lean,

    /// <summary>Lands a flip.</summary>
    Flip,
}
