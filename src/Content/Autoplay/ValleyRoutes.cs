using Content.Kit.Valley;
using Game.Autopilot;

namespace Content.Autoplay;

/// <summary>The valley's roads as the autopilot plans on them: centre lines, lane offsets, limits by kind.</summary>
public static class ValleyRoutes
{
    public static RouteGraph For(ValleyScenes scene) => RouteGraphBuilder.FromRoads(
        ValleyPlan.RoadsIn(scene).Select(r => new RoadLine(r.Loop ? [.. r.Points, r.Points[0]] : r.Points, false,
            r.Kind switch { RoadKind.Highway => 90f, RoadKind.Street or RoadKind.Gravel => 50f, _ => 35f },
            r.Kind.ToString(), r.LaneOffsets[0])).ToList(), snap: RoadGraph.JoinDistance);
}
