using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Autopilot;

/// <summary>
/// Steers a boat straight at the point the provider gives (the gate the course shows, then its
/// end), following it as it moves on, until the game answers (<paramref name="until"/>). Null
/// from either provider means "not shown yet": it waits, hands off.
/// </summary>
public sealed class SteerBoatStep(string name, Func<IVehicleDriven?> boat, Func<Vector3?> target, Func<bool> until, float timeoutSeconds)
    : AutopilotStep(name, timeoutSeconds)
{
    Vector3? _aim;
    int _targets;
    float _time;

    BoatHelm Helm(Autoplayer pilot) => pilot.GetComponent<BoatHelm>() ?? pilot.Object.AddComponent<BoatHelm>();

    public override void Begin(Autoplayer pilot)
    {
        _aim = null;
        _targets = 0;
        _time = 0f;
    }

    public override StepStatus Update(Autoplayer pilot, float dt)
    {
        if (until()) return StepStatus.Done;
        var helm = Helm(pilot);
        if (boat() is not { } b || target() is not { } aim)
        {
            helm.Stop();
            return StepStatus.Running;
        }
        _time += dt;
        if (_aim is not { } was || Vector3.DistanceSquared(was, aim) > 1f)
        {
            _aim = aim;
            _targets++;
            Log.Info($"Autopilot: '{Name}': steering for {WalkToStep.Fmt(aim)} ({_targets}).");
        }
        helm.SteerAt(b, aim);
        return StepStatus.Running;
    }

    public override void End(Autoplayer pilot) => Helm(pilot).Stop();

    public override string Where(Autoplayer pilot)
    {
        var b = boat();
        if (b is null) return "there is no boat to steer";
        if (_aim is null) return "no gate is shown";
        return $"steering for {WalkToStep.Fmt(_aim)} (target {_targets}, {_time:0} s): boat at {WalkToStep.Fmt(b.Transform.Position)} {b.SpeedKmh:0} km/h, " +
               $"{Helm(pilot).BackOffs} back-offs";
    }
}
