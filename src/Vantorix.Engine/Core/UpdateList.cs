namespace Vantorix.Engine;

/// <summary>
/// A list that tolerates changes while it is walked: removals leave a hole that is compacted after
/// the walk, additions land after the walk's end and are first called on the next pass.
/// </summary>
internal sealed class UpdateList<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _walkDepth;
    private bool _hasHoles;

    public int Count => _index.Count;

    public void Add(T item)
    {
        if (_index.ContainsKey(item))
            return;
        _index[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_index.Remove(item, out int position))
            return;
        _items[position] = null;
        _hasHoles = true;
        if (_walkDepth == 0)
            Compact();
    }

    public void ForEach(Action<T> action)
    {
        _walkDepth++;
        try
        {
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                T? item = _items[i];
                if (item is not null)
                    action(item);
            }
        }
        finally
        {
            _walkDepth--;
            if (_walkDepth == 0 && _hasHoles)
                Compact();
        }
    }

    /// <summary>Walks the items with a state argument, so callers need no closure.</summary>
    public void ForEach<TState>(TState state, Action<T, TState> action)
    {
        _walkDepth++;
        try
        {
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                T? item = _items[i];
                if (item is not null)
                    action(item, state);
            }
        }
        finally
        {
            _walkDepth--;
            if (_walkDepth == 0 && _hasHoles)
                Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            T? item = _items[read];
            if (item is null)
                continue;
            _items[write] = item;
            _index[item] = write;
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _hasHoles = false;
    }
}
