using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>One button of the editor's palette: its caption and the track item a click adds.</summary>
public sealed record PaletteEntry(string Name, string Caption, TrackItem Item);
