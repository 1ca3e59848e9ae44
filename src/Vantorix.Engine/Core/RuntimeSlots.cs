using System.Runtime.CompilerServices;

namespace Vantorix.Engine;

/// <summary>The values of every <see cref="PerRuntime{T}"/> for one runtime, each made on its first use.</summary>
internal sealed class RuntimeSlots
{
    // Numbers the class-wide values of the whole process; each runtime keeps a box for those it uses.
    private static int s_reserved;

    [ThreadStatic]
    private static RuntimeSlots? t_withoutRuntime;

    private object?[] _boxes = new object?[64];

    public static int Reserve() => Interlocked.Increment(ref s_reserved) - 1;

    public static RuntimeSlots OfCurrent() => GameRuntime.Current?.Slots ?? (t_withoutRuntime ??= new RuntimeSlots());

    public StrongBox<T> Box<T>(int slot, T initial)
    {
        if (slot >= _boxes.Length)
            Array.Resize(ref _boxes, Math.Max(slot + 1, _boxes.Length * 2));
        return (StrongBox<T>)(_boxes[slot] ??= new StrongBox<T>(initial));
    }
}
