/*
 * Selects the UI call a timeline event makes.
 */
namespace Vantorix.Game.Automation;

public enum TimelineAction
{
    Press,
    Release,
    /// <summary>
    /// Also what ApplyTo falls back to for undefined values.
    /// </summary>
    Tap,
}
