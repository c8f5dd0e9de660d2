using System.Numerics;
using Game.Autopilot;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;

namespace Content.Autoplay;

// The stunt course as a player drives it: straight along the middle of the raised deck, holding
// short of each sweeper until it swings out over the drop, flat out over the kicker into the
// floating gap, and on to the end pad.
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

    /// <summary>The steps over the running stunt level, from what it shows: its end pad, its sweepers and its floating gap; null until it is up.</summary>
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
        // The sweepers and the floating gap in the order the course meets them.
        var hazards = new List<(float along, IEnumerable<AutopilotStep> steps)>();
        foreach (var bar in level.GetComponentsInChildren<StuntRotate>())
        {
            var pivot = Pivot(bar);
            hazards.Add((Vector3.Dot(pivot - start, fwd), HoldForSweeper(bar, pivot, start, fwd)));
        }
        foreach (var gap in level.GetComponentsInChildren<NoGravity>())
            hazards.Add((Vector3.Dot(gap.Transform.Position - start, fwd), OverTheGap(gap, start, fwd)));
        var steps = hazards.OrderBy(h => h.along).SelectMany(h => h.steps).ToList();
        steps.Add(new DriveToStep("to the end pad", () => end, tolerance: 2f, timeoutSeconds: 300f, byRoad: false,
            until: () => ButtonPresser.Showing("StuntComplete") || ButtonPresser.Showing("StuntFail")));
        return steps;
    }

    /// <summary>Hold short of the sweeper's reach, then go once it swings out.</summary>
    static IEnumerable<AutopilotStep> HoldForSweeper(StuntRotate bar, Vector3 pivot, Vector3 start, Vector3 fwd)
    {
        float along = Vector3.Dot(pivot - start, fwd);
        var onLine = start + fwd * along;
        float reach = bar.GetComponent<BoxCollider>()?.Size.Z ?? 6f;
        float side = RouteMath.FlatDistance(pivot, onLine);
        // How far along the lane the bar's tip can reach, with half a jeep's width of room, and half a jeep's length more.
        float holdBack = MathF.Sqrt(MathF.Max(0f, reach * reach - MathF.Pow(MathF.Max(0f, side - 1.1f), 2f))) + HoldMargin;
        var hold = start + fwd * (along - holdBack);
        var inward = RouteMath.Flat(onLine - pivot);
        yield return AutopilotStep.DriveStraightTo($"hold short of the {bar.Object.Name}", () => hold, tolerance: 1.5f, timeoutSeconds: 120f);
        yield return AutopilotStep.WaitUntil($"the {bar.Object.Name} swings out", () => SwingingOut(bar, pivot, inward), 120f);
    }

    /// <summary>Speed at the kicker before the floating gap, km/h: fast enough to float across it.</summary>
    const float GapRunUpKmh = 55f;

    /// <summary>Flat out over the kicker and through the floating zone to the far deck.</summary>
    static IEnumerable<AutopilotStep> OverTheGap(NoGravity gap, Vector3 start, Vector3 fwd)
    {
        float half = (gap.GetComponent<BoxCollider>()?.Size.Z ?? 20f) * 0.5f;
        var beyond = gap.Transform.Position + fwd * (half + 12f);
        beyond.Y = start.Y;
        yield return new DriveToStep("over the floating gap", () => beyond, tolerance: 3f, timeoutSeconds: 120f, stop: false, byRoad: false,
            straightKmh: GapRunUpKmh);
    }
}
