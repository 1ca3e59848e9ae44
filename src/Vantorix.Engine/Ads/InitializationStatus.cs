namespace Vantorix.Engine.Ads;

/// <summary>Handed to the initialisation callback; the game does not look at it.</summary>
public sealed record InitializationStatus(bool IsReady, string Description);
