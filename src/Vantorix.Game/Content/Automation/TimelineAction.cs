/*
 * Distinguishes three kinds of action; a default value reads as Press.
 */
namespace Vantorix.Game.Content.Automation;

public enum TimelineAction
{
    Press,
    Release,
    Tap,
}
