using System.Numerics;
using Platform.Physics.Characters;

namespace Game.Autopilot;

/// <summary>
/// Walks to the vehicle's door and gets in: with the game's get-in button when one is named and
/// shown, else through the walker's own entry (what E does). Done once the walker sits inside.
/// </summary>
public sealed class GetInStep(string name, string? button, float timeoutSeconds) : AutopilotStep(name, timeoutSeconds)
{
    VehicleEntryPoint? _entry;
    Vector3 _door;

    public override void Begin(Autoplayer pilot) => _entry = null;

    public override StepStatus Update(Autoplayer pilot, float dt)
    {
        var who = pilot.Walker;
        var car = pilot.Vehicle;
        if (who is null || car is null) return StepStatus.Running;
        _entry ??= car.GetComponent<VehicleEntryPoint>();
        if (_entry is null) return StepStatus.Failed;
        if (ReferenceEquals(_entry.driver, who) || ReferenceEquals(who.currentVehicle, _entry)) return StepStatus.Done;

        if (ReferenceEquals(who.nearVehicle, _entry) && _entry.CanEnter)
        {
            pilot.Walking.Stop();
            if (button is not null && ButtonPresser.Press(button)) return StepStatus.Running;
            if (button is null) who.EnterVehicle();
            return StepStatus.Running;
        }
        var door = WalkController.DoorOf(_entry);
        var goal = WayToDoor(who.Transform.Position, car.Transform, door);
        if (pilot.Walking.State is WalkState.Idle or WalkState.Arrived || Vector3.Distance(goal, _door) > 0.5f)
        {
            _door = goal;
            pilot.Walking.arriveTolerance = goal == door ? 0.4f : 0.8f;
            pilot.Walking.WalkTo(goal, who, car.Transform);
        }
        return pilot.Walking.State == WalkState.Stuck ? StepStatus.Failed : StepStatus.Running;
    }

    public override void End(Autoplayer pilot) => pilot.Walking.Stop();

    /// <summary>
    /// The next point on foot to the door: straight there from the door's side of the car; from
    /// the other side first round the nearer end of the car, then out beside the door.
    /// </summary>
    public static Vector3 WayToDoor(Vector3 from, Platform.Core.Transform car, Vector3 door)
    {
        var centre = car.Position;
        var side = RouteMath.Flat(door - centre);
        var along = RouteMath.Flat(car.Forward);
        if (side == Vector3.Zero || along == Vector3.Zero) return door;
        float across = Vector3.Dot(from - centre, side);
        float lengthwise = Vector3.Dot(from - centre, along);
        const float halfLength = 3.2f, clear = 1.6f;
        // Already out on the door's side: walk in.
        if (across > 1.2f) return door;
        // Beyond an end of the car: step out to the door's side there.
        if (MathF.Abs(lengthwise) > halfLength) return centre + along * MathF.Sign(lengthwise) * (halfLength + 0.8f) + side * (across > 0f ? clear + 1f : clear + 1f);
        // Alongside the far side: round the nearer end first.
        float end = lengthwise >= 0f ? 1f : -1f;
        return centre + along * end * (halfLength + 1.5f) + side * MathF.Min(across, -clear);
    }

    public override string Where(Autoplayer pilot)
    {
        if (pilot.Walker is null) return "there is no walker";
        if (_entry is null) return pilot.Vehicle is null ? "there is no vehicle" : "the vehicle has no door to get in by";
        string near = ReferenceEquals(pilot.Walker.nearVehicle, _entry) ? "at the door" : $"{pilot.Walking.Distance:0.0} m from the door";
        string refused = !_entry.CanEnter ? ", the vehicle takes nobody in now" : button is not null ? $", waiting for the '{button}' button" : "";
        return $"getting in: {near}{refused}; walker at {WalkToStep.Fmt(pilot.Walker.Transform.Position)}, door at {WalkToStep.Fmt(WalkController.DoorOf(_entry))}, car at {WalkToStep.Fmt(_entry.Transform.Position)}";
    }
}
