/*
 * Assembles a small free-roam world for tests: the manager, the hub, a jeep, four mission markers
 * with their levels, and the panels the missions open. The constructor replaces the shared
 * progress store, builds it all under an inactive root, wires the references between controllers
 * and switches the root on last. Tests then reach the parts through the public fields and let
 * frames run themselves. There is no ground, and the jeep's gravity is off so that it stays where
 * a test puts it.
 */
using System.Numerics;
using Game.Freeplay;
using Game.Story;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Storage;

namespace Game.Tests.Freeplay;

/// <summary>
/// The free-roam controllers with a stand-in jeep, the four markers with five empty levels each
/// and plain panel objects, on a bare engine with an in-memory store.
/// </summary>
public sealed class FreeRoamRig
{
    public readonly GameManager Gm;
    public readonly FreeModeScript Hub;
    public readonly SceneObject Jeep;
    public readonly VehicleController Car;
    public readonly PlayerScripts Triggers;
    public readonly SceneObject Points;
    public readonly TimeTrailMissionScript TimeTrial;
    public readonly WoodCarryMissionScript Wood;
    public readonly RocksCarryMissionScript Rock;
    public readonly StuntMissionScript Stunt;

    /// <summary>
    /// Reads the current store on each use, so a second rig replaces what this returns for the
    /// first one as well.
    /// </summary>
    public static ProgressStore Store => ProgressStore.Current;

    public FreeRoamRig(Action<ProgressStore>? seed = null)
    {
        // The new store is in place and seeded before any component exists, so whatever reads
        // progress on start sees the seeded values.
        ProgressStore.Current = ProgressStore.InMemory();
        seed?.Invoke(Store);
        var root = new SceneObject("FreeRoamRoot");
        // Held inactive until the wiring is done; otherwise components would wake with empty
        // references.
        root.SetActive(false);

        Jeep = new SceneObject("Jeep", root.Transform) { Tag = "Player" };
        var body = Jeep.AddComponent<Rigidbody>();
        body.UseGravity = false;
        Car = Jeep.AddComponent<VehicleController>();
        Car.rigid = body;
        Triggers = Jeep.AddComponent<PlayerScripts>();
        // The collider sits on a child tagged Body, while the jeep with the rigid body is tagged
        // Player, so code that checks tags meets two different ones.
        var bodyBox = new SceneObject("Body", Jeep.Transform) { Tag = "Body" };
        bodyBox.AddComponent<BoxCollider>().Size = new Vector3(2, 1.5f, 4);

        Gm = new SceneObject("GameManager", root.Transform).AddComponent<GameManager>();
        Hub = new SceneObject("FreeModeScript", root.Transform).AddComponent<FreeModeScript>();
        Gm.freeModeScript = Hub;
        Gm.levelTimer = [30, 40, 50, 60, 70];

        Points = new SceneObject("freeModePoint", root.Transform);
        Hub.freeModePoint = Points;
        var levels = new SceneObject("freeModeLevels", root.Transform).Transform;
        TimeTrial = Marker<TimeTrailMissionScript>(Points.Transform, new Vector3(100, 0, 0));
        TimeTrial.timeTrailLevels = Levels(levels, "TT");
        // Needs the levels made in the line before, and adds each finish as a child after the
        // level's Start.
        TimeTrial.timeTrailFinishPoint = TimeTrial.timeTrailLevels.Select(l => new SceneObject("Finish", l!.Transform)).ToArray<SceneObject?>();
        // Wood and rock get a parent of their own below Points, the same separation the built
        // content has.
        Wood = Marker<WoodCarryMissionScript>(new SceneObject("WoodMission", Points.Transform).Transform, new Vector3(-100, 0, 0));
        Wood.woodlevels = Levels(levels, "Wood");
        Rock = Marker<RocksCarryMissionScript>(new SceneObject("RockMission", Points.Transform).Transform, new Vector3(0, 0, 100));
        Rock.rocksLevel = Levels(levels, "Rock");
        Stunt = Marker<StuntMissionScript>(Points.Transform, new Vector3(0, 0, -100));
        Stunt.stuntLevel = Levels(levels, "Stunt");

        Hub.timeTrailMissionPick_UI = Panel(root, "TTPick");
        Hub.timeTrailLevelComp_UI = Panel(root, "TTComp");
        Hub.timeTrailLevelFail_UI = Panel(root, "TTFail");
        Hub.woodCarryMissionPick_UI = Panel(root, "WoodPick");
        Hub.woodCarryLevelComp_UI = Panel(root, "WoodComp");
        Hub.rockCarryMissionPick_UI = Panel(root, "RockPick");
        Hub.rockCarryLevelComp_UI = Panel(root, "RockComp");
        Hub.stuntMissionPick_UI = Panel(root, "StuntPick");
        Hub.stuntLevelComp_UI = Panel(root, "StuntComp");
        Hub.stuntLevelFail_UI = Panel(root, "StuntFail");
        // The clock panel starts hidden and holds the countdown as its child, so the timer is
        // inactive until the panel is shown. Manager and hub share the one timer.
        var clock = Panel(root, "Clock");
        Hub.timetrail_Timmer_UI = clock;
        Gm.timer = Hub.timer_Script = new SceneObject("Countdown", clock.Transform).AddComponent<Timer1>();
        Hub.timeTrailMissionScript = TimeTrial;
        Hub.woodCarryMissionScript = Wood;
        Hub.rocksCarryMissionScript = Rock;
        Hub.stuntMissionScript = Stunt;

        root.SetActive(true);
        Gm.vehicles.Add(Jeep);
        Gm.player = Car;
    }

    /// <summary>
    /// Markers stand 100 m from the origin with 12 m boxes, so their near edge is at 94 m and a
    /// jeep at the origin, or in a bay at z 60, touches none.
    /// </summary>
    static T Marker<T>(Transform parent, Vector3 at) where T : MissionMarker, new()
    {
        var obj = new SceneObject(typeof(T).Name, parent);
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(12, 5, 12);
        box.IsTrigger = true;
        var marker = obj.AddComponent<T>();
        marker.lvlText = obj.AddComponent<Platform.UI.Text>();
        marker.minimapItem = new SceneObject("MinimapItem", obj.Transform);
        return marker;
    }

    /// <summary>
    /// Start is added first so that it is child 0, the place where the level's start is looked up.
    /// The starts lie 10 m apart: level 3 begins at x 30.
    /// </summary>
    static SceneObject?[] Levels(Transform parent, string name) => Enumerable.Range(0, 5).Select(i =>
    {
        var level = new SceneObject(name + i, parent);
        level.SetActive(false);
        var start = new SceneObject("Start", level.Transform);
        start.Transform.Position = new Vector3(i * 10, 1, 50);
        return (SceneObject?)level;
    }).ToArray();

    static SceneObject Panel(SceneObject root, string name)
    {
        var p = new SceneObject(name, root.Transform);
        p.SetActive(false);
        return p;
    }
}
