namespace Vantorix.Engine.Timing;

/// <summary>Waits until the current frame has been drawn (screen captures read pixels here).</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
