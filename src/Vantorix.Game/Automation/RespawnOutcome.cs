namespace Vantorix.Game.Automation;

/// <summary>
/// How a respawn line rode: whether the respawn was taken where the line belongs, whether the line
/// got through, and when (seconds after the respawn) it went wrong: the crash, or the last moment the
/// bike still made headway.
/// </summary>
public sealed record RespawnOutcome(bool Respawned, int CheckpointAtRespawn, bool Passed, bool Crashed, double FailedAfter)
{
    public override string ToString() => !Respawned
        ? $"no respawn at the line's checkpoint (the ride had passed {CheckpointAtRespawn})"
        : Passed ? "through" : Crashed ? $"crashed {FailedAfter:0.00} s after the respawn" : $"stalled {FailedAfter:0.00} s after the respawn";
}
