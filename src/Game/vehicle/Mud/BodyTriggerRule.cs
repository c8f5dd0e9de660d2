using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>
/// The jeep body's own reactions to volumes: inside "Collide" the body drag is 0.1; inside
/// "Mud" a rear-wheel-drive jeep crawls at 1 km/h; leaving "Collide" gives a rear-wheel-drive
/// jeep 15 km/h again. Place "Mud" only inside a "Collide" volume, or the crawl stays.
/// </summary>
public sealed class BodyTriggerRule : VehicleRule
{
    public const float CollideDrag = 0.1f, MudTopSpeed = 1f, CollideExitTopSpeed = 15f;

    public override void BodyTrigger(VehicleController vehicle, Collider other, TriggerPhase phase)
    {
        bool rear = vehicle.wheelTypeChoise == WheelType.RWD;
        if (other.Object.CompareTag(VehicleTags.Collide))
        {
            if (phase == TriggerPhase.Exit)
            {
                if (rear) vehicle.maxspeed = CollideExitTopSpeed;
            }
            else if (vehicle.rigid is { } body) body.Drag = CollideDrag;
        }
        else if (other.Object.CompareTag(VehicleTags.Mud) && phase != TriggerPhase.Exit && rear)
            vehicle.maxspeed = MudTopSpeed;
    }
}
