namespace Vantorix.Engine.Timing;

/// <summary>Something a timed sequence can wait for. Yielding null waits for the next frame.</summary>
public abstract class YieldInstruction
{
}
