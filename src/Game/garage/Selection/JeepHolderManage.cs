using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Storage;
using Game.Shell;

namespace Game.Garage;

/// <summary>
/// Spawns the jeep to drive in a challenge level: every roster template is instantiated hidden,
/// and the chosen one is shown at the stage's spawn point, handed to the player and tuned for the levels.
/// </summary>
public sealed class JeepHolderManage : Component
{
    public static JeepHolderManage? instance;

    /// <summary>
    /// Mass (kg), drag and angular drag every spawned jeep gets in the levels. Drag is a linear
    /// damping (a force of drag x mass x speed): 0.3 held a heavy jeep back with almost a g at
    /// 100 km/h, more than the tyres can push, so no jeep reached its top speed; 0.05 leaves the
    /// card's top speeds within reach.
    /// </summary>
    public const float LevelMass = 3000f, LevelDrag = 0.05f, LevelAngularDrag = 3.4f;

    /// <summary>Clutch and engine inertia of the spawned jeep.</summary>
    public const float LevelClutchInertia = 0.3f, LevelEngineInertia = 0.2f;

    public JeepProperties? jeeps;
    public List<SceneObject> cars = new();
    /// <summary>The level's stage controller; its stage picks the spawn point.</summary>
    public IStageHolder? engine;
    public Transform[] SapwnPoints = [];
    public bool istrailerAttached;
    public SceneObject? lcdCammera;
    public VehicleController? currentjeep;
    /// <summary>World height below which the spawned jeep is put back where it last stood (NaN: the level has no edge).</summary>
    public float worldFloor = float.NaN;

    static JeepHolderManage() => Engine.OnReset(() => instance = null);

    protected override void OnCreate()
    {
        instance = this;
        AudioListener.Paused = ProgressStore.Current.GetInt(ProgressKeys.Master) != 0;
    }

    protected override void OnFirstFrame()
    {
        StoreCars();
        if (BGMusic.instance && BGMusic.instance!.Music is { } music) music.Volume = 0f;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Instantiates the roster and shows, places and tunes the jeep to drive.</summary>
    public void StoreCars()
    {
        if (jeeps is null) return;
        foreach (var template in jeeps.jeep)
        {
            var car = SceneObject.Instantiate(template);
            car.SetActive(false);
            if (car.GetComponent<VehicleEntryPoint>() is { } entry) entry.Enabled = false;
            cars.Add(car);
        }
        GameConstant.fuelfalse = false;
        int index = GameConstant.currentPreviewVehicle;
        if (index < 0 || index >= cars.Count)
        {
            Log.Warn($"Challenge spawn: no jeep {index} in the roster; jeep 0 instead.");
            index = 0;
            if (cars.Count == 0) return;
        }
        var jeep = cars[index];
        jeep.SetActive(true);
        var vc = jeep.GetComponent<VehicleController>();
        if (vc is not null)
        {
            vc.canControl = true;
            vc.SetAsPlayerVehicle();
        }
        lcdCammera?.SetActive(false);

        int stage = engine?.Stage ?? 0;
        if (stage >= 0 && stage < SapwnPoints.Length && SapwnPoints[stage] is { } at)
        {
            if (vc is not null) vc.Teleport(at.Position, at.Rotation);
            else jeep.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        }

        currentjeep = vc;
        if (!float.IsNaN(worldFloor))
            (jeep.GetComponent<WorldEdge>() ?? jeep.AddComponent<WorldEdge>()).floorHeight = worldFloor;
        if (jeep.GetComponent<Rigidbody>() is { } body)
        {
            body.Mass = LevelMass;
            body.Drag = LevelDrag;
            body.AngularDrag = LevelAngularDrag;
        }
        if (jeep.Transform.ChildCount > 1) jeep.Transform.GetChild(1).Object.SetActive(true);
        if (vc is not null)
        {
            vc.clutchInertia = LevelClutchInertia;
            vc.engineInertia = LevelEngineInertia;
        }
        if (jeep.Transform.ChildCount > 3) jeep.Transform.GetChild(3).Object.SetActive(istrailerAttached);
    }
}
