using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Valley;

/// <summary>
/// Plain stand-in buildings at every place until the props kit's buildings are joined here:
/// boxes of the right size on the flattened pads, in the palette, solid where a jeep could hit
/// them. One table row per building; the place kit replaces this call, place by place.
/// </summary>
public static class ValleyPlaceholders
{
    /// <summary>Where a building belongs: the always-on base, the heavy south scenery, or one scene only.</summary>
    enum Group { Base, Full, Garden, OpenWorldOnly, GamePlayOnly }

    readonly record struct Block(string Name, Group Group, float X, float Z, float W, float H, float D, float Heading, string Colour, bool Solid = true, float Lift = 0f);

    static readonly Block[] Blocks =
    [
        // Town A.
        new("FriendsOffice", Group.Full, -1000, -1590, 22, 8, 12, 0, "#D9CBB0"),
        new("TownHouse1", Group.Full, -1460, -1590, 12, 7, 10, 0, "#E6DCC8"),
        new("TownHouse2", Group.Full, -1380, -1592, 14, 9, 10, 0, "#CDB89A"),
        new("TownHouse3", Group.Full, -1300, -1596, 12, 6, 12, 0, "#E2D2B8"),
        new("TownHouse4", Group.Full, -1180, -1600, 16, 8, 12, 0, "#D6C6A8"),
        new("TownHall", Group.Full, -1300, -1450, 20, 11, 14, 0, "#C9B79C"),
        new("TownHouse5", Group.Full, -1420, -1460, 12, 7, 10, 30, "#E6DCC8"),
        new("TownHouse6", Group.Full, -1220, -1440, 12, 7, 10, 330, "#D9CBB0"),
        new("PetrolShopA", Group.Full, -846, -1455, 12, 4.5f, 8, 60, "#E8E4DA"),
        new("PetrolCanopyA", Group.Full, -820, -1460, 14, 0.8f, 10, 60, "#C0392B", false, 5f),
        new("TimberShed", Group.GamePlayOnly, -1770, -1275, 24, 7, 14, 0, "#9A6B45"),
        // The toll plaza and the highway.
        new("TollCanopy", Group.Full, -252, -1400, 8, 1, 44, 0, "#D0D3D6", false, 6.5f),
        // Booths on the median and the outer edges: every lane stays open, the story's barrier closes one.
        new("TollBooth1", Group.Full, -252, -1411, 2, 3, 3, 0, "#E8E4DA"),
        new("TollBooth2", Group.Full, -252, -1400, 2, 3, 3, 0, "#E8E4DA"),
        new("TollBooth3", Group.Full, -252, -1389, 2, 3, 3, 0, "#E8E4DA"),
        new("TollOffice", Group.Full, -240, -1430, 14, 5, 8, 0, "#D9CBB0"),
        new("Restaurant1", Group.Full, 1011, -1172, 18, 6, 10, 320, "#E2C9A0"),
        new("Restaurant2", Group.Full, 976, -1122, 18, 6, 10, 320, "#D8B48A"),
        new("ExitBooth", Group.Base, 1290, -112, 2.4f, 3, 3, 0, "#E8E4DA"),
        // Lake Town.
        new("Hotel", Group.Base, 815, 265, 24, 14, 14, 0, "#EFE6D2"),
        new("HotelAnnex", Group.Base, 850, 300, 14, 9, 12, 0, "#E6DCC8"),
        new("LakeShop1", Group.Base, 690, 300, 12, 6, 10, 20, "#D9CBB0"),
        new("LakeShop2", Group.Base, 880, 400, 14, 7, 10, 0, "#CDB89A"),
        new("PetrolShopB", Group.Base, 910, 110, 10, 4.5f, 8, 0, "#E8E4DA"),
        new("PetrolCanopyB", Group.Base, 880, 160, 12, 0.8f, 9, 0, "#2E6DB4", false, 5f),
        // The house plateau (story: the walker starts inside, so no walls to stop them).
        new("House", Group.Base, -905, 300, 12, 6.5f, 10, 90, "#E6DCC8", false),
        new("Garage", Group.Base, -868, 300, 10, 4.5f, 8, 90, "#B9B4A8", false),
        new("Shed", Group.Garden, -920, 325, 5, 3, 4, 0, "#9A6B45"),
        new("RoadsideGarage", Group.Base, -250, 152, 14, 5, 9, 0, "#D6C6A8"),
        new("RoadsidePumpCanopy", Group.Base, -250, 136, 8, 0.6f, 6, 0, "#C0392B", false, 4.5f),
        // Beach and lake.
        new("Jetty", Group.Base, 60, 232, 3, 0.4f, 64, 0, "#9A6B45", true, 0.6f),
        new("BeachKiosk", Group.Base, 160, 165, 6, 3, 5, 0, "#E2C9A0"),
        new("FishHut", Group.OpenWorldOnly, -175, 1045, 5, 3, 4, 0, "#9A6B45"),
        // Valley station and top station.
        new("ValleyStation", Group.Base, 575, 1162, 12, 6, 9, 20, "#D9CBB0"),
        new("TopStation", Group.Base, 685, 1606, 9, 5, 7, 20, "#D9CBB0"),
        // Race paddock and camp.
        new("PaddockTent1", Group.Base, 1165, 640, 8, 3.5f, 6, 0, "#E8E4DA"),
        new("PaddockTent2", Group.Base, 1150, 600, 8, 3.5f, 6, 0, "#C0392B"),
        new("CampTent1", Group.Base, -720, 1270, 3, 2, 3, 30, "#3F7D45"),
        new("CampTent2", Group.Base, -695, 1275, 3, 2, 3, 340, "#E0A526"),
        // Free-roam places.
        new("LoggingShed", Group.GamePlayOnly, -1480, 490, 18, 6, 10, 0, "#9A6B45"),
        new("Sawmill", Group.GamePlayOnly, -1725, -262, 26, 9, 14, 0, "#8C6A48"),
        new("QuarryHut", Group.GamePlayOnly, 1470, 1620, 8, 4, 6, 0, "#B9B4A8"),
        new("StuntGateHut", Group.GamePlayOnly, 1165, -1620, 6, 3.5f, 5, 0, "#E0A526"),
        new("StuntRamp1", Group.GamePlayOnly, 1350, -1550, 5, 1.6f, 10, 90, "#B9B4A8"),
        new("StuntRamp2", Group.GamePlayOnly, 1450, -1650, 5, 1.6f, 10, 90, "#B9B4A8"),
        // The story's escarpment is not a way off the plateau: fallen logs close the track.
        new("FallenLogs", Group.OpenWorldOnly, -1100, 380, 14, 2.2f, 3, 60, "#6E4E34"),
    ];

