namespace Vantorix.Engine.Physics.Internal;

/// <summary>Which of the 32 layers collide with which; symmetric, everything collides at first.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] _ignored = new uint[LayerTable.Count];

    /// <summary>Grows on every change, so the world knows when existing contacts must be re-checked.</summary>
    public int Version { get; private set; }

    public bool IsIgnored(int a, int b) => (_ignored[a] & (1u << b)) != 0;

    public void SetIgnored(int a, int b, bool ignore)
    {
        if (IsIgnored(a, b) == ignore)
            return;
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
        Version++;
    }

    public void Reset()
    {
        Array.Clear(_ignored);
        Version++;
    }
}
