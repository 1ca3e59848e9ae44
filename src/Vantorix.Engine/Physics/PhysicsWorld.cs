using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Vantorix.Engine.Physics.Internal;

namespace Vantorix.Engine.Physics;

/// <summary>
/// The rigid-body world of a runtime, stepped by the runtime at the fixed step. Each step takes over
/// poses that game code wrote to transforms, integrates the forces given since the last step, solves
/// in <see cref="SubstepCount"/> substeps on the calling thread, writes the new poses to the
/// transforms (parents first) and then reports contacts: trigger reports, then collision reports,
/// each as begins, stays and ends in a fixed order. The same inputs from the same state give the same
/// trajectory, bit for bit.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable, Rendering.IRenderPoseSource
{
    /// <summary>Solver substeps per step: enough for stiff joint chains and fast-spinning wheels at a 0.02 s step.</summary>
    public const int DefaultSubstepCount = 4;

    /// <summary>
    /// Solver iterations and velocity relaxations per substep. The substeps carry the stability, so few
    /// iterations each are enough: joint gaps while riding measured the same as with 6 and 4, at a
    /// third of the solver's cost.
    /// </summary>
    public static readonly (int Solver, int Relaxation) DefaultSolverIterations = (2, 1);

    /// <summary>The physics step the runtime uses, in seconds.</summary>
    public const float DefaultFixedStep = 0.02f;

    public static readonly Vector3 DefaultGravity = new(0f, -9.8f, 0f);

    private readonly World _world;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _staticColliders = new();
    private readonly List<Joint> _pendingJoints = new();
    private readonly List<Joint> _joints = new();
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private readonly LayerCollisionMatrix _layers = new();
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly Dictionary<long, int> _jointedBodies = new();
    private int _nextBodyId = 1;
    private readonly PairTracker _collisions = new();
    private readonly PairTracker _triggers = new();
    private readonly BroadPhaseCollisionFilter _broadPhase;
    private readonly Func<CollisionPair, bool> _pairWasTested;
    private Vector3 _gravity = DefaultGravity;
    private int _nextColliderId = 1;
    private bool _stepping;

    internal PhysicsWorld(GameRuntime runtime)
    {
        Runtime = runtime;
        _world = new World
        {
            SubstepCount = DefaultSubstepCount,
            SolveMode = SolveMode.Deterministic,
            SolverIterations = DefaultSolverIterations,
            Gravity = Jitter2.LinearMath.JVector.Zero,
        };
        _broadPhase = new BroadPhaseCollisionFilter(_layers, _ignoredPairs, _jointedBodies);
        _world.BroadPhaseFilter = _broadPhase;
        _world.NarrowPhaseFilter = new TriggerNarrowPhaseFilter(_triggers);
        _world.PreStep += OnPreStep;
        _world.PreSubStep += OnPreSubStep;
        _world.PostSubStep += OnPostSubStep;
        _pairWasTested = PairWasTested;
    }

    internal GameRuntime Runtime { get; }

    /// <summary>World gravity; a change acts from the next step on, on every body that uses gravity.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
                _gravity = value;
        }
    }

    /// <summary>Solver substeps per physics step.</summary>
    public int SubstepCount
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = Math.Clamp(value, 1, 32);
    }

    /// <summary>Solver iterations per substep: constraint iterations and velocity relaxations.</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => _world.SolverIterations;
        set => _world.SolverIterations = (Math.Clamp(value.Solver, 1, 64), Math.Clamp(value.Relaxation, 0, 64));
    }

    /// <summary>Number of rigid bodies in the world.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Number of solid collider pairs touching after the last step.</summary>
    public int ContactPairCount => _collisions.Count;

    /// <summary>Wall time the last step took, contact reports included.</summary>
    public TimeSpan LastStepDuration { get; private set; }

    /// <summary>Bytes this thread allocated during the last step, contact reports included.</summary>
    public long LastStepAllocatedBytes { get; private set; }

    /// <summary>The part of <see cref="LastStepAllocatedBytes"/> allocated inside the solver library itself.</summary>
    public long LastStepSolverAllocatedBytes { get; private set; }

    /// <summary>The part of <see cref="LastStepAllocatedBytes"/> allocated by the game's contact handlers.</summary>
    public long LastStepHandlerAllocatedBytes { get; private set; }

    public void Dispose() => _world.Dispose();

    /// <summary>At a scene load: what the scene before changed about the world (gravity zones) goes back to the defaults.</summary>
    internal void StartAfresh()
    {
        _gravity = DefaultGravity;
        ForgetRecoveries();
    }

    internal void Step(float dt)
    {
        if (!(dt > 0f) || _stepping)
            return;
        long started = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _stepping = true;
        try
        {
            SyncFromTransforms(dt);
            CreatePendingJoints();
            _triggers.BeginStep();
            long beforeSolver = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                _world.Step(dt, multiThread: false);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // A solver failure must not take the game down: the bodies keep their last poses.
                Runtime.Log.Log($"Physics: step failed ({error.GetType().Name}: {error.Message}); bodies kept where they were.");
            }
            LastStepSolverAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - beforeSolver;
            RecoverInvalidBodies();
            WriteBackPoses();
            CollectContacts();
        }
        finally
        {
            _stepping = false;
        }
        _handlerAllocatedBytes = 0;
        DispatchContacts();
        LastStepHandlerAllocatedBytes = _handlerAllocatedBytes;
        ReportRecoveries();
        LastStepAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        LastStepDuration = Stopwatch.GetElapsedTime(started);
    }

    private void SyncFromTransforms(float dt)
    {
        foreach (Rigidbody body in _bodies)
        {
            body.SyncFromTransform(dt);
            body.CommitAllowedMotion();
            body.ChooseSweep(dt);
        }
        // Several static colliders may share a transform: move them all, then clear the marks.
        foreach (Collider collider in _staticColliders)
        {
            if (collider.Transform.PhysicsPoseDirty && collider.StaticBody is { } body)
            {
                Vector3 position = collider.Transform.Position;
                Quaternion rotation = collider.Transform.Rotation;
                if (position != (Vector3)body.Position)
                    body.Position = position;
                if (rotation != (Quaternion)body.Orientation)
                    body.Orientation = rotation;
            }
        }
        foreach (Collider collider in _staticColliders)
            collider.Transform.PhysicsPoseDirty = false;
    }

    private void OnPreStep(TimeStep step)
    {
        foreach (Rigidbody body in _bodies)
        {
            if (body.IsDynamic)
                body.ApplyPendingForces(step, _gravity);
        }
    }

    private void OnPreSubStep(TimeStep step)
    {
        foreach (Rigidbody body in _bodies)
        {
            if (body.IsDynamic)
                body.LimitSpinUp();
        }
    }

    private void OnPostSubStep(TimeStep step)
    {
        foreach (Rigidbody body in _bodies)
        {
            if (body.IsDynamic)
            {
                body.ClampAngularVelocity();
                body.StopHeldRotation();
                body.HoldFrozenPosition();
            }
        }
    }

    private void WriteBackPoses()
    {
        foreach (Rigidbody body in _bodies)
            body.WriteBack();
    }
}
