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
        if (pilot.Walking.State is WalkState.Idle or WalkState.Arrived || Vector3.Distance(door, _door) > 0.5f)
        {
            _door = door;
            pilot.Walking.arriveTolerance = 0.4f;
            pilot.Walking.WalkTo(door, who);
        }
        return pilot.Walking.State == WalkState.Stuck ? StepStatus.Failed : StepStatus.Running;
    }

    public override void End(Autoplayer pilot) => pilot.Walking.Stop();

    public override string Where(Autoplayer pilot)
    {
        if (pilot.Walker is null) return "there is no walker";
        if (_entry is null) return pilot.Vehicle is null ? "there is no vehicle" : "the vehicle has no door to get in by";
        string near = ReferenceEquals(pilot.Walker.nearVehicle, _entry) ? "at the door" : $"{pilot.Walking.Distance:0.0} m from the door";
        string refused = !_entry.CanEnter ? ", the vehicle takes nobody in now" : button is not null ? $", waiting for the '{button}' button" : "";
        return $"getting in: {near}{refused}";
    }
}
