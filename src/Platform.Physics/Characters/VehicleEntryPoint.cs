using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Physics.Vehicles;

namespace Platform.Physics.Characters;

/// <summary>
/// Lets a <see cref="Walker"/> get into and out of a vehicle. Sits on the vehicle; its door
/// zone is a trigger collider below it (<see cref="door"/>, or any trigger tagged "door").
/// Getting in hides the walker and hands the vehicle to the player; E (or <see cref="Exit"/>)
/// puts the walker back beside the door. Switched off, nobody can get in.
/// </summary>
public sealed class VehicleEntryPoint : Component
{
    static VehicleEntryPoint() => Engine.OnReset(static () => { entered = null; exited = null; });

    /// <summary>The vehicle; found on its object when empty.</summary>
    public VehicleController? vehicle;

    /// <summary>The door zone trigger.</summary>
    public Collider? door;

    /// <summary>Where the walker stands after getting out; 2.2 m left of the vehicle when empty.</summary>
    public Transform? exitPoint;

    /// <summary>Shown while driving, hidden while walking (the chase camera), if set.</summary>
    public SceneObject? vehicleCamera;

    /// <summary>Shown while walking, hidden while driving (the walker's camera), if set.</summary>
    public SceneObject? walkerCamera;

    /// <summary>Reads the E key to get out.</summary>
    public bool readDevices = true;

    /// <summary>The walker inside, or null.</summary>
    public Walker? driver;

    /// <summary>The game's reaction to someone getting in (screens, cameras).</summary>
    public static Action<Walker, VehicleEntryPoint>? entered;

    /// <summary>The game's reaction to someone getting out.</summary>
    public static Action<Walker, VehicleEntryPoint>? exited;

    [NotCloned] int _enteredFrame = -1;

    /// <summary>True when a walker can get in now.</summary>
    public bool CanEnter => Enabled && Object.ActiveInHierarchy && driver is null;

    /// <summary>True when <paramref name="c"/> is this vehicle's door zone.</summary>
    public bool IsDoor(Collider c) => door is not null ? c == door : c.IsTrigger && c.Object.CompareTag("door");

    protected internal override void OnCreate() => vehicle ??= GetComponent<VehicleController>();

    protected internal override void OnFrame()
    {
        if (driver is null || !readDevices || Clock.FrameCount == _enteredFrame) return;
        if (InputBindings.Down(InputAction.EnterLeave)) Exit();
    }

    /// <summary>Puts <paramref name="walker"/> in the driver's seat.</summary>
    public bool Enter(Walker walker)
    {
        if (!CanEnter) return false;
        vehicle ??= GetComponent<VehicleController>();
        driver = walker;
        walker.currentVehicle = this;
        walker.nearVehicle = null;
        _enteredFrame = Clock.FrameCount;
        walker.Object.SetActive(false);
        if (vehicle is not null)
        {
            vehicle.canControl = true;
            vehicle.StartEngine();
            vehicle.SetAsPlayerVehicle();
        }
        vehicleCamera?.SetActive(true);
        walkerCamera?.SetActive(false);
        entered?.Invoke(walker, this);
        return true;
    }

    /// <summary>Gets the driver out beside the door; the vehicle is left parked.</summary>
    public bool Exit()
    {
        var walker = driver;
        if (walker is null) return false;
        var t = Transform;
        var spot = exitPoint is not null ? exitPoint.Position : t.TransformPoint(new Vector3(-2.2f, 0f, 0f));
        if (Physics.Raycast(spot + Vector3.UnitY * 3f, -Vector3.UnitY, out var hit, 8f) && !hit.Transform.IsChildOf(t))
            spot = hit.Point + Vector3.UnitY * 0.05f;
        var fwd = t.Forward;
        fwd.Y = 0f;
        var rot = fwd.LengthSquared() > 1e-6f ? Euler.LookRotation(Vector3.Normalize(fwd), Vector3.UnitY) : Quaternion.Identity;
        walker.Transform.SetPositionAndRotation(spot, rot);
        driver = null;
        walker.currentVehicle = null;
        walker.Object.SetActive(true);
        if (walker.rigid is not null) { walker.rigid.Velocity = Vector3.Zero; walker.rigid.AngularVelocity = Vector3.Zero; }
        if (vehicle is not null)
        {
            vehicle.canControl = false;
            if (VehicleSettings.activePlayerVehicle == vehicle) VehicleSettings.activePlayerVehicle = null;
        }
        vehicleCamera?.SetActive(false);
        walkerCamera?.SetActive(true);
        exited?.Invoke(walker, this);
        return true;
    }
}
