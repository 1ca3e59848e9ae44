using System.Numerics;
using Raylib_cs;
using Vantorix.Engine.Raylib;

namespace Vantorix.Engine.Tests.Input;

/// <summary>What a window would report for one frame: the pointer, the button's edges and state, the key queue and held keys.</summary>
internal sealed class FakeInputDevice : IInputDevice
{
    public Vector2 MousePosition { get; set; }

    public bool IsCursorOnScreen { get; set; } = true;

    public bool IsMouseButtonDown { get; set; }

    public List<bool> Edges { get; } = new();

    public Queue<KeyboardKey> KeyQueue { get; } = new();

    public HashSet<KeyboardKey> Held { get; } = new();

    /// <summary>
    /// Appends to the caller's list without clearing it, then empties its own, so an edge is handed
    /// over once.
    /// </summary>
    public void TakeMouseEdges(List<bool> edges)
    {
        edges.AddRange(Edges);
        Edges.Clear();
    }

    /// <summary>
    /// 0 stands for an empty queue, so a caller can read keys until it gets 0.
    /// </summary>
    public int NextQueuedKey() => KeyQueue.TryDequeue(out KeyboardKey key) ? (int)key : 0;

    public bool IsKeyDown(KeyboardKey key) => Held.Contains(key);
}
