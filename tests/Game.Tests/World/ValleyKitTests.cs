/*
 * Checks the generated valley terrain against its plan. The seed test builds its own terrains
 * through ValleyTerrain.Create, while the height tests sample ValleyTerrain.Shared at planned
 * positions and compare the result with planned levels.
 */
using System.Numerics;
using Content.Kit.Valley;

namespace Game.Tests.World;

/// <summary>The valley kit: the same seed gives the same ground, and every place stands on it.</summary>
public class ValleyKitTests
{
    [Fact]
    public void The_same_seed_gives_the_same_heights_and_another_seed_different_ones()
    {
        var a = ValleyTerrain.Create(ValleyPlan.Seed);
        var b = ValleyTerrain.Create(ValleyPlan.Seed);
        // The neighbouring seed shows that the seed is really used; a generator that ignored it
        // would pass the first check alone.
        var c = ValleyTerrain.Create(ValleyPlan.Seed + 1);
        Assert.True(a.Field.Heights.SequenceEqual(b.Field.Heights), "two builds of one seed differ");
        Assert.False(a.Field.Heights.SequenceEqual(c.Field.Heights), "another seed gave the same valley");
    }

    public static TheoryData<string> PaddedLocations()
    {
        var data = new TheoryData<string>();
        // Locations with another kind of reach get no row, so their ground is not held to the
        // planned height here.
        foreach (var l in ValleyPlan.Locations)
            if (l.Reach is LocationReach.Road or LocationReach.Walk or LocationReach.Lift) data.Add(l.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(PaddedLocations))]
    public void Every_place_stands_on_the_ground(string id)
    {
        var l = ValleyPlan.Location(id);
        float ground = ValleyTerrain.Shared.HeightAt(l.Position.X, l.Position.Z);
        // A levelled pad must match within 0.3 m, open ground within 1.5 m. A bog adds its depth:
        // if that were 0.5 m, a pad there would get 0.8 m.
        float tolerance = (l.PadRadius > 0 ? 0.3f : 1.5f) + (ValleyTerrain.Bogs.Contains(id) ? ValleyTerrain.BogDepth : 0f);
        Assert.True(MathF.Abs(ground - l.GroundY) <= tolerance, $"{id}: ground at {ground:F2} m, the place expects {l.GroundY:F2} m");
    }

    [Fact]
    public void The_lake_holds_water_and_the_gorge_is_deep()
    {
        var t = ValleyTerrain.Shared;
        Assert.True(t.HeightAt(0, 600) < ValleyPlan.LakeBed + 1f, $"the lake centre is at {t.HeightAt(0, 600):F1} m, not at its bed");
        // The outflow gorge below the house plateau.
        float rim = t.HeightAt(-760, 200), floor = t.HeightAt(-667, 100);
        Assert.True(rim - floor > 18f, $"the gorge is only {rim - floor:F1} m deep");
    }
}
