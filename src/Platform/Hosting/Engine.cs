using Platform.Core;
using Platform.Storage;

namespace Platform.Hosting;

/// <summary>
/// The process-wide engine state and the frame loop. A host resets it at launch, then calls
/// <see cref="RunFrame"/> once per frame with the real frame time.
/// </summary>
public static class Engine
{
    static readonly List<IFrameSystem>[] _systems = CreateSystemLists();
    static readonly List<Action> _resetHooks = new();

    static List<IFrameSystem>[] CreateSystemLists()
    {
        var lists = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<IFrameSystem>();
        return lists;
    }

    /// <summary>True while no window or sound device exists (tests, the headless host).</summary>
    public static bool Headless { get; set; } = true;

    /// <summary>Set when the game asked to quit.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit()
    {
        Log.Info("Quit requested.");
        QuitRequested = true;
    }

    /// <summary>Adds an engine system to a phase (once).</summary>
    public static void AddSystem(FramePhase phase, IFrameSystem system)
    {
        var list = _systems[(int)phase];
        if (!list.Contains(system)) list.Add(system);
    }

    public static void RemoveSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Remove(system);

    /// <summary>Code that must clear its own process-wide state on a new launch (registries, singletons).</summary>
    public static void OnReset(Action reset)
    {
        if (!_resetHooks.Contains(reset)) _resetHooks.Add(reset);
    }

    /// <summary>Clears every object, scene, list and clock: the state of a fresh launch.</summary>
    public static void Reset()
    {
        Scenes.Scenes.Reset();
        FrameRunner.Reset();
        Sequencer.Reset();
        DestroyQueue.Reset();
        Clock.Reset();
        Input.Input.Reset();
        Launch.Clear();
        foreach (var list in _systems) list.Clear();
        QuitRequested = false;
        // By index: a hook may register another hook the first time it runs.
        for (int i = 0; i < _resetHooks.Count; i++) _resetHooks[i]();
    }

    /// <summary>One frame: input, scene activation, physics steps, per-frame calls, sequences, animation, after-frame, render, destroys.</summary>
    public static void RunFrame(float realDelta)
    {
        int steps = Clock.BeginFrame(realDelta);
        float frameDelta = Clock.Delta;
        Input.Input.BeginFrame();
        RunSystems(FramePhase.Input);
        Scenes.Scenes.ProcessFrame();
        FrameRunner.RunFirstFrames();
        if (steps > 0)
        {
            Clock.InPhysicsStep = true;
            Clock.Delta = Clock.PhysicsStep;
            for (int i = 0; i < steps; i++)
            {
                FrameRunner.RunPhysicsStep();
                RunSystems(FramePhase.PhysicsStep);
                Sequencer.RunPhysics();
            }
            Clock.InPhysicsStep = false;
            Clock.Delta = frameDelta;
        }
        FrameRunner.RunFrame();
        Sequencer.RunFrame();
        RunSystems(FramePhase.Animation);
        FrameRunner.RunLateFrame();
        RunSystems(FramePhase.Render);
        DestroyQueue.Flush();
        FrameRunner.Compact();
        ProgressStore.Current.Autosave(Clock.RealTime);
        RunSystems(FramePhase.EndOfFrame);
    }

    static void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++) list[i].Run(phase);
    }

    /// <summary>Number of components receiving per-frame calls (diagnostics).</summary>
    public static int FrameComponentCount => FrameRunner.FrameCount;

    /// <summary>Number of running sequences (diagnostics).</summary>
    public static int SequenceCount => Sequencer.Count;
}
