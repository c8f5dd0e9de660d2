/*
 * Builds jeeps, the test car and traffic cars by name through Make and checks what they have in
 * common. The child order is compared by index, because the VehicleAssembly constants used here
 * look children up by position. Triangles adds up the visible meshes for the low-poly limits, and
 * the sharing test builds the same design twice and compares the mesh references.
 */
using System.Numerics;
using Content.Vehicles;
using Content.Vehicles.Assembly;
using Content.Vehicles.Traffic;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Game.Tests.Vehicles;

/// <summary>Every vehicle comes off the one assembly: the same children, low-poly, meshes shared.</summary>
public sealed class VehicleAssemblyTests : IDisposable
{
    public VehicleAssemblyTests()
    {
        Log.ToConsole = false;
        Engine.Reset();
    }

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// The order is part of the check: inserting or moving a child shifts the indices of those
    /// after it.
    /// </summary>
    static readonly string[] Children = ["Model", "Dashboard", "Crew", "Trailer", "HookPoint", "Wheels", "Mounts", "Body"];

    /// <summary>Drawn triangles of a vehicle as it stands (hidden trailer and replaced tyres left out).</summary>
    static int Triangles(SceneObject vehicle)
    {
        // Disabled renderers and those without a mesh add nothing, and the trailer is left out by
        // ancestry, whether or not its renderers are enabled.
        int n = 0;
        foreach (var r in vehicle.GetComponentsInChildren<MeshRenderer>())
            if (r.Enabled && r.Mesh is { } m && !r.Transform.IsChildOf(vehicle.Transform.GetChild(VehicleAssembly.TrailerChild))) n += m.TriangleCount;
        return n;
    }

    public static TheoryData<string> Vehicles() => new() { "jeep0", "jeep1", "jeep2", "jeep3", "jeep4", "test", "traffic0", "traffic1", "traffic2", "traffic3" };

    /// <summary>
    /// The last character is the design number, so "jeep3" gives '3' - '0' = 3 and only one digit
    /// works. A name that is neither "test" nor starts with "jeep" is built as traffic.
    /// </summary>
    static SceneObject Make(string which)
    {
        if (which == "test") return TestCar.Build("PlayerCar", Color.FromHex("#B8322A"), Vector3.Zero, Quaternion.Identity).Object;
        if (which.StartsWith("jeep", StringComparison.Ordinal))
        {
            var jeep = SceneObject.Instantiate(JeepRoster.JeepProperties.jeep[which[^1] - '0']);
            // The copy is switched on here, so the checks do not depend on the active state it was
            // instantiated with.
            jeep.SetActive(true);
            return jeep;
        }
        return Traffic.Spawn(new SceneObject("Traffic"), [Vector3.Zero, new Vector3(0, 0, 100)], which[^1] - '0', 10f).Object;
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_vehicle_has_the_children_the_game_relies_on_and_stays_low_poly(string which)
    {
        var v = Make(which);
        for (int i = 0; i < Children.Length; i++) Assert.Equal(Children[i], v.Transform.GetChild(i).Object.Name);
        Assert.NotNull(v.Transform.GetChild(VehicleAssembly.BodyChild).Object.GetComponent<BoxCollider>());
        Assert.Equal("Body", v.Transform.GetChild(VehicleAssembly.BodyChild).Object.Tag);
        Assert.False(v.Transform.GetChild(VehicleAssembly.TrailerChild).Object.ActiveSelf);
        Assert.False(v.Transform.GetChild(VehicleAssembly.DashboardChild).Object.ActiveSelf);
        Assert.False(v.Transform.GetChild(VehicleAssembly.CrewChild).Object.ActiveSelf, "the crew waits for the story to show it");
        var vc = v.GetComponent<VehicleController>()!;
        Assert.All(vc.AllWheels, w => Assert.NotNull(w.Object.GetComponent<WheelVisual>()));
        int triangles = Triangles(v);
        // The limit goes by the name's prefix: jeeps may use 4500 triangles, while the test car
        // and traffic share the limit of 1500. The lower bound catches a vehicle that came out
        // nearly empty.
        Assert.InRange(triangles, 300, which.StartsWith("jeep", StringComparison.Ordinal) ? 4500 : 1500);
    }

    [Fact]
    public void Wheel_sets_are_cheap_and_each_looks_different()
    {
        var set = PartsCatalogue.Catalogue.Set!.wheel;
        var counts = set.Select(w => w.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount).ToList();
        Assert.All(counts, n => Assert.InRange(n, 100, 600));
        // Designs alike in all four values collapse into one, which makes the distinct count
        // smaller than the number of designs.
        Assert.Equal(WheelDesigns.All.Length, WheelDesigns.All.Select(w => (w.Rim, w.Spokes, w.Blocks, w.Cut)).Distinct().Count());
    }

    [Fact]
    public void Two_vehicles_of_a_design_share_their_meshes()
    {
        var a = Make("jeep4");
        var b = Make("jeep4");
        var c = Make("traffic1");
        var d = Make("traffic1");
        foreach (var (x, y) in new[] { (a, b), (c, d) })
        {
            var mx = x.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).ToList();
            var my = y.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).ToList();
            Assert.Equal(mx.Count, my.Count);
            // Compares references, so two separate meshes with equal contents fail. Pairing by
            // index needs both vehicles to list their renderers in the same order.
            for (int i = 0; i < mx.Count; i++) Assert.Same(mx[i], my[i]);
        }
    }
}
