using System.Numerics;
using Content.Kit.Places;
using Content.Kit.Valley;
using Game.Autopilot;

namespace Content.Autoplay;

/// <summary>The valley's roads as the autopilot plans on them: centre lines, lane offsets, limits by kind.</summary>
public static class ValleyRoutes
{
    public static RouteGraph For(ValleyScenes scene) => RouteGraphBuilder.FromRoads(
        ValleyPlan.RoadsIn(scene).SelectMany(Lines).ToList(), snap: RoadGraph.JoinDistance);

    static float LimitOf(RoadKind kind) => kind switch { RoadKind.Highway => 90f, RoadKind.Street or RoadKind.Gravel => 50f, _ => 35f };

    static IEnumerable<RoadLine> Lines(ValleyRoad r)
    {
        var points = r.Loop ? [.. r.Points, r.Points[0]] : r.Points;
        float limit = LimitOf(r.Kind), offset = r.LaneOffsets[0];
        int into = Array.FindIndex(points, p => p.X >= TollPlaza.BoothX - PlazaReach);
        int past = Array.FindIndex(points, p => p.X > TollPlaza.BoothX + PlazaReach);
        if (r.Kind != RoadKind.Highway || into <= 0 || past <= into)
        {
            yield return new RoadLine(points, false, limit, r.Kind.ToString(), offset);
            yield break;
        }
        // Through the toll plaza each way keeps to a lane between the booths: the highway's own
        // lane lines run into the booth islands there.
        var west = new Vector3(TollPlaza.BoothX - PlazaReach, TollPlaza.Height, PlazaZ);
        var east = new Vector3(TollPlaza.BoothX + PlazaReach, TollPlaza.Height, PlazaZ);
        yield return new RoadLine([.. points[..into], west], false, limit, r.Kind.ToString(), offset);
        yield return new RoadLine([east, .. points[past..]], false, limit, r.Kind.ToString(), offset);
        yield return new RoadLine(BoothLane(west, east, EastLaneZ + offset), true, PlazaKmh, r.Kind.ToString(), offset);
        yield return new RoadLine(BoothLane(east, west, WestLaneZ - offset), true, PlazaKmh, r.Kind.ToString(), offset);
    }

    /// <summary>The highway's centre line across the plaza and the lanes between the islands each way.</summary>
    const float PlazaZ = -1400f;
    const float EastLaneZ = TollPlaza.BoothLaneZ;
    const float WestLaneZ = TollPlaza.FirstIsland + TollPlaza.IslandStep * 4.5f;

    /// <summary>The plaza's lanes reach this far each side of the booths; they are straight for <see cref="BoothReach"/>, metres.</summary>
    const float PlazaReach = 24f, BoothReach = 10f;

    /// <summary>Through the booths at a walking pace for a car, km/h.</summary>
    const float PlazaKmh = 40f;

    /// <summary>A one-way line from one end of the plaza to the other whose lane runs straight between the islands.</summary>
    static Vector3[] BoothLane(Vector3 from, Vector3 to, float centreZ)
    {
        float dir = MathF.Sign(to.X - from.X);
        return
        [
            from,
            new Vector3(TollPlaza.BoothX - dir * BoothReach, from.Y, centreZ),
            new Vector3(TollPlaza.BoothX + dir * BoothReach, from.Y, centreZ),
            to,
        ];
    }
}
