using System.Numerics;
using Content.Story;
using Content.Vehicles;
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// "StoryStage": the story's screens and rules on a plain yard with the chosen jeep, so they can
/// be seen and driven on their own (`--scene StoryStage`).
/// </summary>
public static class StoryStageScene
{
    public const string Name = "StoryStage";

    public static void Build(Scene scene)
    {
        Kit.Daylight.Apply(120f, 380f);
        var ground = Pieces.Box(new SceneObject("Yard").Transform, "Ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400), Color.FromHex("#7FA650"));
        ground.Tag = "Terrain";
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);

        var roster = JeepRoster.JeepProperties;
        int index = Math.Clamp(GameConstant.currentPreviewVehicle, 0, roster.Count - 1);
        var jeep = SceneObject.Instantiate(roster.jeep[index], new Vector3(0, 1.2f, 0), Quaternion.Identity);
        jeep.SetActive(true);
        var car = jeep.GetComponent<VehicleController>()!;

        var camObj = new SceneObject("CarCamera");
        camObj.AddComponent<Camera>();
        camObj.AddComponent<VehicleCamera>().SetTarget(car);
        var overlay = StoryAttach.Attach([], car, camObj, new Vector3(-3, 0.2f, 2), 0f);
        overlay.Story.Object.AddComponent<DriveAtOnce>();
    }

    /// <summary>Skips the day pages: the yard is for trying the driving screen and its windows.</summary>
    sealed class DriveAtOnce : Component
    {
        protected override void OnFirstFrame()
        {
            var story = Game.Story.StoryManager.instance;
            if (story?.day1Script is not { } director) return;
            director.storyModeImages?.SetActive(false);
            story.isGameStarted = true;
            story.energyTimmer?.Object.SetActive(true);
            story.EnterInCar();
            director.ArrowTo(director.car?.Transform, "Drive around the yard");
        }
    }
}
