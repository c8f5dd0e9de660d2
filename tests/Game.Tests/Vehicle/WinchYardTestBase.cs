using System.Numerics;
using Content.Scenes;
using Game.Garage;
using Game.Vehicle;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Tests.Vehicle;

/// <summary>The winch yard booted headless with its jeep spawned, and small helpers to drive it like a test driver.</summary>
public abstract class WinchYardTestBase : GameTestBase
{
    protected VehicleController Jeep { get; private set; } = null!;

    protected Hooker Winch => Find("Canvas").GetComponent<Hooker>()!;
    protected TreeHookFinder Finder => Find("Canvas").GetComponent<TreeHookFinder>()!;

    /// <summary>Boots into the yard with roster jeep <paramref name="jeep"/> and waits until it stands on its wheels.</summary>
    protected void EnterYard(int jeep = 0)
    {
        Boot(startScene: WinchYardScene.Name);
        ReachScene(WinchYardScene.Name);
        Game.Shell.GameConstant.currentPreviewVehicle = jeep;
        Step("the jeep spawns", () => JeepHolderManage.instance?.currentjeep is not null);
        Jeep = JeepHolderManage.instance!.currentjeep!;
        Host.StepSeconds(1f);
    }

    /// <summary>Puts the jeep at a ground point facing <paramref name="yaw"/> degrees, its controls in the test's hands.</summary>
    protected void Place(Vector3 ground, float yaw = 0f)
    {
        Jeep.externalController = true;
        Jeep.inputs.Clear();
        Jeep.Teleport(ground + Vector3.UnitY * 1.2f, Euler.FromDegrees(0, yaw, 0));
        Host.StepSeconds(1.5f);
    }

    protected float DistanceFromBog()
    {
        var p = Jeep.Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(WinchYardScene.BogCentre.X, WinchYardScene.BogCentre.Z));
    }

    protected Vector3 Ground(float x, float z) => new(x, WinchYardScene.Height(x, z), z);
}
