namespace Vantorix.Engine.Ads;

/// <summary>What the network says the player earned by watching; the game pays its own fixed rewards instead.</summary>
public sealed record Reward(string Type, double Amount);
