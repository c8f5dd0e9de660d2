namespace Platform.Core;

/// <summary>
/// Base of every behaviour attached to a <see cref="SceneObject"/>. The engine calls the
/// lifecycle members at the moments named on each; override only what you need.
/// </summary>
public abstract class Component
{
    SceneObject? _object;
    bool _enabled = true;

    internal bool Created;
    internal bool Activated;
    internal bool FirstFrameDone;
    internal bool Destroyed;
    internal HookSet Hooks;
    internal int PendingSlot = -1, FrameSlot = -1, LateSlot = -1, PhysicsSlot = -1;
    internal List<Sequence>? Sequences;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException("Component is not attached to an object.");

    internal void Attach(SceneObject obj) => _object = obj;

    /// <summary>The object's transform.</summary>
    public Transform Transform => Object.Transform;

    /// <summary>The object's name.</summary>
    public string Name => Object.Name;

    /// <summary>The object's tag.</summary>
    public string Tag => Object.Tag;

    /// <summary>
    /// Switching off gives <see cref="OnDeactivate"/> and stops per-frame calls, but running
    /// sequences go on. Switching on gives <see cref="OnActivate"/> when the object is active.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Destroyed || _object is null) return;
            if (value) Lifecycle.TryActivate(this);
            else Lifecycle.Deactivate(this, stopSequences: false);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && Activated;

    /// <summary>When it is created (first time its object is active in the hierarchy).</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Each time it becomes active and enabled.</summary>
    protected internal virtual void OnActivate() { }
    /// <summary>Once, before its first <see cref="OnFrame"/>, at the start of the frame after it became active.</summary>
    protected internal virtual void OnFirstFrame() { }
    /// <summary>Once per frame.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Once per frame, after every <see cref="OnFrame"/>, sequence and animation.</summary>
    protected internal virtual void OnLateFrame() { }
    /// <summary>Once per fixed physics step, before the physics world moves. <see cref="Clock.Delta"/> is the step length.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>A collider entered a trigger of this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Every physics step while a collider stays in the trigger.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>A collider left the trigger.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>It touched another collider. The collision record is reused; copy what you keep.</summary>
    protected internal virtual void OnCollision(Collision collision) { }
    /// <summary>When it is switched off: object deactivated, component disabled or destroyed.</summary>
    protected internal virtual void OnDeactivate() { }
    /// <summary>When it is destroyed (after <see cref="OnDeactivate"/>).</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a resumable sequence. It runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait?> routine) => Sequencer.Start(this, routine);

    /// <summary>Stops one sequence of this component.</summary>
    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this) Sequencer.Stop(sequence);
    }

    /// <summary>Stops every sequence of this component.</summary>
    public void StopAllSequences() => Sequencer.StopAll(this);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>A component is "missing" once destroyed: == null holds for it.</summary>
    public static bool operator ==(Component? a, Component? b)
    {
        bool aNull = a is null || a.Destroyed;
        bool bNull = b is null || b.Destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);

    public static implicit operator bool(Component? c) => c is not null && !c.Destroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{GetType().Name} on {_object?.Name ?? "(none)"}";
}
