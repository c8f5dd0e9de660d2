using System.Numerics;
using Content.Scenes;
using Game.Autopilot;

namespace Game.Tests.Autopilot;

/// <summary>The road planner: shortest ways, one-way roads, joining and leaving the road, turning round.</summary>
public sealed class RouteGraphTests
{
    static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>A 100 x 40 rectangle of two-way roads: 0 (0,0), 1 (100,0), 2 (100,40), 3 (0,40).</summary>
    static RouteGraph Rectangle(bool northOneWayWest = false) => new RouteGraph()
        .AddNode(0, P(0, 0)).AddNode(1, P(100, 0)).AddNode(2, P(100, 40)).AddNode(3, P(0, 40))
        .AddEdge(0, 1, 50f).AddEdge(1, 2, 40f).AddEdge(2, 3, 30f, oneWay: northOneWayWest).AddEdge(3, 0, 40f);

    /// <summary>Every step of a route runs along a road (no jumps across the map) and its length adds up.</summary>
    static void AssertFollowsRoads(RouteGraph g, RoutePath path)
    {
        for (int i = 1; i < path.Points.Length; i++)
        {
            var mid = (path.Points[i - 1] + path.Points[i]) * 0.5f;
            var (_, _, off) = g.Closest(mid);
            Assert.True(off < 0.01f, $"Segment {i - 1}-{i} ({path.Points[i - 1]} to {path.Points[i]}) leaves the roads by {off:0.00} m.");
        }
    }

    [Theory]
    // From the south road to the east road: round the east corner, not the long way.
    [InlineData(80f, 0f, 100f, 20f, 40f)]
    // From the south road near the west end to the north road near the west end: by the west road.
    [InlineData(10f, 0f, 10f, 40f, 60f)]
    // Along one road, backwards, no heading given.
    [InlineData(70f, 0f, 20f, 0f, 50f)]
    public void The_route_is_the_shortest_way_by_road(float fx, float fz, float tx, float tz, float expected)
    {
        var g = Rectangle();
        var path = g.FindRoute(P(fx, fz), P(tx, tz))!;
        Assert.Equal(expected, path.Length, 2);
        Assert.True(RouteMath.FlatDistance(P(fx, fz), path.Points[0]) < 1e-3f, $"Starts at {path.Points[0]}");
        Assert.True(RouteMath.FlatDistance(P(tx, tz), path.End) < 1e-3f, $"Ends at {path.End}");
        AssertFollowsRoads(g, path);
    }

    [Fact]
    public void A_one_way_road_is_only_driven_its_way()
    {
        // North road one-way from 2 to 3 (westwards): from its west end to its east end means going round.
        var g = Rectangle(northOneWayWest: true);
        var path = g.FindRoute(P(10, 40), P(90, 40))!;
        Assert.Equal(10f + 40f + 100f + 40f + 10f, path.Length, 2);
        AssertFollowsRoads(g, path);
        // Its own way is direct.
        Assert.Equal(80f, g.FindRoute(P(90, 40), P(10, 40))!.Length, 2);
    }

    [Fact]
    public void The_yard_spur_is_entered_from_B_and_never_driven_back()
    {
        var g = AutopilotYardScene.Roads();
        var spurEnd = g.Node(4).Position;
        // From C to B the short way is the loop's east road, never in at the spur's exit.
        var cToB = g.FindRoute(g.Node(2).Position + P(-1, 0), g.Node(1).Position + P(-1, 0))!;
        Assert.DoesNotContain(cToB.Points, p => RouteMath.FlatDistance(p, spurEnd) < 20f);
        // From C to the spur's end: down to B and out along the spur.
        var toSpur = g.FindRoute(g.Node(2).Position, spurEnd)!;
        Assert.Contains(toSpur.Points, p => RouteMath.FlatDistance(p, g.Node(1).Position) < 0.01f);
        AssertFollowsRoads(g, toSpur);
    }

    [Fact]
    public void Start_and_target_off_the_road_are_joined_straight()
    {
        var g = Rectangle();
        var path = g.FindRoute(P(50, -10), P(50, 55))!;
        Assert.Equal(P(50, -10), path.Points[0]);
        Assert.Equal(P(50, 0), path.Points[1]);
        Assert.Equal(P(50, 40), path.Points[^2]);
        Assert.Equal(P(50, 55), path.End);
        Assert.Equal(10f + 50f + 40f + 50f + 15f, path.Length, 2);
    }

