namespace Vantorix.Engine.Ads;

/// <summary>The revenue the network reports for one impression, in micros of the currency.</summary>
public sealed record AdValue(string CurrencyCode, long Value);
