/*
 * Names the kinds of wait, with NextFrame as the default value.
 */
namespace Vantorix.Engine.Timing;

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Condition,
    OtherRoutine,
}