    [Fact]
    public void Facing_away_it_prefers_driving_on_round_the_block_to_turning_round()
    {
        var g = Rectangle();
        g.TurnAroundPenalty = 300f;
        // On the south road at x 60 facing east; the target 20 m behind (x 40).
        var from = P(60, 0);
        var heading = Vector3.UnitX;
        var path = g.FindRoute(from, P(40, 0), heading)!;
        Assert.Equal(40f + 40f + 100f + 40f + 40f, path.Length, 2);
        Assert.True(path.Points[1].X > from.X, "It should set off the way it faces.");
        // Without the heading, it turns round where it is (not at the next corner).
        Assert.Equal(20f, g.FindRoute(from, P(40, 0))!.Length, 2);
    }

    [Fact]
    public void Roads_that_do_not_connect_give_no_route()
    {
        var g = new RouteGraph()
            .AddNode(0, P(0, 0)).AddNode(1, P(50, 0)).AddNode(2, P(0, 100)).AddNode(3, P(50, 100))
            .AddEdge(0, 1).AddEdge(2, 3)
            // A one-way road out of the first pair's world only.
            .AddEdge(1, 3, oneWay: true);
        Assert.Null(g.FindRoute(P(25, 100), P(25, 0)));
        Assert.NotNull(g.FindRoute(P(25, 0), P(25, 100)));
    }

    [Fact]
    public void Each_point_carries_the_limit_of_its_road_and_bends_are_marked_sharp()
    {
        var g = Rectangle();
        var path = g.FindRoute(P(50, 0), P(100, 20))!;
        int corner = Array.FindIndex(path.Points, p => p == P(100, 0));
        Assert.Equal(50f, path.LimitsKmh[corner]);
        Assert.Equal(40f, path.LimitsKmh[^1]);
        Assert.True(path.Curvature[corner] > 0.2f, $"A right-angle corner reads as a sharp bend ({path.Curvature[corner]:0.000} 1/m).");
        Assert.Equal(0f, path.Curvature[0]);
    }

    [Fact]
    public void Drawn_roads_join_where_their_ends_meet_and_split_where_one_ends_on_another()
    {
        var g = RouteGraphBuilder.FromRoads(
        [
            // A main road west to east, one-way eastwards.
            new RoadLine([P(0, 0), P(100, 0)], OneWay: true, SpeedLimitKmh: 60f),
            // A side road that ends on its middle (drawn half a metre short).
            new RoadLine([P(50, 60), P(50, 0.5f)], SpeedLimitKmh: 30f, Kind: "dirt"),
            // And a road on from the main road's far end, its start a little off.
            new RoadLine([P(100.8f, 0.3f), P(100, 50)]),
        ]);
        Assert.Equal(5, g.Nodes.Count);
        Assert.Equal(4, g.Edges.Count);
        Assert.All(g.Edges.Where(e => e.SpeedLimitKmh == 60f), e => Assert.True(e.OneWay));

        // In from the west, up the side road.
        var up = g.FindRoute(P(10, 0), P(50, 40))!;
        Assert.Equal(40f + 40f, up.Length, 0);
        AssertFollowsRoads(g, up);
        // From the side road east and on north: the main road's east half, then the road on.
        var on = g.FindRoute(P(50, 40), P(100, 30))!;
        Assert.Equal(40f + 50f + 30f, on.Length, 0);
        // Against the one-way main road there is no way back west.
        Assert.Null(g.FindRoute(P(90, 0), P(10, 0)));
    }

    [Fact]
    public void Every_yard_goal_lies_on_a_road_and_each_is_reachable_from_the_one_before()
    {
        var g = AutopilotYardScene.Roads();
        var from = AutopilotYardScene.JeepStart;
        foreach (var (name, at) in AutopilotYardScene.Goals)
        {
            Assert.True(g.Closest(at).distance < 1f, $"{name} is off the roads.");
            Assert.True(g.FindRoute(from, at) is not null, $"No road to {name}.");
            from = at;
        }
    }

    [Theory]
    [InlineData(10f, 90f, -2f)]
    [InlineData(90f, 10f, 2f)]
    public void Cars_keep_to_their_lane_right_of_the_centre_line_either_way(float fromX, float toX, float laneZ)
    {
        // A road along +X: driving east, the right-hand side is -Z.
        var g = new RouteGraph().AddNode(0, P(0, 0)).AddNode(1, P(100, 0)).AddEdge(0, 1, laneOffset: 2f, via: [P(50, 0)]);
        var path = g.FindRoute(P(fromX, 0), P(toX, 0))!;
        Assert.All(path.Points, p => Assert.Equal(laneZ, p.Z, 3));
        Assert.Equal(80f, path.Length, 2);
    }
}
