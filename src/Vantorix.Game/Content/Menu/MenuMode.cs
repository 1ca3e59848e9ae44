using Vantorix.Engine;

namespace Vantorix.Game.Content.Menu;

/// <summary>How a mode looks on the mode panel: its name, a line about it, and the colours and icon of its art.</summary>
public sealed record MenuMode(string Name, string Tagline, Color Sky, Color Ground, string Icon);
