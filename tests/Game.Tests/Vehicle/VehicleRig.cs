using System.Numerics;
using Content.VehiclePlay;
using Game.Vehicle;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Scenes;
using Platform.Storage;

namespace Game.Tests.Vehicle;

/// <summary>
/// A bare launch with the game's vehicle rules and one empty flat scene, where a test places a
/// plain car with a hook point, trees and the winch canvas. Disposing ends the launch.
/// </summary>
public sealed class VehicleRig : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "jeep-trails-vehicle-rig", Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; }

    public VehicleRig(bool flat = true)
    {
        Log.ToConsole = false;
        var game = new GameDefinition
        {
            CreateBuildList = () => new BuildList().Add("Rig", _ => { }),
            Boot = VehicleGameRules.Install,
        };
        Host = new HeadlessHost(game, _dir);
        if (flat)
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        }
    }

    public ProgressStore Store => ProgressStore.Current;

    /// <summary>A plain car facing +Z at <paramref name="at"/> (on the ground), tagged "Player", with a hook point on its nose.</summary>
    public VehicleController Car(Vector3 at, WheelType drive = WheelType.RWD, float yaw = 0f)
    {
        var car = CarRig.Build("Car", new CarLayout(), at + new Vector3(0, 0.35f, 0), Euler.FromDegrees(0, yaw, 0));
        car.externalController = true;
        car.wheelTypeChoise = drive;
        var hook = new SceneObject("HookPoint", car.Transform) { Tag = VehicleTags.HookPoint };
        hook.Transform.LocalPosition = new Vector3(0, 0.6f, 2.3f);
        VehicleSettings.activePlayerVehicle = car;
        return car;
    }

    public Transform Hook(VehicleController car) => car.Transform.FindChild("HookPoint")!;

    /// <summary>The winch canvas ("Canvas") with its physics-tree template.</summary>
    public (Hooker hooker, TreeHookFinder finder) Winch(VehiclePlayProps.TreeLook look)
    {
        var canvas = WinchCanvas.Build(look).Object;
        return (canvas.GetComponent<Hooker>()!, canvas.GetComponent<TreeHookFinder>()!);
    }

    public void Seconds(float s) => Host.StepSeconds(s);

    public void Dispose()
    {
        Host.Dispose();
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
