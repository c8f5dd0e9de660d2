using Content.Kit;
using System.Numerics;
using Game.Story;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;

namespace Content.Story;

/// <summary>
/// Puts the story on a scene: its screens, controller and director, the walker, and the scene's
/// named objects (day roots, spawn poses, volumes' holders) handed to the director's fields.
/// </summary>
public static class StoryAttach
{
    /// <summary>
    /// Builds the story over <paramref name="roots"/> (the scene's overlay objects) with
    /// <paramref name="car"/> as the day-1 jeep behind <paramref name="chaseCamera"/>, and starts it.
    /// </summary>
    public static StoryOverlay Attach(IEnumerable<SceneObject> roots, VehicleController car, SceneObject chaseCamera, Vector3 walkerStart, float walkerHeading)
    {
        var overlay = StoryOverlay.Build();
        var story = overlay.Story;
        var director = overlay.Director;
        foreach (var root in roots)
        {
            FieldWiring.Wire(director, root);
            // Of the controller's fields only the recovery points are the scene's; its screens are its own.
            FieldWiring.Wire(story, root, RecoveryPoints);
        }

        foreach (var root in roots)
            if (root.Name == "Sun") story.directionallight = root;
        director.car = car;
        // The day-1 jeep's driver shows on getting in and the friend at the pick-up; the garage's jeeps show both as seated figure A.
        if (Vehicles.SeatedFigures.SeparateOn(car) is var (driver, friend))
        {
            director.drivingCharacter = driver;
            director.friendCharacterCar = friend;
        }
        Dress(story, car);
        director.JeepTaken += jeep => Dress(story, jeep);
        story.camCar = chaseCamera.GetComponent<VehicleCamera>();

        var at = director.sapwnMyPlayer?.Position ?? walkerStart;
        var walker = StoryWalker.Build(at, walkerHeading, out var walkCamera);
        story.thirdPersonPlayer = walker;
        story.camThirdPerson = walkCamera;
        director.myCharacter = walker.Object;
        director.myCharacterCammera = walkCamera;

        overlay.Start();
        return overlay;
    }

    /// <summary>Makes <paramref name="car"/> the story's jeep: its stop triggers, the get-in zone at its door.</summary>
    static void Dress(StoryManager story, VehicleController car)
    {
        story.carPalyer = car.GetComponent<PlayerScripts>() ?? car.Object.AddComponent<PlayerScripts>();
        WalkerRig.DoorZone(car.Transform, DoorAt, DoorSize);
        // Getting in is the story's own button: the walker's vehicle entry stays out of it.
        if (car.GetComponent<VehicleEntryPoint>() is { } entry) entry.Enabled = false;
    }

    static readonly string[] RecoveryPoints = ["spawnJeep", "spawnJeep1", "spawnJeep2", "spawnJeep3"];

    /// <summary>Where the story's get-in zone stands beside the driver's door (car space), and its size.</summary>
    public static readonly Vector3 DoorAt = new(-1.8f, 1f, 0.3f), DoorSize = new(2.2f, 2f, 3f);
}
