using System.Collections;

namespace Vantorix.Engine.Timing;

/// <summary>A running timed sequence, owned by a component; the handle stops it.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }

    internal IEnumerator Routine { get; }

    internal WaitKind Wait { get; set; }

    internal double WaitUntilTime { get; set; }

    internal Func<bool>? WaitCondition { get; set; }

    internal Coroutine? WaitingOn { get; set; }

    /// <summary>True once the sequence has ended, finished or stopped.</summary>
    public bool IsFinished { get; internal set; }
}
