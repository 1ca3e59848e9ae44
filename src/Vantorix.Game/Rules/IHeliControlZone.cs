using Vantorix.Engine;

namespace Vantorix.Game.Rules;

/// <summary>What a wheel calls on a zone tagged "HeliControl": the helicopter set piece of that zone.</summary>
public interface IHeliControlZone
{
    /// <summary>The bike entered the zone; <paramref name="obj"/> is the zone's own object.</summary>
    void checkHeliAnim(GameObject obj);
}
