using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>
/// A bog: the ground under it turns to mud (<see cref="mat1"/>) while the jeep is in and back
/// (<see cref="mat2"/>) when it leaves. In the story the jeep's drag rises and the director puts
/// its own values back on leaving; in free roam the jeep is pressed down and set to 50 km/h on leaving.
/// </summary>
public sealed class Speedcar1 : Component
{
    public const float FreeRoamLeaveDownForce = 70f, FreeRoamLeaveMass = 2500f, FreeRoamLeaveTopSpeed = 50f, FreeRoamLeaveDrag = 0.01f;

    public PhysicsCollider? matTerrian;
    public PhysicMaterial? mat1, mat2;

    protected override void OnTriggerEnter(Collider other) => Inside(other);
    protected override void OnTriggerStay(Collider other) => Inside(other);

    void Inside(Collider other)
    {
        if (!VehicleTags.IsBody(other)) return;
        if (matTerrian is not null && mat1 is not null) matTerrian.Material = mat1;
        var drive = VehicleTags.VehicleOf(other);
        if (drive is null) return;
        if (Story(drive))
        {
            if (drive.wheelTypeChoise == WheelType.AWD) SetDrag(drive, 0.1f);
            else if (drive.wheelTypeChoise == WheelType.RWD) SetDrag(drive, 0.5f);
        }
        else if (FreeRoam(drive))
        {
            bool rear = drive.wheelTypeChoise == WheelType.RWD;
            drive.downForce = rear ? 25f : 20f;
            SetDrag(drive, rear ? 0.6f : 0.1f);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!VehicleTags.IsBody(other)) return;
        if (matTerrian is not null && mat2 is not null) matTerrian.Material = mat2;
        var drive = VehicleTags.VehicleOf(other);
        if (drive is null) return;
        if (Story(drive))
        {
            if (drive.wheelTypeChoise is WheelType.AWD or WheelType.RWD) VehicleHosts.Story!.ControllerProperties();
        }
        else if (FreeRoam(drive))
        {
            drive.downForce = FreeRoamLeaveDownForce;
            if (drive.rigid is { } body) body.Mass = FreeRoamLeaveMass;
            drive.maxspeed = FreeRoamLeaveTopSpeed;
            // The bog's drag goes with it, as the apron's does, or the jeep crawls for the rest of the drive.
            SetDrag(drive, FreeRoamLeaveDrag);
        }
    }

    static bool Story(VehicleController drive) =>
        GameConstants.gameMode != Mode.FreeMode && VehicleHosts.Story is { } story && story.StoryJeep == drive;

    static bool FreeRoam(VehicleController drive) =>
        GameConstants.gameMode == Mode.FreeMode && VehicleHosts.FreeRoam is { } free && free.player == drive;

    static void SetDrag(VehicleController drive, float drag)
    {
        if (drive.rigid is { } body) body.Drag = drag;
    }
}
