using System.Numerics;
using Content.Story;
using Content.Story.Cutscenes;
using Content.Vehicles;
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// "CutsceneStage": the story's cutscenes, dialogs and panels of days 1 to 3 on flat ground,
/// with a few stand-in landmarks where the valley's places are, played one after another
/// (`--scene CutsceneStage`; CUTSCENE=field picks the first).
/// </summary>
public static class CutsceneStageScene
{
    public const string Name = "CutsceneStage";

    /// <summary>The stage's ground: flat, at height 0.</summary>
    public static float GroundY(float x, float z) => 0f;

    /// <summary>How long the reel shows each dialog card.</summary>
    const float CardSeconds = 3f;

    public static void Build(Scene scene)
    {
        Kit.Daylight.Apply(250f, 900f);
        var ground = StageLandmarks.Flat(new SceneObject("Stage").Transform, "Ground", new Vector3(0, 0, -400), 4200, 3400, Color.FromHex("#7FA650"));
        ground.Tag = "Terrain";
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(4200, 1, 3400);
        floor.Center = new Vector3(0, -0.5f, 0);
        StageLandmarks.Build();
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.FromDegrees(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Kit.Palette.Sun;
        light.Intensity = 0.85f;

        var overlay = StoryOverlay.Build();
        var roster = JeepRoster.JeepProperties;
        int index = Math.Clamp(GameConstant.currentPreviewVehicle, 0, roster.Count - 1);
        // The story jeep waits in the toll booth lane, so the pay window has a payer.
        var jeep = SceneObject.Instantiate(roster.jeep[index], new Vector3(-252, 1.2f, -1405), Euler.FromDegrees(0, 90, 0));
        jeep.SetActive(true);
        var car = jeep.GetComponent<VehicleController>()!;
        Kit.WalkerRig.DoorZone(jeep.Transform, StoryAttach.DoorAt, StoryAttach.DoorSize);
        overlay.Director.car = car;
        overlay.Story.carPalyer = jeep.GetComponent<Game.Story.PlayerScripts>() ?? jeep.AddComponent<Game.Story.PlayerScripts>();
        // The day-1 goals the panels' handlers point the arrow at.
        for (int i = 0; i < overlay.Director.arrowday1Indicate.Length; i++)
            overlay.Director.arrowday1Indicate[i] = new SceneObject($"Goal{i}").Transform;

        var camObj = new SceneObject("CarCamera");
        camObj.AddComponent<Camera>();
        var chase = camObj.AddComponent<VehicleCamera>();
        chase.SetTarget(car);
        overlay.Story.camCar = chase;

        var roots = StoryContent.Build(overlay.Director, overlay.Story, GroundY);
        var reel = new SceneObject("CutsceneReel").AddComponent<CutsceneReel>();
        reel.menu = overlay.Director.image?.Object;
        foreach (var (plan, wait, _) in CutsceneTable.Rows)
        {
            reel.cutscenes.Add(roots[plan.Field]);
            reel.lengths.Add(wait);
            if (plan.Field == "rest_anim")
                foreach (var view in new[] { "food_anim", "food_anim1" })
                {
                    reel.cutscenes.Add(roots[view]);
                    reel.lengths.Add(CutsceneReel.MenuViewSeconds);
                }
            if (plan.Field is "cameraGarage" or "friendsCutScene")
            {
                var opener = reel.cutscenes[^1].AddComponent<OpenDoorWithIt>();
                opener.door = overlay.Director.garageAnimation;
                opener.open = plan.Field == "friendsCutScene";
            }
        }
        // Then the dialog cards and panels, over the jeep at the toll booth.
        var d = overlay.Director;
        SceneObject?[] cards = [d.FirstDialogBox?.Object, d.Noticehotel, d.Noticefuel, d.dialogeShowDay2[0]?.Object, d.dialogeShowToLakePoint?.Object,
            d.AfterToLakePoint_go_home?.Object, d.toolImage?.Object, overlay.Story.AgainBoat_UI];
        foreach (var card in cards)
        {
            if (card is null) continue;
            reel.cutscenes.Add(card);
            reel.lengths.Add(CardSeconds);
        }
        overlay.Start();
        overlay.Story.Object.AddComponent<WatchOnly>();
    }

    /// <summary>The garage door opens each time the reel shows its camera, as the walker's trigger does in the valley.</summary>
    sealed class OpenDoorWithIt : Component
    {
        public Platform.Animation.Animation? door;
        /// <summary>Shows the door already open (the scenes after it), instead of swinging it.</summary>
        public bool open;

        protected override void OnActivate()
        {
            if (door is null || !door.Play() || !open) return;
            door.Current!.Time = door.Current.Length;
            door.Sample();
        }
    }

    /// <summary>No day starts here: the day pages stay closed and the reel plays.</summary>
    sealed class WatchOnly : Component
    {
        int _frames;

        protected override void OnFirstFrame()
        {
            var story = Game.Story.StoryManager.instance;
            if (story?.day1Script is not { } director) return;
            director.storyModeImages?.SetActive(false);
            story.isGameStarted = false;
        }

        // The garage scene the story loads alongside brings its own indoor light: the stage keeps the day's.
        protected override void OnFrame()
        {
            if (++_frames > 30) Enabled = false;
            Kit.Daylight.Apply(250f, 900f);
        }
    }
}
