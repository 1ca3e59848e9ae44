namespace Vantorix.Game.LevelPlay;

/// <summary>
/// One lesson on the riding screen: an icon, a title and a line, shown until the rider does what it
/// teaches (<see cref="Cue"/>) or until <see cref="AtMostSeconds"/> of riding have passed.
/// </summary>
public sealed record LessonStep(string Icon, string Title, string Line, LessonCue Cue, float AtMostSeconds);
