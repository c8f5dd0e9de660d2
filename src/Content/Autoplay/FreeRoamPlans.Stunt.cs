using System.Numerics;
using Game.Autopilot;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;

namespace Content.Autoplay;

// The stunt course as a player drives it: straight along the middle of the raised deck, holding
// short of each sweeper until it swings out over the drop, and on to the end pad.
public static partial class FreeRoamPlans
{
    /// <summary>Metres kept between the bar's reach and the jeep's centre while it waits: half a jeep and a little.</summary>
    const float HoldMargin = 3.5f;

    /// <summary>Where the bar is hinged, world space.</summary>
    static Vector3 Pivot(StuntRotate bar) =>
        bar.GetComponent<HingeJoint>() is { } hinge ? bar.Transform.TransformPoint(hinge.Anchor) : bar.Transform.Position;

    /// <summary>True while the bar has just left the deck and is still swinging further out: the clear half of its turn begins.</summary>
    static bool SwingingOut(StuntRotate bar, Vector3 pivot, Vector3 inward)
    {
        var arm = RouteMath.Flat(bar.Transform.Position - pivot);
        float spin = bar.rb?.AngularVelocity.Y ?? 0f;
        // The tip moves along up x arm, times the spin.
        var tip = new Vector3(spin * arm.Z, 0f, -spin * arm.X);
        return Vector3.Dot(arm, inward) < -0.05f && Vector3.Dot(tip, inward) < 0f;
    }

    /// <summary>The steps over the running stunt level, from what it shows: its end pad and its sweepers; null until it is up.</summary>
    static List<AutopilotStep>? StuntCourse(Autoplayer pilot)
    {
        var level = Hub?.stuntMissionScript?.CurrentLevel;
        if (level is not { ActiveInHierarchy: true } || level.Transform.ChildCount == 0) return null;
        var finish = level.GetComponentInChildren<StuntFinishLevel>();
        if (finish is null) return null;
        // Child 0 is the start: the course runs from it to the end pad.
        var start = level.Transform.GetChild(0).Position;
        var end = finish.Transform.Position;
        var fwd = RouteMath.Flat(end - start);
        var steps = new List<AutopilotStep>();
        // The sweepers in the order the course meets them: hold short of each, go once it swings out.
        var sweepers = level.GetComponentsInChildren<StuntRotate>()
            .Select(r => (bar: r, pivot: Pivot(r)))
            .OrderBy(b => Vector3.Dot(b.pivot - start, fwd)).ToList();
        foreach (var (bar, pivot) in sweepers)
        {
            float along = Vector3.Dot(pivot - start, fwd);
            var onLine = start + fwd * along;
            float reach = bar.GetComponent<BoxCollider>()?.Size.Z ?? 6f;
            float side = RouteMath.FlatDistance(pivot, onLine);
            // How far along the lane the bar's tip can reach, with half a jeep's width of room, and half a jeep's length more.
            float holdBack = MathF.Sqrt(MathF.Max(0f, reach * reach - MathF.Pow(MathF.Max(0f, side - 1.1f), 2f))) + HoldMargin;
            var hold = start + fwd * (along - holdBack);
            var inward = RouteMath.Flat(onLine - pivot);
            steps.Add(AutopilotStep.DriveStraightTo($"hold short of the {bar.Object.Name}", () => hold, tolerance: 1.5f, timeoutSeconds: 120f));
            steps.Add(AutopilotStep.WaitUntil($"the {bar.Object.Name} swings out", () => SwingingOut(bar, pivot, inward), 120f));
        }
        steps.Add(new DriveToStep("to the end pad", () => end, tolerance: 2f, timeoutSeconds: 300f, byRoad: false,
            until: () => ButtonPresser.Showing("StuntComplete") || ButtonPresser.Showing("StuntFail")));
        return steps;
    }
}
