using Vantorix.Engine;

namespace Vantorix.Game.Content.Menu;

/// <summary>
/// One bike as the garage shows it: its name, coin price, the four ratings on its stats panel
/// (1 to 10) and its paint.
/// </summary>
public sealed record GarageBike(string Name, int Price, int Speed, int Acceleration, int Handling, int Braking, Color Paint, Color Trim);
