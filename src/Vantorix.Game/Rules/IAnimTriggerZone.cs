using Vantorix.Engine;

namespace Vantorix.Game.Rules;

/// <summary>
/// What a wheel calls on a zone tagged "AnimTrigger" or "Coin": the set piece that the zone starts.
/// The set-piece component on the zone object provides it.
/// </summary>
public interface IAnimTriggerZone
{
    /// <summary>The bike entered the zone; <paramref name="obj"/> is the zone's own object.</summary>
    void triggered(GameObject obj);
}
