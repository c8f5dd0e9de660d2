/*
 * Turns a fixed table of names, ground positions, sizes and colours into simple scenery under one
 * root object. Build walks the table and picks a shape by height: very thin entries such as roads
 * and water become subdivided planes through Flat, and the rest become boxes. Table heights give
 * the underside of each piece, and Build converts them to what each shape needs.
 */
using System.Numerics;
using Content.Vehicles;
using Platform.Core;
using Platform.Rendering;

namespace Content.Scenes;

/// <summary>Plain blocks where the valley's places stand, so the cutscene stage's shots have something to frame.</summary>
internal static class StageLandmarks
{
    /// <summary>Name, centre (on the ground), size, colour.</summary>
    static readonly (string Name, Vector3 At, Vector3 Size, string Colour)[] Blocks =
    [
        ("TownHouseA", new(-1497, 0, -1512), new(10, 6, 8), "#D8C8A8"),
        ("TownHouseB", new(-1470, 0, -1515), new(8, 8, 8), "#C89878"),
        ("TownHouseC", new(-1340, 0, -1520), new(16, 10, 12), "#B8B0A0"),
        ("Office", new(-1000, 0, -1585), new(18, 9, 10), "#A8B8C8"),
        ("OfficeDoor", new(-1000, 0, -1579.9f), new(2, 2.4f, 0.3f), "#404850"),
        ("PetrolCanopy", new(-820, 4.6f, -1460), new(12, 0.5f, 8), "#E8E0D0"),
        ("PetrolPump", new(-822, 0, -1461), new(0.8f, 1.8f, 0.6f), "#C83C2C"),
        ("PetrolShop", new(-838, 0, -1476), new(10, 4, 7), "#E0D0B0"),
        ("TollRoof", new(-245, 6, -1400), new(8, 0.6f, 30), "#D0D4D8"),
        ("TollBoothA", new(-245, 0, -1410), new(2.5f, 3, 3), "#E8E4DC"),
        ("TollBoothB", new(-245, 0, -1400), new(2.5f, 3, 3), "#E8E4DC"),
        ("TollBoothC", new(-245, 0, -1390), new(2.5f, 3, 3), "#E8E4DC"),
        ("Highway", new(-250, 0.02f, -1400), new(1600, 0.04f, 18), "#55585C"),
        ("Restaurant1", new(1020, 0, -1145), new(12, 5, 9), "#C8785A"),
        ("Restaurant2", new(985, 0, -1095), new(12, 5, 9), "#7A9AB8"),
        ("House", new(-905, 0, 300), new(12, 7, 10), "#D8CCB0"),
        ("HouseRoof", new(-905, 7, 300), new(13, 1, 11), "#8A4A3A"),
        ("GarageNorth", new(-868, 0, 303.6f), new(17, 3.6f, 0.4f), "#BFB6A0"),
        ("GarageSouth", new(-868, 0, 296.4f), new(17, 3.6f, 0.4f), "#BFB6A0"),
        ("GarageBack", new(-876.3f, 0, 300), new(0.4f, 3.6f, 7.6f), "#BFB6A0"),
        ("GarageRoof", new(-868, 3.6f, 300), new(17.4f, 0.3f, 7.8f), "#7A5040"),
        ("BridgeWest", new(-575, 0, 246), new(14, 0.25f, 6), "#6A6058"),
        ("BridgeEast", new(-535, 0, 240), new(12, 0.25f, 6), "#6A6058"),
        ("Lake", new(0, 0.02f, 600), new(900, 0.06f, 680), "#3C78A8"),
        ("River", new(-557, 0.02f, 245), new(26, 0.05f, 300), "#3C78A8"),
        ("Beach", new(100, 0.01f, 200), new(500, 0.03f, 120), "#E4D49C"),
        ("Jetty", new(60, 0.4f, 235), new(3, 0.3f, 60), "#8A6A48"),
    ];

    /// <summary>
    /// Each call makes a new root and a full set of blocks without looking for an earlier one, so a
    /// second call would double the scenery.
    /// </summary>
    public static void Build()
    {
        var root = new SceneObject("Landmarks");
        foreach (var (name, at, size, colour) in Blocks)
        {
            // Under 0.1 high, only the top face is made, at the underside plus the height: Highway
            // lies at 0.02 + 0.04 = 0.06. A box is placed by its centre, so half the height is
            // added: PetrolCanopy, 0.5 high from 4.6, is centred at 4.85.
            if (size.Y < 0.1f) Flat(root.Transform, name, new Vector3(at.X, at.Y + size.Y, at.Z), size.X, size.Z, Color.FromHex(colour));
            else Pieces.Box(root.Transform, name, new Vector3(at.X, at.Y + size.Y * 0.5f, at.Z), size, Color.FromHex(colour));
        }
    }

    /// <summary>
    /// A flat patch cut into cells of about 50 m: light and fog are worked out per vertex, so one
    /// big quad would take the colour of its far corners.
    /// </summary>
    public static SceneObject Flat(Transform parent, string name, Vector3 at, float width, float depth, Color colour)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        // The casts drop the fraction and Max keeps at least one cell on a narrow side. Highway,
        // 1600 by 18, gets 32 by 1 cells; Lake, 900 by 680, gets 18 by 13, so its cells are about
        // 52 m deep.
        r.Mesh = MeshFactory.Plane(width, depth, Math.Max(1, (int)(width / 50f)), Math.Max(1, (int)(depth / 50f)));
        r.Material = new Material(colour, name);
        return o;
    }
}