    /// <summary>Places every stand-in building; <paramref name="ground"/> gives the height under a point.</summary>
    public static void Build(Transform baseRoot, Transform enviomentFull, Func<float, float, float> ground, ValleyScenes scene)
    {
        var places = new SceneObject("Places", baseRoot);
        var garden = new SceneObject("HouseGarden", enviomentFull);
        garden.Transform.SetAsFirstSibling();
        var material = new Material(Color.White, "Building");
        foreach (var b in Blocks)
        {
            if (b.Group == Group.OpenWorldOnly && scene != ValleyScenes.OpenWorld) continue;
            if (b.Group == Group.GamePlayOnly && scene != ValleyScenes.GamePlay) continue;
            var parent = b.Group switch { Group.Full => enviomentFull, Group.Garden => garden.Transform, _ => places.Transform };
            var size = new Vector3(b.W, b.H, b.D);
            float y = ground(b.X, b.Z) + b.Lift + b.H * 0.5f;
            var obj = new SceneObject(b.Name, parent);
            obj.Transform.SetPositionAndRotation(new Vector3(b.X, y, b.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, b.Heading * MathF.PI / 180f));
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = MeshFactory.Box(size, Color.FromHex(b.Colour));
            r.Material = material;
            if (b.Solid) obj.AddComponent<BoxCollider>().Size = size;
        }
        BuildBridge(places.Transform, scene, material);
        BuildChairLift(places.Transform, ground, material);
    }

