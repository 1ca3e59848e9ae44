namespace Vantorix.Engine.Ads;

/// <summary>One load request as the local network saw it, kept for inspection.</summary>
public sealed record AdLoadRecord(LocalAdFormat Format, string UnitId, double RequestedAt);
