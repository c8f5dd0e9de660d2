using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;

namespace Game.Freeplay;

/// <summary>
/// What free roam needs on a roster jeep beyond its template: a door zone the walker gets in
/// by, and the child volume "cars" tagged "Vehicle" that the rock slide and the zero-gravity gap
/// look for. Both are triggers, so they change neither mass nor handling.
/// </summary>
public static class FreeRoamJeep
{
    public const string DoorTag = "door", CarsName = "cars", VehicleTag = "Vehicle";

    public static void Fit(SceneObject jeep)
    {
        var t = jeep.Transform;
        if (jeep.GetComponent<Game.Story.PlayerScripts>() is null) jeep.AddComponent<Game.Story.PlayerScripts>();
        var body = t.FindChild("Body")?.Object.GetComponent<BoxCollider>();
        var size = body?.Size ?? new Vector3(1.9f, 1.4f, 4.2f);
        var centre = body?.Transform.LocalPosition ?? new Vector3(0, 1f, 0);

        if (t.FindChild("Door") is null)
        {
            var door = new SceneObject("Door", t) { Tag = DoorTag };
            door.Transform.LocalPosition = new Vector3(-size.X * 0.5f - 0.7f, centre.Y, 0.2f);
            var zone = door.AddComponent<BoxCollider>();
            zone.Size = new Vector3(1.6f, 2f, 1.8f);
            zone.IsTrigger = true;
            if (jeep.GetComponent<VehicleEntryPoint>() is { } entry) entry.door = zone;
        }
        if (t.FindChild(CarsName) is null)
        {
            var cars = new SceneObject(CarsName, t) { Tag = VehicleTag };
            cars.Transform.LocalPosition = centre;
            var box = cars.AddComponent<BoxCollider>();
            box.Size = size * 0.9f;
            box.IsTrigger = true;
        }
    }
}
