using System.Numerics;
using Content.Look;
using Content.Vehicles;
using Game.Garage;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// "SpawnTest": a flat yard with three stage spawn points and the challenge spawner, so the
/// spawn contract can be seen and tested before the challenge levels exist.
/// </summary>
public static class SpawnTestScene
{
    public const string Name = "SpawnTest";

    public static void Build(Scene scene)
    {
        RenderSettings.FogEnabled = false;
        var ground = Pieces.Box(new SceneObject("Yard").Transform, "Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), Color.FromHex("#7FA650"));
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);

        var points = new Transform[3];
        for (int i = 0; i < points.Length; i++)
        {
            var p = new SceneObject("SpawnPoint" + i);
            p.Transform.SetPositionAndRotation(new Vector3(i * 12f, 1.2f, 0), Euler.FromDegrees(0, i * 30f, 0));
            points[i] = p.Transform;
        }
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.FromDegrees(50, 30, 0);
        sun.AddComponent<Light>();
        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(5, 3.5f, -8);
        cam.Transform.LookAt(new Vector3(0, 0.8f, 0));
        cam.AddComponent<Camera>();
        var lcd = new SceneObject("LcdCamera");

        var holder = new SceneObject("JeepHolder");
        var stage = holder.AddComponent<FixedStage>();
        var spawner = holder.AddComponent<JeepHolderManage>();
        spawner.jeeps = JeepRoster.JeepProperties;
        spawner.engine = stage;
        spawner.SapwnPoints = points;
        spawner.lcdCammera = lcd;
        // Off the yard's edge the jeep would fall for ever.
        spawner.worldFloor = -10f;
        DriveReadout.Build(UiSkin.Canvas("DriveCanvas", 5).Transform);
    }
}
