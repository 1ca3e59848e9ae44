using Jitter2.Dynamics;

namespace Vantorix.Engine.Physics;

/// <summary>
/// The last line of defence against a solver blow-up. A body whose state is no longer finite is put
/// back at its last pose, at rest, and everything the solver remembers about it (contact and joint
/// impulses carried from step to step) is dropped: left in place, those NaN impulses put the body
/// straight back out of range on the next step, and on every step after. The game hears of it once
/// per blow-up through <see cref="BodiesRecovered"/>.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _recovered = new();
    private readonly List<Arbiter> _arbitersToDrop = new();
    private bool _recoveredLastStep;

    /// <summary>Raised after a step in which bodies had to be put back: the bodies of that step.</summary>
    public event Action<IReadOnlyList<Rigidbody>>? BodiesRecovered;

    /// <summary>Steps so far in which at least one body had to be put back.</summary>
    public int RecoveryCount { get; private set; }

    private void ForgetRecoveries()
    {
        _recovered.Clear();
        _recoveredLastStep = false;
    }

    private void RecoverInvalidBodies()
    {
        _recovered.Clear();
        foreach (Rigidbody body in _bodies)
        {
            if (body.RecoverIfInvalid())
                _recovered.Add(body);
        }
        if (_recovered.Count == 0)
        {
            _recoveredLastStep = false;
            return;
        }
        foreach (Rigidbody body in _recovered)
            ForgetSolverHistory(body);
        RecoveryCount++;
        // One line per blow-up, not one per body and step.
        if (!_recoveredLastStep)
            Runtime.Log.Log($"Physics: {_recovered.Count} bodies left the valid range ({string.Join(", ", _recovered.Select(b => b.GameObject.Name))}) and were put back at rest.");
        _recoveredLastStep = true;
    }

    private void ForgetSolverHistory(Rigidbody body)
    {
        if (body.Body is not { } solverBody)
            return;
        _arbitersToDrop.Clear();
        _arbitersToDrop.AddRange(solverBody.Contacts);
        foreach (Arbiter arbiter in _arbitersToDrop)
            _world.Remove(arbiter);
        _arbitersToDrop.Clear();
        body.ResetRotationHolds();
        foreach (Joint joint in _joints)
        {
            if (joint.Involves(body))
                joint.ResetSolverHistory();
        }
    }

    private void ReportRecoveries()
    {
        if (_recovered.Count == 0)
            return;
        Rigidbody[] bodies = _recovered.ToArray();
        _recovered.Clear();
        BodiesRecovered?.Invoke(bodies);
    }
}
