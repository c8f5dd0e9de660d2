using Jitter2;
using Jitter2.Collision;
using Platform.Core;
using Platform.Hosting;

namespace Platform.Physics;

/// <summary>
/// The physics world, run by the engine in every physics step (after the components'
/// <c>OnPhysicsStep</c>). Each step: structural changes (colliders, bodies, joints added or
/// removed), transforms moved by code pushed into the bodies, wheels apply their suspension and
/// tyre forces, Jitter steps (single-threaded, <see cref="Substeps"/> substeps), body poses are
/// pulled back into the transforms, then trigger and collision calls go out.
/// One world exists per launch: created by the first collider or body, dropped on engine reset.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem, IDisposable
{
    static PhysicsWorld? _current;
    static bool _resetHooked;

    internal readonly World Jitter;
    readonly TriangleEdgeCollisionFilter _edgeFilter = new();
    readonly LayerFilter _layerFilter;

    readonly PhaseHook _restore, _interpolate;

    PhysicsWorld()
    {
        _restore = new PhaseHook(this, interpolate: false);
        _interpolate = new PhaseHook(this, interpolate: true);
        Jitter = new World();
        Jitter.SubstepCount = 2;
        Jitter.SolverIterations = (8, 4);
        Jitter.AllowDeactivation = true;
        Jitter.Gravity = Physics.Gravity.ToJ();
        Jitter.NarrowPhaseFilter = _edgeFilter;
        _layerFilter = new LayerFilter();
        Jitter.BroadPhaseFilter = _layerFilter;
        InitQueries();
    }

    /// <summary>The world of this launch, created on first use and registered with the engine.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            if (_current is not null) return _current;
            if (!_resetHooked)
            {
                _resetHooked = true;
                Engine.OnReset(static () => { _current?.Dispose(); _current = null; });
            }
            _current = new PhysicsWorld();
            Engine.AddSystem(FramePhase.PhysicsStep, _current);
            Engine.AddSystem(FramePhase.Input, _current._restore);
            Engine.AddSystem(FramePhase.Animation, _current._interpolate);
            return _current;
        }
    }

    /// <summary>The current world if one was created, without creating it.</summary>
    internal static PhysicsWorld? Existing => _current;

    /// <summary>Jitter substeps per physics step (2 or more keeps stiff suspensions steady).</summary>
    public int Substeps
    {
        get => Jitter.SubstepCount;
        set => Jitter.SubstepCount = Math.Max(1, value);
    }

    /// <summary>Solver and relaxation iterations per substep.</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => Jitter.SolverIterations;
        set => Jitter.SolverIterations = value;
    }

    /// <summary>Physics steps run so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Number of bodies: one per rigid body and one per static or trigger collider.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Number of bodies awake.</summary>
    public int ActiveBodyCount => Jitter.RigidBodies.ActiveCount;

    void IFrameSystem.Run(FramePhase phase) => Step(Clock.Delta > 0 ? Clock.Delta : Clock.PhysicsStep);

    /// <summary>One physics step of <paramref name="dt"/> seconds (the engine passes <see cref="Clock.PhysicsStep"/>).</summary>
    public void Step(float dt)
    {
        if (_disposed) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Sync();
        var g = Physics.Gravity.ToJ();
        if (Jitter.Gravity != g) Jitter.Gravity = g;
        PushAll(dt);
        UpdateWheels(dt);
        ApplyForces(dt);
        ApplyStepForces(dt);
        BeginContacts();
        _lastDt = dt;
        try
        {
            Jitter.Step(dt, false);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            // Keep the game running; a body that broke the step is reset by the pull below.
            if (!_stepFaultLogged) Log.Error($"Physics step failed: {e}");
            _stepFaultLogged = true;
        }
        PullAll();
        StepCount++;
        UpdateTriggers();
        DispatchContacts();
        LastStepMilliseconds = (float)System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>Wall time of the last step in milliseconds, trigger and collision calls included (diagnostics).</summary>
    public float LastStepMilliseconds { get; private set; }

    void PushAll(float dt)
    {
        var list = _bodies;
        for (int i = 0; i < list.Count; i++) list[i].Push(dt);
    }

    readonly List<PhysicsBody> _forced = new(64);

    internal void QueueForces(PhysicsBody b) => _forced.Add(b);

    void ApplyForces(float dt)
    {
        for (int i = 0; i < _forced.Count; i++) _forced[i].ApplyPending(dt);
        _forced.Clear();
    }

    readonly List<PhysicsBody> _stepForced = new(64);

    internal void QueueStepForces(PhysicsBody b) => _stepForced.Add(b);

    void ApplyStepForces(float dt)
    {
        float substep = dt / Jitter.SubstepCount;
        for (int i = 0; i < _stepForced.Count; i++) _stepForced[i].ApplyStepForce(substep);
        _stepForced.Clear();
    }

    void PullAll()
    {
        var list = _movers;
        for (int i = 0; i < list.Count; i++) list[i].Pull();
    }

    /// <summary>Start of frame: interpolated bodies back at their physics pose.</summary>
    void RestorePoses()
    {
        var list = _movers;
        for (int i = 0; i < list.Count; i++) list[i].RestorePhysicsPose();
    }

    /// <summary>After the frame's updates: interpolated bodies drawn between their last two steps.</summary>
    void InterpolatePoses()
    {
        float alpha = Math.Clamp((float)(Clock.Accumulator / Clock.PhysicsStep), 0f, 1f);
        var list = _movers;
        for (int i = 0; i < list.Count; i++) list[i].ShowInterpolated(alpha);
    }

    sealed class PhaseHook : IFrameSystem
    {
        readonly PhysicsWorld _world;
        readonly bool _interpolate;

        public PhaseHook(PhysicsWorld world, bool interpolate) { _world = world; _interpolate = interpolate; }

        public void Run(FramePhase phase)
        {
            if (_world._disposed) return;
            if (_interpolate) _world.InterpolatePoses();
            else _world.RestorePoses();
        }
    }

    bool _disposed;
    bool _stepFaultLogged;
    float _lastDt = Clock.PhysicsStep;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.RemoveSystem(FramePhase.PhysicsStep, this);
        Engine.RemoveSystem(FramePhase.Input, _restore);
        Engine.RemoveSystem(FramePhase.Animation, _interpolate);
        Jitter.Dispose();
    }
}
