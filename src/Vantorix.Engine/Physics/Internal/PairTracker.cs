using System.Runtime.InteropServices;

namespace Vantorix.Engine.Physics.Internal;

/// <summary>
/// Turns the set of touching collider pairs of each physics step into begin, stay and end reports by
/// comparing it with the previous step's set. Reports come out sorted by pair key, so the order of
/// callbacks never depends on hash order or on the engine's internal contact order.
/// </summary>
internal sealed class PairTracker
{
    private static readonly Comparison<CollisionPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private Dictionary<long, CollisionPair> _previous = new();
    private Dictionary<long, CollisionPair> _current = new();

    public List<CollisionPair> Entered { get; } = new();

    public List<CollisionPair> Stayed { get; } = new();

    public List<CollisionPair> Exited { get; } = new();

    public int Count => _previous.Count;

    /// <summary>Starts collecting a new step's pairs; the last step's set becomes the reference.</summary>
    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>Records that two colliders touch in this step and returns the pair to fill with contacts.</summary>
    public ref CollisionPair Touch(Collider a, Collider b, bool awake)
    {
        if (a.PhysicsId > b.PhysicsId)
            (a, b) = (b, a);
        long key = CollisionPair.MakeKey(a.PhysicsId, b.PhysicsId);
        ref CollisionPair pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_current, key, out bool existed);
        if (!existed)
        {
            pair.Key = key;
            pair.A = a;
            pair.B = b;
        }
        pair.Awake |= awake;
        return ref pair;
    }

    /// <summary>Keeps last step's pairs that this step could not test (both sides asleep or unable to move).</summary>
    public void CarryOverUntested(Func<CollisionPair, bool> wasTested)
    {
        foreach (KeyValuePair<long, CollisionPair> entry in _previous)
        {
            if (_current.ContainsKey(entry.Key) || wasTested(entry.Value))
                continue;
            CollisionPair kept = entry.Value;
            kept.Awake = false;
            _current[entry.Key] = kept;
        }
    }

    /// <summary>Fills <see cref="Entered"/>, <see cref="Stayed"/> and <see cref="Exited"/>, each sorted by key.</summary>
    public void EndStep()
    {
        Entered.Clear();
        Stayed.Clear();
        Exited.Clear();
        foreach (KeyValuePair<long, CollisionPair> entry in _current)
        {
            if (!_previous.ContainsKey(entry.Key))
                Entered.Add(entry.Value);
            else if (entry.Value.Awake)
                Stayed.Add(entry.Value);
        }
        foreach (KeyValuePair<long, CollisionPair> entry in _previous)
        {
            if (!_current.ContainsKey(entry.Key))
                Exited.Add(entry.Value);
        }
        Entered.Sort(ByKey);
        Stayed.Sort(ByKey);
        Exited.Sort(ByKey);
    }

    /// <summary>Drops every pair of a collider without reporting its end (the collider left the world).</summary>
    public void Forget(Collider collider)
    {
        Forget(_previous, collider);
        Forget(_current, collider);
    }

    /// <summary>Whether the two colliders touched in the last completed step.</summary>
    public bool Contains(Collider a, Collider b) => _current.ContainsKey(CollisionPair.MakeKey(a.PhysicsId, b.PhysicsId));

    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
        Entered.Clear();
        Stayed.Clear();
        Exited.Clear();
    }

    private static void Forget(Dictionary<long, CollisionPair> pairs, Collider collider)
    {
        if (pairs.Count == 0)
            return;
        foreach (KeyValuePair<long, CollisionPair> entry in pairs)
        {
            if (ReferenceEquals(entry.Value.A, collider) || ReferenceEquals(entry.Value.B, collider))
                pairs.Remove(entry.Key);
        }
    }
}
