namespace Vantorix.Game.Content.SetPieces;

/// <summary>How the bike meets the helicopter.</summary>
public enum HelicopterForm
{
    /// <summary>The bike rides in mid-level and is flown across, then let out after landing.</summary>
    Flight,

    /// <summary>The bike starts inside; the ramp opens and the bike is let down it.</summary>
    Launch,
}
