namespace Vantorix.Engine;

/// <summary>
/// Called at the start of every frame, before its physics steps: where input that comes from outside
/// the frame (a played-back timeline, as a window's keys do) arrives.
/// </summary>
public interface IFrameStart
{
    void FrameStart();
}