    /// <summary>The bridge over the gorge: whole in free roam, broken in the story (the crossing is a cutscene).</summary>
    static void BuildBridge(Transform parent, ValleyScenes scene, Material material)
    {
        var west = ValleyPlan.At("BR");
        var east = new Vector3(-525, 21, 240);
        var along = east - west;
        float length = along.Length();
        var rotation = Euler.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
        var deck = new SceneObject(scene == ValleyScenes.GamePlay ? "BridgeDeck" : "BrokenBridge", parent);
        if (scene == ValleyScenes.GamePlay)
        {
            var size = new Vector3(5f, 0.5f, length + 4f);
            deck.Transform.SetPositionAndRotation((west + east) * 0.5f - new Vector3(0, 0.2f, 0), rotation);
            var r = deck.AddComponent<MeshRenderer>();
            r.Mesh = MeshFactory.Box(size, Palette.Wood);
            r.Material = material;
            deck.AddComponent<BoxCollider>().Size = size;
            return;
        }
        // Two stubs that stop short of each other over the drop.
        foreach (var (from, share) in new[] { (west, 0.25f), (east, 0.2f) })
        {
            var stub = new SceneObject("Stub", deck.Transform);
            var size = new Vector3(5f, 0.5f, length * share);
            var dir = Vector3.Normalize(from == west ? along : -along);
            stub.Transform.SetPositionAndRotation(from + dir * (length * share * 0.5f) - new Vector3(0, 0.2f, 0), rotation);
            var r = stub.AddComponent<MeshRenderer>();
            r.Mesh = MeshFactory.Box(size, Palette.Wood);
            r.Material = material;
            stub.AddComponent<BoxCollider>().Size = size;
        }
    }

    /// <summary>Pylons from the bottom to the top station with the cable between.</summary>
    static void BuildChairLift(Transform parent, Func<float, float, float> ground, Material material)
    {
        var lift = new SceneObject("ChairLift", parent);
        var bottom = ValleyPlan.At("VS2") + new Vector3(10, 0, 8);
        var top = ValleyPlan.At("VS3") + new Vector3(-6, 0, 6);
        const int Pylons = 9;
        var pylon = MeshFactory.Box(new Vector3(0.8f, 12f, 0.8f), Color.FromHex("#8E8C84"));
        var heads = new Vector3[Pylons + 1];
        for (int i = 0; i <= Pylons; i++)
        {
            var p = Vector3.Lerp(bottom, top, i / (float)Pylons);
            p.Y = ground(p.X, p.Z);
            heads[i] = p + new Vector3(0, 12f, 0);
            var obj = new SceneObject("Pylon", lift.Transform);
            obj.Transform.Position = p + new Vector3(0, 6f, 0);
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = pylon;
            r.Material = material;
        }
        var cable = new MeshBuilder();
        for (int i = 0; i < Pylons; i++)
        {
            var a = heads[i];
            var b = heads[i + 1];
            var mid = (a + b) * 0.5f;
            var dir = Vector3.Normalize(b - a);
            cable.Transform = Matrix4x4.CreateWorld(mid, dir, Vector3.UnitY);
            MeshFactory.AddBox(cable, Vector3.Zero, new Vector3(0.15f, 0.15f, Vector3.Distance(a, b)));
        }
        cable.Transform = Matrix4x4.Identity;
        var line = new SceneObject("Cable", lift.Transform);
        var lr = line.AddComponent<MeshRenderer>();
        lr.Mesh = cable.ToMesh("Cable");
        lr.Material = new Material(Color.FromHex("#3A3A3A"), "Cable");
    }
}
