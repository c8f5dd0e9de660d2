using System.Numerics;
using Content.Kit.Valley;

namespace Game.Tests.World;

public sealed class GuardrailTests
{
    // The rails' plan does not depend on the ground's height; a level valley keeps these fast.
    static float Level(float x, float z) => 0f;

    /// <summary>Half a jeep's width and a little more: a lane's centre line must pass this far from any rail.</summary>
    const float HalfCar = 1.3f;

    public static TheoryData<ValleyScenes> Scenes() => new() { ValleyScenes.OpenWorld, ValleyScenes.GamePlay };

    static List<HighwayGuardrails.RailBox> AllBoxes(ValleyScenes scene) =>
        HighwayGuardrails.Stretches(scene, Level).SelectMany(HighwayGuardrails.Boxes).ToList();

    /// <summary>Flat distance from a point to a rail box's ground plan (0 inside).</summary>
    static float DistanceToBox(Vector2 q, HighwayGuardrails.RailBox box)
    {
        var along = Vector3.Transform(Vector3.UnitZ, box.Rotation);
        var across = Vector3.Transform(Vector3.UnitX, box.Rotation);
        var a = Vector2.Normalize(new Vector2(along.X, along.Z));
        var c = Vector2.Normalize(new Vector2(across.X, across.Z));
        var d = q - new Vector2(box.Center.X, box.Center.Z);
        // The plan of a box pitched along its length is a little shorter than the box; the full length errs on the safe side.
        float u = MathF.Max(0f, MathF.Abs(Vector2.Dot(d, a)) - box.Size.Z * 0.5f);
        float v = MathF.Max(0f, MathF.Abs(Vector2.Dot(d, c)) - box.Size.X * 0.5f);
        return MathF.Sqrt(u * u + v * v);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_lane_of_every_road_runs_clear_of_the_guardrails(ValleyScenes scene)
    {
        var boxes = AllBoxes(scene);
        Assert.True(boxes.Count > 50, $"only {boxes.Count} rail boxes along the highway");
        foreach (var road in ValleyPlan.RoadsIn(scene))
            foreach (bool forward in new[] { true, false })
                for (int lane = 0; lane < road.LaneOffsets.Length; lane++)
                    foreach (var p in RoadGeometry.Resample(road.Lane(forward, lane), 1f))
                    {
                        var q = new Vector2(p.X, p.Z);
                        foreach (var box in boxes)
                        {
                            float d = DistanceToBox(q, box);
                            Assert.True(d >= HalfCar, $"{road.Id} lane {lane} ({(forward ? "forward" : "back")}) passes {d:0.00} m from a rail at {box.Center}, at {p}");
                        }
                    }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_rails_open_wherever_a_road_meets_the_highway(ValleyScenes scene)
    {
        var boxes = AllBoxes(scene);
        var highway = ValleyPlan.Road("Highway").Points;
        int joins = 0;
        foreach (var road in ValleyPlan.RoadsIn(scene).Where(r => r.Kind != RoadKind.Highway))
            foreach (var p in road.Path)
            {
                var q = new Vector2(p.X, p.Z);
                if (RoadGeometry.Distance(highway, q, out _) > ValleyRoad.WidthOf(RoadKind.Highway) * 0.5f + 2f) continue;
                joins++;
                // Room for a car to turn in or out on either side of the road's own width.
                float room = road.Width * 0.5f + 6f;
                foreach (var box in boxes)
                    Assert.True(DistanceToBox(q, box) >= room, $"{road.Id} meets the highway at {p}, but a rail stands {DistanceToBox(q, box):0.0} m away at {box.Center}");
            }
        Assert.True(joins >= 4, $"only {joins} road points meet the highway in {scene}: the town street, the rest area's roads and the link road all do");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_post_stands_inside_a_solid_box_of_its_rail(ValleyScenes scene)
    {
        foreach (var s in HighwayGuardrails.Stretches(scene, (x, z) => 8f + 0.02f * x + 3f * MathF.Sin(z * 0.01f)))
        {
            var boxes = HighwayGuardrails.Boxes(s);
            Assert.True(boxes.Count < s.Posts.Length, "the boxes merge runs of posts");
            foreach (var post in s.Posts)
            {
                // A point at rail height over the post must be inside one of the boxes.
                var top = post + new Vector3(0, 0.6f, 0);
                bool inside = boxes.Any(b =>
                {
                    var local = Vector3.Transform(top - b.Center, Quaternion.Conjugate(b.Rotation));
                    return MathF.Abs(local.X) <= b.Size.X * 0.5f + 1e-3f && MathF.Abs(local.Y) <= b.Size.Y * 0.5f + 1e-3f && MathF.Abs(local.Z) <= b.Size.Z * 0.5f + 1e-3f;
                });
                Assert.True(inside, $"the post at {post} has no collider round it");
            }
        }
    }

    [Fact]
    public void Both_edges_and_the_median_carry_rail_along_most_of_the_highway()
    {
        var stretches = HighwayGuardrails.Stretches(ValleyScenes.OpenWorld, Level);
        float Length(IEnumerable<HighwayGuardrails.Stretch> ss) => ss.Sum(s => (s.Posts.Length - 1) * HighwayGuardrails.PostStep);
        float highway = ValleyPlan.Road("Highway").Length;
        float median = Length(stretches.Where(s => s.BothFaces));
        float edges = Length(stretches.Where(s => !s.BothFaces));
        Assert.True(median > 0.7f * highway, $"median rail {median:0} m of {highway:0} m");
        Assert.True(edges > 1.4f * highway, $"edge rails {edges:0} m of twice {highway:0} m");
    }
}
