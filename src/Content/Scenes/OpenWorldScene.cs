using System.Numerics;
using Content.Kit.Valley;
using Content.World;
using Platform.Core;
using Platform.Physics;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// "OpenWorld": the story's valley. The shared kit, then the story overlay (day roots, volumes,
/// holders, spawn poses, the switched roots, the story canvas placeholders and the reserved
/// stages), traffic lanes and the garage's jeep at the day-1 start bay behind the chase camera.
/// </summary>
public static class OpenWorldScene
{
    public const string Name = "OpenWorld";

    public static IEnumerable<float> Build(Scene scene)
    {
        var kit = new ValleyKit.Result();
        var start = ValleyPlan.Location(ValleyPlan.StartOf(ValleyScenes.OpenWorld));
        foreach (var f in ValleyKit.Build(ValleyScenes.OpenWorld, kit, start.Position)) yield return 0.85f * f;

        var overlay = new OverlayBuilder();
        overlay.Add(OpenWorldOverlay.Holders);
        overlay.Add(OpenWorldOverlay.Poses);
        overlay.Add(OpenWorldOverlay.Volumes);
        // The booth barrier closes the inner eastbound lane (the player's) until the toll is paid; traffic keeps the outer one.
        var barrier = overlay.Path("days[0]/toolCollider");
        barrier.Transform.Position = new Vector3(-245, 11, -1404.25f);
        barrier.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 4, 3.4f);
        overlay.Path("days[0]/tool_anim").Transform.Position = new Vector3(-245, 9, -1408);
        overlay.Path("days[0]/tool_anum_exit").Transform.Position = new Vector3(1300, 9, -112);
        yield return 0.9f;

        var traffic = overlay.Path("trafficeManagers");
        ValleyScene.PlaceTraffic(traffic.Transform, kit.Terrain);
        ValleyScene.PlaceVehiclePlaySpots(new SceneObject("VehiclePlay").Transform, ValleyScenes.OpenWorld);
        yield return 0.95f;

        var car = ValleyScene.SpawnJeep(start.Position + new Vector3(0, 0.6f, 0), start.Heading);
        if (car is not null) kit.Ground.Focus.Add(car.Transform);
        var camera = ValleyScene.ChaseCamera(car);
        kit.Ground.Focus.Add(camera.Transform);
        yield return 1f;
    }
}
