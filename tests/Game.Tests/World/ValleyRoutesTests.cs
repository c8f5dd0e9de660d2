using Content.Kit.Valley;

namespace Game.Tests.World;

/// <summary>Every place of the valley can be reached on the roads of its scene from that scene's start.</summary>
public class ValleyRoutesTests
{
    public static TheoryData<string, ValleyScenes> PlacesByScene()
    {
        var data = new TheoryData<string, ValleyScenes>();
        foreach (var l in ValleyPlan.Locations)
        {
            if (l.Reach is not (LocationReach.Road or LocationReach.Walk)) continue;
            foreach (var scene in new[] { ValleyScenes.OpenWorld, ValleyScenes.GamePlay })
                if ((l.Scenes & scene) != 0) data.Add(l.Id, scene);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PlacesByScene))]
    public void Every_place_is_reachable_by_road_from_the_start(string id, ValleyScenes scene)
    {
        var graph = RoadGraph.For(scene);
        var place = ValleyPlan.Location(id);
        graph.Nearest(place.Position, out float off);
        float allowed = place.Reach == LocationReach.Walk ? 90f : 30f;
        Assert.True(off <= allowed, $"{id} is {off:F0} m from the nearest road of {scene} (at most {allowed} m)");
        // The story's day 2 starts on the house plateau, whose only way out is the broken bridge.
        string start = scene == ValleyScenes.OpenWorld && IsOnPlateau(place) ? "HS2" : ValleyPlan.StartOf(scene);
        var path = graph.Path(ValleyPlan.At(start), place.Position);
        Assert.True(path is not null, $"no road from {start} to {id} in {scene}");
    }

    static bool IsOnPlateau(ValleyLocation place) => place.Id is "HS" or "HS0" or "HS1" or "HS2" or "BG3" or "BR" or "SJ1";

    [Fact]
    public void The_story_plateau_is_left_only_over_the_broken_bridge()
    {
        var graph = RoadGraph.For(ValleyScenes.OpenWorld);
        Assert.NotNull(graph.Path(ValleyPlan.At("HS2"), ValleyPlan.At("LT1")));
        Assert.Null(graph.Path(ValleyPlan.At("LT1"), ValleyPlan.At("HS2")));
        Assert.NotNull(RoadGraph.For(ValleyScenes.GamePlay).Path(ValleyPlan.At("LT1"), ValleyPlan.At("HS2")));
    }

    [Fact]
    public void Traffic_lanes_follow_the_highway_on_the_right_hand_side()
    {
        var highway = ValleyPlan.Road("Highway");
        var east = highway.Lane(forward: true, 0);
        // Driving east along the first stretch, the right-hand side is south (smaller Z).
        Assert.True(east[1].Z < highway.Points[1].Z - 3f, $"the eastbound lane is at Z {east[1].Z:F1}, the median at {highway.Points[1].Z:F1}");
    }
}
