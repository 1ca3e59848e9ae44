namespace Vantorix.Engine.Raylib;

/// <summary>
/// Which scene program a surface is drawn with: patterned or plain, fogged or not, and whether it is
/// a see-through surface drawn solid over the sky.
/// </summary>
internal readonly record struct LitVariant(bool OverSky, bool Textured, bool Fog);
