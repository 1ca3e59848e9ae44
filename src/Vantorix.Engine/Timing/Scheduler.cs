/*
 * Holds delayed calls in a priority queue ordered by due time on the scaled clock, then by
 * insertion, and runs those that have come due. Schedule queues either a component's method, found
 * by name through reflection, or an action without an owner. RunDue first moves the due calls into
 * a list and then runs them, so a call queued by a running one waits for the next RunDue. Cancel
 * only marks entries that are still queued; they are dropped when their time comes.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vantorix.Engine.Timing;

/// <summary>
/// Delayed named calls on scaled time. Calls belong to their component and are dropped when it is
/// destroyed; they keep running while it is disabled.
/// </summary>
internal sealed class Scheduler
{
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Shared by every scheduler. A failed lookup is stored as null, so a wrong name is not
    /// searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly GameRuntime _runtime;
    private readonly PriorityQueue<ScheduledCall, (double Due, long Order)> _queue = new();
    private readonly List<ScheduledCall> _due = new();
    /// <summary>
    /// Breaks ties between equal due times: PriorityQueue itself does not promise first in, first
    /// out.
    /// </summary>
    private long _order;

    public Scheduler(GameRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Includes cancelled calls whose due time has not been reached.
    /// </summary>
    public int PendingCount => _queue.Count;

    public void Schedule(Component owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        // Looking the name up here reports a wrong one at once and lets Run rely on the method
        // being found.
        if (FindMethod(owner.GetType(), methodName) is null)
        {
            _runtime.Log.Log($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        Enqueue(new ScheduledCall
        {
            Owner = owner,
            MethodName = methodName,
            Action = null,
            DueTime = _runtime.Time.Time + Math.Max(0f, delaySeconds),
            RepeatSeconds = repeatSeconds,
        });
    }

    /// <summary>An engine-owned delayed action on scaled time (delayed destruction, for one).</summary>
    public void Schedule(Action action, float delaySeconds) =>
        Enqueue(new ScheduledCall
        {
            Owner = null,
            MethodName = null,
            Action = action,
            DueTime = _runtime.Time.Time + Math.Max(0f, delaySeconds),
        });

    /// <summary>
    /// A null method name cancels every queued call of the owner. Entries are marked because the
    /// queue has no cheap removal from its middle.
    /// </summary>
    public void Cancel(Component owner, string? methodName)
    {
        foreach ((ScheduledCall call, _) in _queue.UnorderedItems)
        {
            if (ReferenceEquals(call.Owner, owner) && (methodName is null || call.MethodName == methodName))
                call.Cancelled = true;
        }
    }

    public bool IsPending(Component owner, string methodName)
    {
        foreach ((ScheduledCall call, _) in _queue.UnorderedItems)
        {
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && call.MethodName == methodName)
                return true;
        }
        return false;
    }

    /// <summary>Runs every call that is due at the current scaled time, in the order they fall due.</summary>
    public void RunDue()
    {
        double now = _runtime.Time.Time;
        while (_queue.TryPeek(out ScheduledCall? call, out var key) && key.Due <= now)
        {
            _queue.Dequeue();
            if (!call.Cancelled)
                _due.Add(call);
        }
        foreach (ScheduledCall call in _due)
            Run(call);
        _due.Clear();
    }

    private void Run(ScheduledCall call)
    {
        if (call.Owner is null)
        {
            call.Action?.Invoke();
            return;
        }
        if (call.Owner.IsDestroyed || call.Cancelled)
            return;
        MethodInfo method = FindMethod(call.Owner.GetType(), call.MethodName!)!;
        if (call.RepeatSeconds > 0f)
        {
            // The next time counts from the last due time, not from now, so repeats do not drift:
            // due at 1.0 with a repeat of 0.5 and run at 1.03, the next is due at 1.5. Queuing
            // before the invocation lets the method cancel its own repetition.
            call.DueTime += call.RepeatSeconds;
            Enqueue(call);
        }
        _runtime.Guard(call.Owner, method, m => m.Invoke(call.Owner, null));
    }

    private void Enqueue(ScheduledCall call) => _queue.Enqueue(call, (call.DueTime, _order++));

    // Every class between a component and Component is itself a component, so the annotation on
    // Component keeps the methods this walk can find.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Base types of a component are components, whose methods are kept.")]
    private static MethodInfo? FindMethod([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name)
    {
        if (MethodCache.TryGetValue((type, name), out MethodInfo? cached))
            return cached;
        MethodInfo? found = null;
        // Reflection does not return a base class's private methods from a derived type, so each
        // level is searched by itself, the most derived first. Only overloads without parameters
        // match.
        for (Type? t = type; t is not null && found is null; t = t.BaseType)
            found = t.GetMethod(name, MethodFlags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        MethodCache[(type, name)] = found;
        return found;
    }
}
