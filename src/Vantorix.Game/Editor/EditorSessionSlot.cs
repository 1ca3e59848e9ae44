namespace Vantorix.Game.Editor;

/// <summary>The runtime's one place for the course being edited, kept while it is test-ridden.</summary>
public sealed class EditorSessionSlot
{
    public EditorSession? Session { get; set; }
}
