namespace Vantorix.Engine.Ads;

/// <summary>
/// One house ad: something of the game itself advertised in its own ad slots. The game supplies the list;
/// <paramref name="AccentRgb"/> is a 0xRRGGBB colour for its frame.
/// </summary>
public sealed record HouseAdCreative(string Id, string Headline, string Body, string CallToAction, uint AccentRgb);
