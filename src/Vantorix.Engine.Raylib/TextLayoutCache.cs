using Raylib_cs;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Texts split into lines, turned into the native library's UTF-8 and measured once, then reused
/// frame after frame while they stay on screen: splitting, converting and measuring every frame
/// cost the interface most of its time and all of its garbage. Texts not drawn for a while are let go.
/// </summary>
internal sealed class TextLayoutCache : IDisposable
{
    private const int KeepFrames = 120;

    private readonly Dictionary<Key, TextLayout> _layouts = new();
    private readonly List<Key> _stale = new();
    private int _frame;

    /// <summary>The lines of <paramref name="content"/> in <paramref name="font"/> at this size, measured.</summary>
    public TextLayout Get(string content, Font font, bool bold, float size, float spacing)
    {
        var key = new Key(content, bold, size);
        if (!_layouts.TryGetValue(key, out TextLayout? layout))
        {
            layout = new TextLayout(content, font, size, spacing);
            _layouts[key] = layout;
        }
        layout.LastUsed = _frame;
        return layout;
    }

    /// <summary>Call once a frame: frees the texts that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % KeepFrames != 0)
            return;
        foreach ((Key key, TextLayout layout) in _layouts)
        {
            if (_frame - layout.LastUsed > KeepFrames)
                _stale.Add(key);
        }
        foreach (Key key in _stale)
        {
            _layouts[key].Dispose();
            _layouts.Remove(key);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (TextLayout layout in _layouts.Values)
            layout.Dispose();
        _layouts.Clear();
    }

    private readonly record struct Key(string Content, bool Bold, float Size);
}
