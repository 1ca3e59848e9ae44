namespace Vantorix.Game.Content.Bikes;

/// <summary>One bike of the catalogue: its index in the garage, its name, look and tuning.</summary>
public sealed record BikeDefinition(int Index, string Name, BikeLook Look, BikeTuning Tuning);
