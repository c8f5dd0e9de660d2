using Platform.Core;

namespace Content.Kit.Places;

/// <summary>
/// Every place of the valley that stands on the ground: buildings, props and the named objects
/// the story animates. Both play scenes build them from here on the same terrain; the story gets
/// closed toll barriers and the broken bridge, free roam open barriers and the whole bridge.
/// </summary>
public static class Places
{
    /// <summary>The places in build order. The bridge's builder reads the scene kind from its context.</summary>
    public static IReadOnlyList<PlaceEntry> All { get; } = new PlaceEntry[]
    {
        new("TownA", TownA.Pads, TownA.Build, PlaceRoot.SouthPlain),
        new("TimberYard", TimberYard.Pads, TimberYard.Build, PlaceRoot.SouthPlain),
        new("PetrolStationA", PetrolStationA.Pads, PetrolStationA.Build, PlaceRoot.SouthPlain),
        new("TollPlaza", TollPlaza.Pads, TollPlaza.Build, PlaceRoot.SouthPlain),
        new("RestArea", RestArea.Pads, RestArea.Build, PlaceRoot.SouthPlain),
        new("ExitPlaza", ExitPlaza.Pads, ExitPlaza.Build),
        new("LakeTown", LakeTown.Pads, LakeTown.Build),
        new("PlateauHouse", PlateauHouse.Pads, PlateauHouse.Build),
        new("PlateauGarden", PlateauHouse.GardenPads, PlateauHouse.BuildGarden, PlaceRoot.Garden),
        new("BrokenBridge", BrokenBridge.Pads, c => BrokenBridge.Build(c, broken: c.StoryScene)),
        new("RoadsideGarage", RoadsideGarage.Pads, RoadsideGarage.Build),
        new("Beach", Beach.Pads, Beach.Build),
        new("FishPoint", FishPoint.Pads, FishPoint.Build),
        new("ChairLift", ChairLift.Pads, ChairLift.Build),
        new("ValleyStation", ValleyStation.Pads, ValleyStation.Build),
        new("RacePaddock", RacePaddock.Pads, RacePaddock.Build),
        new("Camp", Camp.Pads, Camp.Build),
        new("LoggingCamp", LoggingCamp.Pads, LoggingCamp.Build),
        new("Sawmill", Sawmill.Pads, Sawmill.Build),
        new("Quarry", Quarry.Pads, Quarry.Build),
        new("StuntPark", StuntPark.Pads, StuntPark.Build, PlaceRoot.SouthPlain),
    };

    /// <summary>The places that go under one story root (free roam shows them all).</summary>
    public static IEnumerable<PlaceEntry> Under(PlaceRoot root) => All.Where(p => p.Root == root);

    /// <summary>Every pad the buildings need flat, for the terrain to level before it is built.</summary>
    public static IReadOnlyList<FlatPad> FlatPads { get; } = All.SelectMany(p => p.Pads).ToArray();

    /// <summary>Builds every place under <paramref name="root"/> in one go (see <see cref="BuildSteps"/> to spread it over frames).</summary>
    public static IReadOnlyList<BuiltPlace> BuildShared(SceneObject root, Func<float, float, float> groundY, bool storyScene)
    {
        var built = new List<BuiltPlace>();
        foreach (var _ in BuildSteps(root, groundY, storyScene, built)) { }
        return built;
    }

    /// <summary>Builds one place per step, yielding the fraction done; each built place is added to <paramref name="built"/>.</summary>
    public static IEnumerable<float> BuildSteps(SceneObject root, Func<float, float, float> groundY, bool storyScene, List<BuiltPlace> built)
    {
        for (int i = 0; i < All.Count; i++)
        {
            built.Add(Build(All[i], root, groundY, storyScene));
            yield return (i + 1f) / All.Count;
        }
    }

    /// <summary>Builds one place under <paramref name="root"/>.</summary>
    public static BuiltPlace Build(PlaceEntry entry, SceneObject root, Func<float, float, float> groundY, bool storyScene)
    {
        var o = new SceneObject(entry.Name, root.Transform);
        var c = new PlaceContext(o, groundY, storyScene);
        entry.Build(c);
        return new BuiltPlace(entry.Name, o, c.Props, c.LeftOut);
    }
}
