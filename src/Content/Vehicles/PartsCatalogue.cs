/*
 * Assembles the whole range of wheels, parts, colours and vinyls into one ChangableWheels set,
 * wrapped in an SH_Wheels. The first read of Catalogue runs Build, and later reads return the same
 * object. Names is a separate table matched to the set purely by position, so an entry added to
 * either side needs its partner at the same index.
 */
using System.Numerics;
using Game.Garage;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;

namespace Content.Vehicles;

/// <summary>
/// The parts catalogue: wheel sets, parts for every category, paints and vinyls. Parts are built
/// for a 1.8 m wide, 4 m long jeep around their mount point; each jeep's mounts stretch them.
/// </summary>
public static class PartsCatalogue
{
    /// <summary>Shop names of the list items, by category, in catalogue order.</summary>
    public static readonly Dictionary<CustomCategory, string[]> Names = new()
    {
        [CustomCategory.Wheels] = WheelDesigns.All.Select(w => w.Name).ToArray(),
        [CustomCategory.Fenders] = ["FLARES", "TUBE ARCH", "WIDE BOX", "RALLY"],
        [CustomCategory.FrontBumper] = ["STOCK", "STEEL PLATE", "PRERUNNER", "BULL BAR", "STINGER"],
        [CustomCategory.RearBumper] = ["STOCK", "STEEL PLATE", "TUBE", "TOW STEP"],
        [CustomCategory.ExhaustPipe] = ["SINGLE", "TWIN", "SIDE PIPE", "STACK"],
        [CustomCategory.Horns] = ["TWIN", "AIR TRIO", "BRASS", "TRUCK"],
        [CustomCategory.RoofLights] = ["LED BAR", "FOUR POD", "SIX POD", "AMBER BAR"],
        [CustomCategory.RunningBoards] = ["STEP", "ROCK RAIL", "TUBE STEP", "WIDE BOARD"],
        [CustomCategory.Snorkel] = ["CLASSIC", "TALL", "RAM HEAD", "BLACK"],
        [CustomCategory.SpareWheelHolder] = ["CARRIER", "SWING ARM", "ROOF MOUNT", "DOUBLE"],
        [CustomCategory.Cage] = ["ROLL CAGE"],
        [CustomCategory.FrontLights] = ["SPOT LAMPS"],
        [CustomCategory.GunRack] = ["RACK"],
        [CustomCategory.Jack] = ["HIGH-LIFT JACK"],
        [CustomCategory.RepairPack] = ["TOOL BOX"],
        [CustomCategory.Winch] = ["WINCH"],
        [CustomCategory.WindshieldProtection] = ["GUARD"],
        [CustomCategory.CaliperColor] = ["RED", "YELLOW", "BLUE", "GREEN", "BLACK", "SILVER"],
        [CustomCategory.WindowTint] = ["CLEAR", "SMOKE", "BLACK", "BLUE", "BRONZE"],
        [CustomCategory.BodyColor] = ["WHITE", "BLACK", "RED", "ORANGE", "YELLOW", "LIME", "FOREST", "OCEAN", "PURPLE", "SILVER"],
        [CustomCategory.BodyVinyl] = ["CAMO", "TIGER", "RACING", "MUD SPLASH"],
    };

    /// <summary>
    /// Null until Catalogue is first read. Keeping the same templates afterwards also lets
    /// PartIcons find their icons again, since it caches by template object.
    /// </summary>
    static SH_Wheels? _catalogue;

    /// <summary>The catalogue, built once per process (templates are never live, so launches share it).</summary>
    public static SH_Wheels Catalogue => _catalogue ??= Build();

    static SH_Wheels Build()
    {
        // The common parent of the wheel and part templates built below.
        var holder = Template.Create("PartsCatalogue").Transform;
        var set = new ChangableWheels();
        // Walks WheelDesigns.All in the order Names reads it, so wheel names and templates line up
        // by themselves; the other categories are matched by hand.
        foreach (var look in WheelDesigns.All) set.wheel.Add(WheelDesigns.Build(holder, look));
        PartDesigns.Fill(holder, set);
        // Ten colours in the order of the BodyColor names: index 0 is WHITE, index 9 SILVER. The
        // caliper and window lists below follow their names in the same way.
        set.BodyColors.AddRange(new[] {"#F2F2EE", "#1E1F22", "#C0392B", "#E67E22", "#F1C40F", "#7CB342", "#2E5E3A", "#1F6FA8", "#6C3E8E", "#AEB4BA" }.Select(h => Color.FromHex(h)));
        set.CaliperColors.AddRange(new[] {"#B02A22", "#E8C02A", "#2A62C0", "#3C9A3C", "#1E1F22", "#C4C8CC" }.Select(h => Color.FromHex(h)));
        // The fourth number is opacity out of 255, so even CLEAR keeps a light tint at 150, while
        // BLACK is nearly opaque at 225.
        set.WindowColors.AddRange(new Color[] { new(150, 190, 215, 150), new(60, 64, 70, 190), new(18, 18, 20, 225), new(40, 90, 160, 180), new(120, 80, 40, 180) });
        set.BodyVinyls = VinylTextures.All();
        // One factory colour per roster design, in roster order.
        foreach (var d in RosterDesigns.All) set.CarColors.Add(d.FactoryColor);
        return new SH_Wheels { wheels = [set] };
    }
}
