using System.Numerics;
using Platform.Core;

namespace Game.Autopilot;

/// <summary>
/// Drives the vehicle to the point a provider gives: by road on the pilot's road graph, or
/// straight (no roads, or <paramref name="byRoad"/> off: fields, water). It plans again when the
/// target moves or the car has strayed far from the route. Done when the car stands within the
/// tolerance of the target, or with <paramref name="stop"/> off as soon as it passes within it.
/// A straight drive keeps to the pilot's off-road limit unless <paramref name="straightKmh"/> says otherwise.
/// </summary>
public sealed class DriveToStep(string name, Func<Vector3?> target, float tolerance, float timeoutSeconds, bool stop = true, bool byRoad = true,
    Func<bool>? until = null, float? straightKmh = null) : AutopilotStep(name, timeoutSeconds)
{
    /// <summary>A target that moves more than this is planned for again, metres.</summary>
    public const float Replan = 5f;

    /// <summary>A car this far off its route is planned for again, metres.</summary>
    public const float Strayed = 15f;

    Vector3? _goal;
    float _checkIn, _time, _metres, _maxOff;
    int _recoveries;
    int _plans, _resets;

    public override void Begin(Autoplayer pilot)
    {
        _goal = null;
        _checkIn = 0f;
        _plans = _resets = 0;
        _time = _metres = _maxOff = 0f;
        _recoveries = 0;
    }

    public override StepStatus Update(Autoplayer pilot, float dt)
    {
        var car = pilot.Vehicle;
        var drive = pilot.Driving;
        if (until is not null && until()) return StepStatus.Done;
        if (car is null || target() is not { } goal) return StepStatus.Running;
        // Overturned: the game's reset button, as a player would, and on again.
        if (drive.State == DriveState.Stuck && drive.Overturned && pilot.resetButton is { } reset && _resets < 2 && ButtonPresser.Press(reset))
        {
            _resets++;
            _goal = null;
            return StepStatus.Running;
        }
        _checkIn -= dt;
        _time += dt;
        bool moved = _goal is not { } was || RouteMath.FlatDistance(was, goal) > Replan;
        bool strayed = false;
        if (!moved && _checkIn <= 0f && drive.Path is { } path && drive.State == DriveState.Driving)
        {
            _checkIn = 1f;
            var (_, _, off) = path.Closest(car.Transform.Position, 0, path.Points.Length - 2);
            strayed = off > Strayed;
        }
        if (moved || strayed)
        {
            Tally(drive);
            _goal = goal;
            _plans++;
            drive.arriveTolerance = tolerance;
            drive.stopAtEnd = stop;
            var from = car.Transform.Position;
            drive.Follow(byRoad ? pilot.PlanRoute(from, goal, car.Transform.Forward) : RoutePath.Straight(from, goal, straightKmh ?? pilot.offRoadLimitKmh), car);
        }
        return drive.State switch
        {
            // With a condition to wait for, arriving is not enough: it waits there for the game.
            DriveState.Arrived => until is null ? StepStatus.Done : StepStatus.Running,
            DriveState.Stuck => StepStatus.Failed,
            _ => StepStatus.Running,
        };
    }

    public override void End(Autoplayer pilot)
    {
        Tally(pilot.Driving);
        pilot.Drives.Add(new DriveReport(Name, _metres, _time, _maxOff, _recoveries));
        Log.Info($"Autopilot: '{Name}': {_metres:0} m in {_time:0.0} s, at most {_maxOff:0.0} m off the road, {_recoveries} recoveries.");
        // Passing through, the next step takes over on the move.
        if (stop) pilot.Driving.Stop();
    }

    /// <summary>Adds the route being left (or finished) to the step's totals.</summary>
    void Tally(DriveController drive)
    {
        if (drive.Path is null) return;
        _metres += drive.Along;
        _maxOff = MathF.Max(_maxOff, drive.MaxOffRoute);
        _recoveries += drive.Recoveries;
    }

    public override string Where(Autoplayer pilot)
    {
        var car = pilot.Vehicle;
        if (car is null) return "there is no vehicle to drive";
        if (_goal is null) return "no target is shown";
        var d = pilot.Driving;
        if (d.State == DriveState.Arrived && until is not null) return $"arrived at {WalkToStep.Fmt(_goal)} but the game did not answer";
        string why = d.State == DriveState.Stuck ? $" ({d.StuckReason})" : "";
        return $"driving to {WalkToStep.Fmt(_goal)}: {d.State}{why}, {d.Remaining:0} m of {d.Path?.Length ?? 0:0} m left, car at {WalkToStep.Fmt(car.Transform.Position)} " +
               $"{car.speed:0} km/h, gear {car.currentGear}{(car.canControl ? "" : " (no control)")}, {d.Recoveries} recoveries, {_plans} plans";
    }
}
