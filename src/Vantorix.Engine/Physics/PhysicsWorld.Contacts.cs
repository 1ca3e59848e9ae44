/*
 * Turns the solver's contacts and the recorded trigger overlaps of a physics step into calls on
 * component handlers. CollectContacts folds raw contacts into one pair per two colliders in
 * _collisions, then closes the step on both trackers, which sorts the pairs into entered, stayed
 * and exited lists. DispatchContacts walks those lists, so it has to run after CollectContacts.
 * Dispatch reports a pair from both sides, and a report goes to the collider's object and, if that
 * is a different one, to its rigid body's object.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Vantorix.Engine.Physics.Internal;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// One instance is refilled for each collision report, so a handler that keeps the reference
    /// will see later reports' data in it.
    /// </summary>
    private readonly Collision _report = new();
    private long _handlerAllocatedBytes;

    /// <summary>
    /// Order matters: Report treats values from CollisionEnter on as solid contacts and fills
    /// _report only for them.
    /// </summary>
    private enum ReportKind
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
        CollisionStay,
        CollisionExit,
    }

    /// <summary>Whether the two colliders touched (solidly or as a trigger overlap) in the last step.</summary>
    public bool AreTouching(Collider a, Collider b) => _collisions.Contains(a, b) || _triggers.Contains(a, b);

    private void CollectContacts()
    {
        _collisions.BeginStep();
        Jitter2.World.SpanData raw = _world.RawData;
        foreach (ref ContactData contact in raw.ActiveContacts)
            AddContact(ref contact, awake: true);
        // Inactive contacts are still recorded, because a pair missing from the current set would
        // be reported as ended; not being awake only keeps it out of the stay reports.
        foreach (ref ContactData contact in raw.InactiveContacts)
            AddContact(ref contact, awake: false);
        _collisions.EndStep();
        // Must run before EndStep: an overlap between sleeping colliders is not tested again by
        // the step, and without the carry-over it would count as exited.
        _triggers.CarryOverUntested(_pairWasTested);
        _triggers.EndStep();
    }

    private void AddContact(ref ContactData contact, bool awake)
    {
        if (contact.UsageMask == 0
            || !_shapeOwners.TryGetValue(contact.Key.Key1, out Collider? first)
            || !_shapeOwners.TryGetValue(contact.Key.Key2, out Collider? second)
            || first.IsTrigger || second.IsTrigger)
            return;
        ref CollisionPair pair = ref _collisions.Touch(first, second, awake);
        // Touch puts the lower id in A whatever the engine's order. With ids 7 and 3 as first and
        // second, A is 3, so normals must be negated to run from A to B.
        bool flip = !ReferenceEquals(pair.A, first);
        ref RigidBodyData body1 = ref contact.Body1.Data;
        ref RigidBodyData body2 = ref contact.Body2.Data;
        AddPoint(ref pair, ref contact.Contact0, ContactData.MaskContact0, contact.UsageMask, ref body1, ref body2, flip);
        AddPoint(ref pair, ref contact.Contact1, ContactData.MaskContact1, contact.UsageMask, ref body1, ref body2, flip);
        AddPoint(ref pair, ref contact.Contact2, ContactData.MaskContact2, contact.UsageMask, ref body1, ref body2, flip);
        AddPoint(ref pair, ref contact.Contact3, ContactData.MaskContact3, contact.UsageMask, ref body1, ref body2, flip);
    }

    private static void AddPoint(ref CollisionPair pair, ref ContactData.Contact contact, uint bit, uint usage,
        ref RigidBodyData body1, ref RigidBodyData body2, bool flip)
    {
        if ((usage & bit) == 0)
            return;
        Vector3 point1 = body1.Position + contact.RelativePosition1;
        Vector3 point2 = body2.Position + contact.RelativePosition2;
        Vector3 normal = contact.Normal;
        // Measured with the engine's own point order and normal, before any flip, so overlap is
        // negative: along an upward normal, point1 at 1.00 and point2 at 0.98 give -0.02.
        float separation = Vector3.Dot(point2 - point1, normal);
        pair.AddContact(new ContactPoint((point1 + point2) * 0.5f, flip ? -normal : normal, separation));
    }

    /// <summary>A trigger pair that this step could not test (nothing able to move awake) keeps its state.</summary>
    private static bool PairWasTested(CollisionPair pair) => CanMove(pair.A) || CanMove(pair.B);

    /// <summary>
    /// A collider with no body, or one whose body is asleep or not dynamic, counts as unable to
    /// move.
    /// </summary>
    private static bool CanMove(Collider collider) =>
        collider.OwnerBody?.Body is { } body && body.MotionType == MotionType.Dynamic && body.IsActive;

    private void DispatchContacts()
    {
        Dispatch(_triggers.Entered, ReportKind.TriggerEnter);
        Dispatch(_triggers.Stayed, ReportKind.TriggerStay);
        Dispatch(_triggers.Exited, ReportKind.TriggerExit);
        Dispatch(_collisions.Entered, ReportKind.CollisionEnter);
        Dispatch(_collisions.Stayed, ReportKind.CollisionStay);
        Dispatch(_collisions.Exited, ReportKind.CollisionExit);
    }

    private void Dispatch(List<CollisionPair> pairs, ReportKind kind)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            CollisionPair pair = pairs[i];
            // Stored normals run from A to B, so only A's report asks for a flip; each side then
            // gets normals pointing toward itself.
            Report(pair, pair.A, pair.B, kind, flipNormals: true);
            Report(pair, pair.B, pair.A, kind, flipNormals: false);
        }
    }

    private void Report(in CollisionPair pair, Collider self, Collider other, ReportKind kind, bool flipNormals)
    {
        // Checked for each report, since a handler called earlier in the same pass may have
        // destroyed either collider.
        if (self.IsDestroyed || other.IsDestroyed)
            return;
        if (kind >= ReportKind.CollisionEnter)
        {
            Vector3 relative = VelocityOf(self) - VelocityOf(other);
            ReadOnlySpan<ContactPoint> points = pair.ContactCount == 0
                ? ReadOnlySpan<ContactPoint>.Empty
                : ((ReadOnlySpan<ContactPoint>)pair.Contacts)[..pair.ContactCount];
            _report.Fill(self, other, relative, points, flipNormals);
        }
        GameObject own = self.GameObject;
        Deliver(own, other, kind);
        if (self.OwnerBody is { } body && !ReferenceEquals(body.GameObject, own))
            Deliver(body.GameObject, other, kind);
    }

    private void Deliver(GameObject target, Collider other, ReportKind kind)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            // An exception is reported against its component and the loop goes on, so one failing
            // handler does not silence the others; the bytes allocated meanwhile are counted
            // either way.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                switch (kind)
                {
                    case ReportKind.TriggerEnter when component is ITriggerEnterHandler handler:
                        handler.OnTriggerEnter(other);
                        break;
                    case ReportKind.TriggerStay when component is ITriggerStayHandler handler:
                        handler.OnTriggerStay(other);
                        break;
                    case ReportKind.TriggerExit when component is ITriggerExitHandler handler:
                        handler.OnTriggerExit(other);
                        break;
                    case ReportKind.CollisionEnter when component is ICollisionEnterHandler handler:
                        handler.OnCollisionEnter(_report);
                        break;
                    case ReportKind.CollisionStay when component is ICollisionStayHandler handler:
                        handler.OnCollisionStay(_report);
                        break;
                    case ReportKind.CollisionExit when component is ICollisionExitHandler handler:
                        handler.OnCollisionExit(_report);
                        break;
                }
            }
            catch (Exception error)
            {
                Runtime.ReportException(component, error);
            }
            _handlerAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static Vector3 VelocityOf(Collider collider) =>
        collider.OwnerBody?.Body is { } body ? (Vector3)body.Data.Velocity : Vector3.Zero;
}
