/*
 * Checks the game's jeep roster and parts catalogue as data, without entering a scene. The theory
 * runs once for each of the five jeep templates and looks at child objects, components, prices and
 * the save name. The facts compare the designs with one another, set minimum sizes for the
 * catalogue and tie each jeep's factory record to it. Roster, records and catalogue refer to each
 * other by plain index, so a list that shrinks or gets out of step fails here.
 */
using Content.Vehicles;
using Game.Garage;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Tests.Garage;

public class RosterContentTests
{
    static readonly JeepProperties Roster = JeepRoster.JeepProperties;

    public static TheoryData<int> Jeeps() => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Jeeps))]
    public void Every_jeep_template_carries_what_the_garage_and_the_levels_need(int i)
    {
        var jeep = Roster.jeep[i];
        Assert.False(jeep.ActiveSelf, "templates are stored hidden");
        Assert.Equal("Player", jeep.Tag);
        // Children 1 and 3 are looked up by position, so a child inserted ahead of them in the
        // template fails here even if the names stay the same.
        Assert.Equal("Dashboard", jeep.Transform.GetChild(1).Object.Name);
        Assert.NotNull(jeep.Transform.GetChild(1).Object.GetComponent<Platform.UI.Canvas>());
        Assert.Equal("Trailer", jeep.Transform.GetChild(3).Object.Name);
        Assert.NotNull(jeep.Transform.FindChild("HookPoint"));
        var body = jeep.Transform.FindChild("Body")!.Object;
        Assert.NotNull(body.GetComponent<BoxCollider>());
        Assert.NotNull(jeep.GetComponent<Rigidbody>());
        Assert.NotNull(jeep.GetComponent<Platform.Physics.Characters.VehicleEntryPoint>());
        var vc = jeep.GetComponent<VehicleController>()!;
        Assert.All(new[] { vc.frontLeftWheel, vc.frontRightWheel, vc.rearLeftWheel, vc.rearRightWheel }, w => Assert.NotNull(w));
        var c = jeep.GetComponent<CarCustomValues>()!;
        Assert.NotEmpty(c.JasonName);
        Assert.True(c.TyreSizeValue > 0.5f);
        // The stored index must equal the jeep's place in the array, because it also picks the
        // factory colour out of CarColors.
        Assert.Equal(i, c.rosterIndex);
        Assert.Single(c.BodyMat);
        Assert.Single(c.windowMat);
        Assert.Single(c.CaliperMat);
        foreach (var cat in CustomCategories.All)
        {
            Assert.True(c.PriceOf(cat) > 0, $"{cat} has a price on jeep {i}");
            if (CustomCategories.IsMountedPart(cat)) Assert.NotNull(c.MountOf(cat));
        }
        // The path check needs a data folder; this class boots no launch of its own.
        string? dataDir = Platform.Hosting.Launch.DataDir;
        // The folder is filled in only when none is set, and the finally block puts the earlier
        // value back even if the assertion fails, so this static setting does not leak into other
        // tests.
        if (string.IsNullOrEmpty(dataDir)) Platform.Hosting.Launch.DataDir = Path.GetTempPath();
        try { Assert.True(NewGameSaver.TryPathOf(jeep.Name + c.JasonName, out _), "the save name is a plain file name"); }
        finally { Platform.Hosting.Launch.DataDir = dataDir!; }
    }

    [Fact]
    public void Jeeps_differ_in_shape_colour_and_price_and_the_last_is_a_real_goal()
    {
        var designs = RosterDesigns.All;
        Assert.Equal(5, designs.Length);
        Assert.Equal(5, designs.Select(d => d.FactoryColor).Distinct().Count());
        // The three measures are compared as one tuple: two jeeps may share a length or a width,
        // but not all three values.
        Assert.Equal(5, designs.Select(d => (d.Length, d.Width, d.Wheelbase)).Distinct().Count());
        Assert.Equal(5, Roster.jeep.Select(j => j.Name).Distinct().Count());
        Assert.Equal(0, designs[0].Price);
        for (int i = 1; i < 5; i++) Assert.True(designs[i].Price > designs[i - 1].Price, "prices rise along the roster");
        // A story week pays 32,000 coins; the last jeep takes most of it.
        Assert.InRange(designs[4].Price, 20000, 40000);
        Assert.NotEmpty(Roster.jeep[4].GetComponent<VehicleController>()!.extraRearWheels);
        Assert.All(designs, d => Assert.InRange(d.Control, 0f, 1f));
    }

    [Fact]
    public void Catalogue_offers_enough_of_everything()
    {
        var set = PartsCatalogue.Catalogue.Set!;
        Assert.True(set.wheel.Count >= 5);
        foreach (var c in CustomCategories.All.Where(CustomCategories.IsListPart))
            Assert.True(set.ListOf(c).Count >= 4, $"{c} has at least four items");
        foreach (var c in CustomCategories.All.Where(CustomCategories.IsSinglePart))
            Assert.NotNull(set.SingleOf(c));
        Assert.True(set.BodyColors.Count >= 8);
        Assert.True(set.CaliperColors.Count >= 6);
        Assert.True(set.WindowColors.Count >= 5);
        Assert.True(set.BodyVinyls.Length >= 4);
        Assert.All(set.BodyVinyls, v => Assert.NotNull(v));
        Assert.Equal(5, set.CarColors.Count);
        // Names runs parallel to the catalogue, so an item without a name, or a name without an
        // item, fails here.
        foreach (var c in CustomCategories.All)
            Assert.Equal(set.CountOf(c), PartsCatalogue.Names[c].Length);
    }

    [Fact]
    public void Factory_records_only_name_items_the_catalogue_holds()
    {
        var set = PartsCatalogue.Catalogue.Set!;
        foreach (var jeep in Roster.jeep)
        {
            var r = jeep.GetComponent<CarCustomValues>()!.PrefDataInstance;
            foreach (var c in CustomCategories.All)
            {
                // Only the upper bound is checked, because a selection may be -1, as the default
                // body colour is. Unlocked entries must be real indexes: with 5 items, 0 to 4 pass
                // while -1 and 5 fail.
                Assert.True(r.GetSelected(c) < set.CountOf(c), $"{jeep.Name} {c}");
                Assert.All(r.Unlocked(c), i => Assert.InRange(i, 0, set.CountOf(c) - 1));
            }
        }
    }
}
