namespace Vantorix.Game.Automation;

/// <summary>Asks the menu, as it next opens, to open the level page that holds <see cref="Level"/>.</summary>
public sealed record LevelPageReturn(int Level);
