namespace Vantorix.Game.Content.Courses;

/// <summary>What an object line of a course places. The tagged kinds carry their name as their tag.</summary>
public enum CourseObjectKind
{
    Checkpoint,
    Finish,
    Boost,
    Gravity,
    DefaultControl,
    DisableControl,
    BlastTrigger,
    Breakable,
    BreakSudden,
    EndCube,
    Ceiling,
    Prop,
    Decoration,

    // Set pieces: each is built from several parts with its own zones.
    Coin,
    GlassPane,
    Lift,
    SpinningProp,
    FloatingBarrel,
    Helicopter,
    Mover,
    Toggle,
    Door,
    Blinker,
    SeeSaw,
}
