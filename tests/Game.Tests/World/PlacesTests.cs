/*
 * Builds the kit's places under a fresh root and checks where their props, colliders and named
 * objects end up. Most tests call Places.Build with a height function and the story flag and read
 * the placements it returns; two call Places.BuildShared and look objects up by path under the
 * root. The ground is the invented Sloped surface, except in the test that needs the real valley
 * terrain. Tests that survey all places collect offenders in a list and assert once at the end, so
 * a single run names them together.
 */
using System.Numerics;
using Content.Kit.Places;
using Content.Kit.Props;
using Platform.Core;
using Platform.Physics;

namespace Game.Tests.World;

public sealed class PlacesTests : WorldFixture
{
    // A valley floor that tilts and rolls: about 4 % across and a few metres of swell.
    static float Sloped(float x, float z) => 10f + 0.03f * x - 0.025f * z + 1.5f * MathF.Sin(x * 0.02f) * MathF.Cos(z * 0.017f);

    /// <summary>
    /// Slack in metres between a prop's base and the ground. It applies to burial and to props
    /// without a plinth; the plinth's reach gets no slack.
    /// </summary>
    const float Tolerance = 0.1f;

    /// <summary>
    /// Gives two rows per place, with the story flag on and off. A row carries the name, and the
    /// test finds the entry again with Single, so a duplicate name would throw.
    /// </summary>
    public static TheoryData<string, bool> EveryPlace()
    {
        var data = new TheoryData<string, bool>();
        foreach (var p in Places.All)
        {
            data.Add(p.Name, true);
            data.Add(p.Name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPlace))]
    public void Every_place_stands_its_props_on_sloped_ground(string name, bool story)
    {
        var place = Places.Build(Places.All.Single(p => p.Name == name), new SceneObject("Root"), Sloped, story);
        // Without this, a place that built nothing would pass, since the loop below would have
        // nothing to check.
        Assert.NotEmpty(place.Props.Placements);
        foreach (var p in place.Props.Placements.Where(p => p.Grounded))
        {
            // A plinth decides the rule: with one, each footprint corner is checked; without one,
            // only the ground under the prop's own position counts.
            if (p.Template.Plinth > 0f)
            {
                // A building may not sink at any corner, and its plinth must reach the ground at the lowest one.
                foreach (var c in PropSet.Footprint(p.Template, p.Position.X, p.Position.Z, p.Heading, p.Scale))
                {
                    // Footprint points are two-dimensional, so their Y holds world Z.
                    float g = Sloped(c.X, c.Y);
                    // With ground at 12.0 m under a corner and a plinth of 1.5 m, a base at 11.95
                    // passes, 11.8 is buried and 13.6 floats.
                    Assert.True(p.Position.Y >= g - Tolerance, $"{name}: {p.Template.Name} at {p.Position} is buried {g - p.Position.Y:0.00} m at {c}");
                    Assert.True(p.Position.Y - g <= p.Template.Plinth, $"{name}: {p.Template.Name} at {p.Position} floats {p.Position.Y - g:0.00} m at {c}");
                }
            }
            else
                Assert.True(MathF.Abs(p.Position.Y - Sloped(p.Position.X, p.Position.Z)) <= Tolerance, $"{name}: {p.Template.Name} at {p.Position} is off the ground");
        }
    }

