namespace Vantorix.Engine.Ads;

/// <summary>The unit ids a network publishes for test ads, which it always fills and never bills.</summary>
public sealed record AdTestUnitIds(string Banner, string Interstitial, string Rewarded, string RewardedInterstitial, string AppOpen);
