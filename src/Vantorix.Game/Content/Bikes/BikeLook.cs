using Vantorix.Engine;

namespace Vantorix.Game.Content.Bikes;

/// <summary>How a bike looks: its colours and the shape of its bodywork. Nothing here touches physics.</summary>
/// <param name="Frame">Main colour of the chassis and tank.</param>
/// <param name="Trim">Second colour: seat, fender stripes and number plate.</param>
/// <param name="Metal">Forks, swing arm, exhaust pipe.</param>
/// <param name="Tyre">Tyre colour.</param>
/// <param name="Suit">The rider's suit.</param>
/// <param name="Helmet">The rider's helmet.</param>
/// <param name="TankHeight">Height of the tank above the frame, as a share of the frame's height.</param>
/// <param name="Fairing">Whether the bike carries a front fairing (road look) or bare bars (trail look).</param>
public sealed record BikeLook(Color Frame, Color Trim, Color Metal, Color Tyre, Color Suit, Color Helmet, float TankHeight, bool Fairing);