    [Fact]
    public void Every_building_stands_on_a_flat_pad_of_its_place()
    {
        var off = new List<string>();
        foreach (var entry in Places.All)
        {
            var place = Places.Build(entry, new SceneObject("Root"), Sloped, true);
            // Small footings (pylons) stand on their own plinth; buildings need levelled ground.
            foreach (var p in place.Props.Placements.Where(p => p.Template.Plinth > 0f && MathF.Max(p.Template.HalfFootprint.X, p.Template.HalfFootprint.Y) > 2f))
                foreach (var c in PropSet.Footprint(p.Template, p.Position.X, p.Position.Z, p.Heading, p.Scale))
                    if (!entry.Pads.Any(pad => pad.Contains(c.X, c.Y)))
                    {
                        off.Add($"{entry.Name}: {p.Template.Name} at ({p.Position.X:0}, {p.Position.Z:0}) reaches off its pads at ({c.X:0}, {c.Y:0})");
                        // Leaves only the corner loop, so a building is reported once, with its
                        // first corner off the pads.
                        break;
                    }
        }
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    [Fact]
    public void No_building_stands_on_a_road()
    {
        // Half widths of the roads as the kit lays them, by kind (highway, street, gravel, dirt).
        float[] half = { 10f, 5f, 4f, 3.5f };
        var onRoad = new List<string>();
        foreach (var entry in Places.All)
        {
            var place = Places.Build(entry, new SceneObject("Root"), Sloped, true);
            foreach (var p in place.Props.Placements.Where(p => p.Template.Plinth > 0f && MathF.Max(p.Template.HalfFootprint.X, p.Template.HalfFootprint.Y) > 2f))
            {
                // The centre joins the corners because a road can run under the middle of a wide
                // building and still be far from them: a 20 m square centred on a dirt road has
                // corners at least 10 m from the line, but its centre at 0.
                var points = PropSet.Footprint(p.Template, p.Position.X, p.Position.Z, p.Heading, p.Scale).Append(new Vector2(p.Position.X, p.Position.Z));
                foreach (var road in Content.Kit.Map.ValleySketch.Roads)
                    for (int i = 0; i + 1 < road.Points.Count; i++)
                    {
                        float d = points.Min(c => Content.Kit.Map.ValleySketch.SegmentDistance(c, road.Points[i], road.Points[i + 1]));
                        // The kind's enum value indexes the array, so the widths must stay in enum
                        // order. A building 4.2 m from the line passes beside dirt (3.5) and fails
                        // beside a street (5).
                        if (d < half[(int)road.Kind]) onRoad.Add($"{entry.Name}: {p.Template.Name} at ({p.Position.X:0}, {p.Position.Z:0}) is {d:0.0} m from a {road.Kind} centre line");
                    }
            }
        }
        // A building near the joint of two segments can add the same text twice; Distinct folds
        // those.
        Assert.True(onRoad.Count == 0, string.Join("\n", onRoad.Distinct()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_story_closes_the_toll_and_breaks_the_bridge_free_roam_opens_and_mends_them(bool story)
    {
        var root = new SceneObject("Root");
        Places.BuildShared(root, Sloped, story);

        var toll = root.Transform.FindChild("TollPlaza/tool_anim")!;
        var collider = toll.FindChild("Arm/toolCollider")!;
        Assert.NotNull(collider.Object.GetComponent<BoxCollider>());
        // The arm's collider exists in both modes; only its active state follows the story flag.
        Assert.Equal(story, collider.Object.ActiveSelf);
        // Turning the X axis by the arm's rotation gives the sine of its raise as Y. A level arm
        // gives 0, one raised by 80 degrees about 0.98, and the limit of 0.1 is near 6 degrees.
        Assert.Equal(story, Vector3.Transform(Vector3.UnitX, toll.FindChild("Arm")!.LocalRotation).Y < 0.1f);
        Assert.NotNull(root.Transform.FindChild("ExitPlaza/tool_anum_exit"));
        // Exactly one match is required, so that a lookup by this name has a single answer.
        Assert.Single(Below(root.Transform), t => t.Object.Name == TollBarrier.ColliderName);
        Assert.NotNull(root.Transform.FindChild("PlateauHouse/garageAnimation/Hinge/GarageDoor"));

        var deck = root.Transform.FindChild("BrokenBridge/BridgeDeck")!;
        int spans = Children(deck).Count(c => c.Object.Name.StartsWith("Span", StringComparison.Ordinal));
        // FirstFallen and LastFallen both count as fallen, hence the + 1: if spans 4 to 6 of 10
        // fell, 3 are gone and 7 remain.
        Assert.Equal(story ? BrokenBridge.Spans - (BrokenBridge.LastFallen - BrokenBridge.FirstFallen + 1) : BrokenBridge.Spans, spans);
    }

    [Fact]
    public void The_story_spots_stand_where_the_layout_puts_them()
    {
        var root = new SceneObject("Root");
        Places.BuildShared(root, Sloped, true);
        var office = root.Transform.FindChild("TownA/OfficeDoor")!.Position;
        var shop = root.Transform.FindChild("PetrolStationA/ShopDoor")!.Position;
        // Compares X and Z exactly; the height is left out because it depends on the ground
        // function.
        Assert.Equal(new Vector2(-1000, -1578), new Vector2(office.X, office.Z));
        Assert.Equal(PetrolStationA.ShopDoor, new Vector2(shop.X, shop.Z));
        // The barrier of the booth lane sits at X -245 and reaches across the lane at Z -1405.
        var hinge = root.Transform.FindChild("TollPlaza/tool_anim")!;
        // The tip is measured from the hinge object, not from its Arm child, so the arm's own
        // raise does not enter.
        var tip = hinge.TransformPoint(new Vector3(PropKit.BarrierLength, 0, 0));
        Assert.InRange(hinge.Position.X, -245.1f, -244.9f);
        // Min and Max are needed because the arm may point either way along Z.
        Assert.InRange(-1405f, MathF.Min(hinge.Position.Z, tip.Z), MathF.Max(hinge.Position.Z, tip.Z));
        // The walker starts inside the house, clear of its walls, and the door trigger is just inside the doorway.
        var house = root.Transform.FindChild("PlateauHouse/Colliders/PlateauHouse")!;
        // Working in house-local space keeps the limits valid however the house is turned. Half
        // the width less 1 m keeps the walker a metre off each side wall.
        var walker = house.InverseTransformPoint(new Vector3(-905, house.Position.Y, 300));
        Assert.True(MathF.Abs(walker.X) < PropKit.PlateauWidth * 0.5f - 1f && MathF.Abs(walker.Z) < PropKit.PlateauDepth * 0.5f - 1f, $"walker start at house-local {walker}");
        var door = house.InverseTransformPoint(new Vector3(-898, house.Position.Y, 297));
        // The doorway is in the wall at local Z of half the depth; the trigger may sit up to 1.2 m
        // inside it.
        Assert.InRange(door.Z, PropKit.PlateauDepth * 0.5f - 1.2f, PropKit.PlateauDepth * 0.5f);
        Assert.InRange(door.X, PropKit.PlateauDoorX - 0.6f, PropKit.PlateauDoorX + 0.6f);
        // The story's jeep spot in the garage lies inside the garage's walls.
        var garage = root.Transform.FindChild("PlateauHouse/Colliders/GarageShed")!;
        var jeep = garage.InverseTransformPoint(new Vector3(-872, garage.Position.Y, 300));
        // The jeep spot needs 1 m to spare at the sides and 2 m at the front and back.
        Assert.True(MathF.Abs(jeep.X) < PropKit.GarageWidth * 0.5f - 1f && MathF.Abs(jeep.Z) < PropKit.GarageDepth * 0.5f - 2f, $"jeep spot at garage-local {jeep}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_place_stands_whole_beside_the_roads_of_its_scene(bool story)
    {
        // Real terrain heights are used here. Build reports the props it dropped in LeftOut, and
        // that list must be empty in both modes.
        var ground = Content.Kit.Valley.ValleyTerrain.Shared;
        var left = Places.All
            .SelectMany(e => Places.Build(e, new SceneObject("Root"), ground.HeightAt, story).LeftOut.Select(p => $"{e.Name}: {p.Template.Name} at ({p.Position.X:0}, {p.Position.Z:0})"))
            .ToList();
        Assert.True(left.Count == 0, "left out for standing on a road:\n" + string.Join("\n", left));
    }

    /// <summary>
    /// The filter at index i &lt; 4 relies on TrafficLanes returning the highway's lanes first; a
    /// change of that order would cut the wrong lanes.
    /// </summary>
    [Fact]
    public void Toll_islands_stand_between_the_lanes_the_jeeps_drive()
    {
        // A car's half width and a little: its wheels must pass an island's kerb in the lane's middle.
        const float Clear = 1.05f;
        // The story jeep's lane (every road's inner lane, first point to last) and the traffic's lanes;
        // the highway's traffic keeps east of the toll plaza (X -120).
        var lanes = Content.Kit.Valley.ValleyPlan.Roads.Select(r => r.Lane(true))
            .Concat(Content.World.ValleyScene.TrafficLanes().Select((l, i) => i < 4 ? l.Where(p => p.X > -120f).ToArray() : l))
            .ToList();
        var inLane = new List<string>();
        foreach (var entry in Places.All)
        {
            var place = Places.Build(entry, new SceneObject("Root"), Sloped, true);
            foreach (var p in place.Props.Placements.Where(p => p.Template.LaneIsland))
                foreach (var box in p.Template.Colliders)
                {
                    // Each collider box is turned and scaled with its placement, then the points
                    // of its outline are measured against the lanes.
                    var plan = RoadClearance.BoxFootprint(box, p.Position.X, p.Position.Z, p.Heading, p.Scale).ToArray();
                    foreach (var lane in lanes)
                        if (plan.Min(c => Content.Kit.Valley.RoadGeometry.Distance(lane, c, out _)) < Clear)
                        {
                            inLane.Add($"{entry.Name}: {p.Template.Name} at ({p.Position.X:0}, {p.Position.Z:0})");
                            // One lane too close is enough, so the box is not tested against the
                            // rest.
                            break;
                        }
                }
        }
        Assert.True(inLane.Count == 0, string.Join("\n", inLane.Distinct()));
    }

    [Fact]
    public void The_pad_list_covers_every_place()
    {
        // Compares sequences, so FlatPads must also name the places in the order of Places.All,
        // not just hold the same set.
        Assert.Equal(Places.All.Select(p => p.Name).Distinct(), Places.FlatPads.Select(p => p.Place).Distinct());
        Assert.All(Places.FlatPads, p => Assert.True(p.HalfSize.X > 0 && p.HalfSize.Y > 0, $"{p.Place} has an empty pad"));
    }
}
