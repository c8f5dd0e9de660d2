using System.Numerics;
using Game.Vehicle;
using Platform.Core;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;

namespace Game.Autopilot;

/// <summary>
/// The player the game provides: runs a list of <see cref="AutopilotStep"/>s in order, one at a
/// time, with the drive and walk controllers it keeps on its own object. It only does what a
/// player can (the pedals, the wheel, the lever, the stick, the buttons) and reads only what
/// the game shows. It logs a line per step, and when a step fails or runs out of time it stops
/// with one line saying where it got stuck (<see cref="FailureLine"/>).
/// </summary>
public sealed class Autoplayer : Component
{
    /// <summary>The steps to run, in order.</summary>
    public List<AutopilotStep> steps = new();

    /// <summary>The roads to plan on; without them it drives straight at its targets.</summary>
    public RouteGraph? roads;

    /// <summary>The vehicle to drive; the one tagged "Player" (or the active player vehicle) when not given.</summary>
    public Func<VehicleController?>? vehicleSource;

    /// <summary>The walker to walk; the first walker of the scene when not given.</summary>
    public Func<Walker?>? walkerSource;

    /// <summary>The game's reset button (puts the car back on its wheels), pressed when the car is overturned; none when null.</summary>
    public string? resetButton;

    /// <summary>Speed limit for a drive without roads, km/h.</summary>
    public float offRoadLimitKmh = 25f;

    /// <summary>Called with each progress line (also logged).</summary>
    public Action<string>? progress;

    /// <summary>Starts running the steps at its first frame.</summary>
    public bool runOnStart = true;

    DriveController? _drive;
    WalkController? _walk;
    int _index = -1;
    float _stepTime;
    bool _running;

    /// <summary>The step running now (0 based), -1 before the start; equal to the count when all are done.</summary>
    public int StepIndex => _index;

    public AutopilotStep? CurrentStep => _index >= 0 && _index < steps.Count ? steps[_index] : null;

    /// <summary>True once every step is done.</summary>
    public bool Finished { get; private set; }

    /// <summary>True once a step failed or timed out.</summary>
    public bool Failed => FailureLine is not null;

    /// <summary>Where it got stuck, in one line; null while all is well.</summary>
    public string? FailureLine { get; private set; }

    /// <summary>How each drive went, in order.</summary>
    public List<DriveReport> Drives { get; } = new();

    /// <summary>Names of the steps done so far, in order.</summary>
    public List<string> Done { get; } = new();

    public DriveController Driving => _drive ??= GetComponent<DriveController>() ?? Object.AddComponent<DriveController>();

    public WalkController Walking => _walk ??= GetComponent<WalkController>() ?? Object.AddComponent<WalkController>();

    /// <summary>The vehicle it drives now.</summary>
    public VehicleController? Vehicle
    {
        get
        {
            if (vehicleSource is not null) return vehicleSource();
            // Looked for twice a second, not every frame: finding allocates, and the game may swap jeeps.
            if (Clock.RealTime - _vehicleAt > 0.5f || (_foundVehicle is not null && !_foundVehicle))
            {
                _foundVehicle = PlayerJeep.Find() ?? VehicleSettings.activePlayerVehicle;
                _vehicleAt = Clock.RealTime;
            }
            return _foundVehicle;
        }
    }

    /// <summary>The walker it walks now.</summary>
    public Walker? Walker
    {
        get
        {
            if (walkerSource is not null) return walkerSource();
            if (Clock.RealTime - _walkerAt > 0.5f || (_foundWalker is not null && !_foundWalker))
            {
                _foundWalker = SceneObject.FindFirst<Walker>(includeInactive: true);
                _walkerAt = Clock.RealTime;
            }
            return _foundWalker;
        }
    }

    VehicleController? _foundVehicle;
    Walker? _foundWalker;
    float _vehicleAt = float.NegativeInfinity, _walkerAt = float.NegativeInfinity;

    protected override void OnCreate()
    {
        _ = Driving;
        _ = Walking;
    }

    protected override void OnFirstFrame()
    {
        if (runOnStart) Run();
    }

    /// <summary>Starts (or restarts) the steps from the first.</summary>
    public void Run()
    {
        Done.Clear();
        Drives.Clear();
        FailureLine = null;
        Finished = false;
        _running = true;
        _index = -1;
        Next();
    }

    /// <summary>Stops where it is; the controls go back to the player.</summary>
    public void Halt()
    {
        CurrentStep?.End(this);
        _running = false;
        Driving.Stop();
        Walking.Stop();
    }

    /// <summary>A route by road (or straight when there are no roads or they do not connect).</summary>
    public RoutePath PlanRoute(Vector3 from, Vector3 to, Vector3 heading) =>
        roads?.FindRoute(from, to, heading) ?? RoutePath.Straight(from, to, offRoadLimitKmh);

    protected override void OnFrame()
    {
        if (!_running || CurrentStep is not { } step) return;
        _stepTime += Clock.UnscaledDelta;
        StepStatus status = step.Update(this, Clock.Delta);
        if (status == StepStatus.Done)
        {
            step.End(this);
            Done.Add(step.Name);
            Report($"Autopilot: {_index + 1}/{steps.Count} '{step.Name}' done in {_stepTime:0.0} s.");
            Next();
            return;
        }
        if (status == StepStatus.Failed || _stepTime > step.TimeoutSeconds)
        {
            string why = status == StepStatus.Failed ? "gave up" : $"timed out after {_stepTime:0} s";
            FailureLine = $"Autopilot stuck at step {_index + 1}/{steps.Count} '{step.Name}' ({why}): {step.Where(this)}";
            Report(FailureLine);
            Halt();
        }
    }

    void Next()
    {
        _index++;
        _stepTime = 0f;
        if (_index >= steps.Count)
        {
            _running = false;
            Finished = true;
            Driving.Stop();
            Report($"Autopilot: all {steps.Count} steps done.");
            return;
        }
        steps[_index].Begin(this);
    }

    void Report(string line)
    {
        Log.Info(line);
        progress?.Invoke(line);
    }

    protected override void OnDeactivate()
    {
        if (_running) Halt();
    }
}
