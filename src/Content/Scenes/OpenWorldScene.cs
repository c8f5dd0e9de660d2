using System.Numerics;
using Content.Kit.Valley;
using Content.Story;
using Content.VehiclePlay;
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
        // The toll barriers, their arms and the garage door are the places' own (the props kit builds them).
        DriveTalk.Build(overlay, kit.Terrain.HeightAt);
        ScenicPoints.Build(overlay, kit.Terrain.HeightAt);
        yield return 0.9f;

        var traffic = overlay.Path("trafficeManagers");
        ValleyScene.PlaceTraffic(traffic.Transform, kit.Terrain, kit.Ground);
        yield return 0.93f;

        var car = ValleyScene.SpawnJeep(start.Position + new Vector3(0, 0.6f, 0), start.Heading);
        var camera = ValleyScene.ChaseCamera(car);
        kit.Ground.Focus.Add(camera.Transform);
        if (car is null) yield break;
        kit.Ground.Focus.Add(car.Transform);

        // The story on top: its screens, controller, director and walker, handed the overlay's objects.
        var walker = ValleyPlan.Location("A0w");
        var story = StoryAttach.Attach(scene.Roots.ToArray(), car, camera.Object, walker.Position, walker.Heading);
        if (story.Story.thirdPersonPlayer is { } person) kit.Ground.Focus.Add(person.Transform);
        StoryContent.Build(story.Director, story.Story, kit.Terrain.HeightAt);
        StoryBoatSet.Build(story.Director);
        RoadSigns.Build(kit.Terrain.HeightAt).Transform.SetParent(kit.Base.Transform);
        // The story's speed card sits at the bottom right: the winch's button goes above it.
        var winch = WinchCanvas.Build(lift: 220f);
        story.Story.canvas = winch.Object;
        // The days show and hide the winch's own button.
        story.Story.hookButton = winch.GetComponent<Game.Vehicle.TreeHookFinder>()?.button;
        // The winch waits for the day to start (the director switches it on).
        foreach (var c in winch.Object.Components)
            if (c is Game.Vehicle.Hooker or Game.Vehicle.TreeHookFinder) c.Enabled = false;
        var dashboard = Dashboard.Build();
        ValleyScene.PlaceVehiclePlaySpots(new SceneObject("VehiclePlay").Transform, ValleyScenes.OpenWorld, story.Story.overallcanvas?.Transform);
        var map = ValleyMinimap.Build(car.Transform);
        var follow = map.Object.AddComponent<MapFollowsPlayer>();
        follow.map = map;
        follow.jeep = car.Transform;
        // From day 2 the story drives the garage's jeep: the ground and the map follow it instead.
        story.Director.JeepTaken += jeep =>
        {
            if (!kit.Ground.Focus.Contains(jeep.Transform)) kit.Ground.Focus.Add(jeep.Transform);
            follow.jeep = jeep.Transform;
            // The winch looks for the new jeep's hook again.
            foreach (var c in winch.Object.Components)
            {
                if (c is Game.Vehicle.Hooker hooker) hooker.StartSequence(hooker.WaitStart());
                else if (c is Game.Vehicle.TreeHookFinder finder) finder.StartSequence(finder.WaitStart());
            }
        };
        var hud = story.Story.Object.AddComponent<Game.Story.HudDuringCutscenes>();
        hud.screens = [map.Object, story.Story.overallcanvas];
        hud.drivingOnly = [dashboard.Object, winch.Object];
        yield return 1f;
    }
}
