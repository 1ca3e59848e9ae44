/*
 * Keeps the rules about which colliders may touch, by single pair and by layer, and makes a new
 * ban take hold on contacts that already exist. The setters change _ignoredPairs or _layers first,
 * then RemoveContactsWhere strips the matching contacts from the solver and wakes the bodies they
 * held. Lifting a ban only changes the rule; no contact is created here.
 */
using Jitter2.Dynamics;
using Vantorix.Engine.Physics.Internal;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<(ulong, ulong)> _contactsToRemove = new();

    /// <summary>Stops (or, with ignore false, restores) contacts and trigger reports between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        // Id 0 means not numbered yet; without this step, unnumbered colliders would share one key
        // and be ignored together.
        EnsureId(a);
        EnsureId(b);
        long key = CollisionPair.MakeKey(a.PhysicsId, b.PhysicsId);
        bool changed = ignore ? _ignoredPairs.Add(key) : _ignoredPairs.Remove(key);
        if (changed && ignore)
            RemoveContactsWhere((x, y) => (ReferenceEquals(x, a) && ReferenceEquals(y, b)) || (ReferenceEquals(x, b) && ReferenceEquals(y, a)));
    }

    /// <summary>
    /// A collider without an id cannot be part of an ignored pair, so the answer is false and no id
    /// is handed out.
    /// </summary>
    public bool GetIgnoreCollision(Collider a, Collider b) =>
        a.PhysicsId != 0 && b.PhysicsId != 0 && _ignoredPairs.Contains(CollisionPair.MakeKey(a.PhysicsId, b.PhysicsId));

    /// <summary>Stops (or, with ignore false, restores) contacts and trigger reports between two layers, in both directions.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or >= LayerTable.Count || layer2 is < 0 or >= LayerTable.Count)
        {
            Runtime.Log.Log($"Physics: no layer pair {layer1}, {layer2}; collision matrix unchanged.");
            return;
        }
        if (_layers.IsIgnored(layer1, layer2) == ignore)
            return;
        // Has to come before the removal, since Allows reads the updated matrix to pick the
        // contacts to drop.
        _layers.SetIgnored(layer1, layer2, ignore);
        if (ignore)
            RemoveContactsWhere((x, y) => !_broadPhase.Allows(x, y));
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and < LayerTable.Count && layer2 is >= 0 and < LayerTable.Count && _layers.IsIgnored(layer1, layer2);

    /// <summary>Lets every layer collide with every other again.</summary>
    public void ResetLayerCollisions() => _layers.Reset();

    private void EnsureId(Collider collider)
    {
        if (collider.PhysicsId == 0)
            collider.PhysicsId = _nextColliderId++;
    }

    private void RemoveContacts(Func<Collider, Collider, bool> involves, Collider collider) =>
        RemoveContactsWhere((x, y) => involves(x, collider) || involves(y, collider));

    /// <summary>Drops the solver's contacts between collider pairs that no longer may touch, and wakes their bodies.</summary>
    private void RemoveContactsWhere(Func<Collider, Collider, bool> remove)
    {
        // Matches are gathered first and removed afterwards, because removing a contact changes
        // the buffer being walked.
        _contactsToRemove.Clear();
        foreach (ref ContactData contact in _world.RawData.Contacts)
        {
            if (_shapeOwners.TryGetValue(contact.Key.Key1, out Collider? a)
                && _shapeOwners.TryGetValue(contact.Key.Key2, out Collider? b)
                && remove(a, b))
                _contactsToRemove.Add((contact.Key.Key1, contact.Key.Key2));
        }
        foreach ((ulong first, ulong second) in _contactsToRemove)
        {
            if (!_world.GetArbiter(first, second, out Arbiter? arbiter) || arbiter is null)
                continue;
            // Both bodies are fetched while the arbiter is still in the world, then woken: a
            // sleeping body that rested on the removed contact would otherwise hang in place.
            RigidBody body1 = arbiter.Body1;
            RigidBody body2 = arbiter.Body2;
            _world.Remove(arbiter);
            if (body1.MotionType != MotionType.Static)
                body1.SetActivationState(true);
            if (body2.MotionType != MotionType.Static)
                body2.SetActivationState(true);
        }
        _contactsToRemove.Clear();
    }
}
