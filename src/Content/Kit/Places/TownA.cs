using System.Numerics;
using Content.Kit.Map;

namespace Content.Kit.Places;

/// <summary>Town A on the south plain: the main street's houses, the friends' office at A1, the square and a building site.</summary>
internal static class TownA
{
    public const float Height = 8f;
    public static readonly Vector2 OfficeDoor = new(-1000, -1578);

    public static readonly FlatPad[] Pads =
    {
        FlatPad.Rect("TownA", -1340, -1556, 380, 45, 0, Height),
        FlatPad.Disc("TownA", -1300, -1480, 60, Height),
        FlatPad.Rect("TownA", -880, -1515, 80, 50, 60, Height),
        FlatPad.Disc("TownA", -1200, -1300, 30, Height),
        FlatPad.Disc("TownA", -915, -1541, 30, Height),
    };

    // The main street from A0 to A1 (z falls 15 m over 500 m).
    static float StreetZ(float x) => -1550f - (x + 1500f) / 500f * 15f;

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        var kinds = k.Houses;
        int n = 0;
        for (float x = -1700; x <= -1040; x += 26f, n++)
        {
            float z = StreetZ(x);
            // North side faces south onto the street, south side faces north; the office takes the plot by A1.
            c.Put(kinds[n * 5 % kinds.Count], x, z + 18f, 180f);
            if (x < -1030f) c.Put(kinds[(n * 5 + 2) % kinds.Count], x + 9f, z - 18f, 0f);
            // Lights stand in front of a house, not in the gap beside it, where a cross street may pass.
            if (n % 2 == 0) c.Put(k.StreetLight, x + 19f, z + 8f, 180f);
        }
        c.Put(k.Office, OfficeDoor.X, OfficeDoor.Y - k.Office.HalfFootprint.Y, 0f);
        c.Marker("OfficeDoor", OfficeDoor.X, OfficeDoor.Y);
        c.Put(k.StreetLight, -1012, -1572, 0f);
        c.Put(k.StreetLight, -988, -1572, 0f);

        // The square north of the street: three streets meet in it (from the west, to the north-east and
        // to the south-east), so its lights and tables stand between them, as (bearing, distance).
        var square = new Vector2(-1300, -1490);
        foreach (var (bearing, r) in new[] { (0f, 22f), (95f, 18f), (200f, 18f), (310f, 18f) })
            c.Put(k.StreetLight, square.X + r * MathF.Sin(bearing * MathF.PI / 180f), square.Y + r * MathF.Cos(bearing * MathF.PI / 180f), 0f);
        foreach (float bearing in new[] { 345f, 15f })
            c.Put(k.PicnicTable, square.X + 13f * MathF.Sin(bearing * MathF.PI / 180f), square.Y + 13f * MathF.Cos(bearing * MathF.PI / 180f), bearing);
        c.Put(k.HouseTallWarm, square.X - 34, square.Y + 8, 90f);
        c.Put(k.HouseLongGreen, square.X + 36, square.Y + 6, 270f);
        c.Put(k.HouseSmallBlue, square.X, square.Y + 36, 180f);
        c.Put(k.HouseSmall, square.X - 30, square.Y + 40, 135f);

        // Along the street from A1 up to the petrol station.
        c.Put(k.HouseLong, -927, -1558, 345f);
        c.Put(k.HouseSmall, -904, -1528, 155f);
        c.Put(k.SignDirection, -793, -1445, 240f);
        c.Put(k.SignDirection, -1690, -1540, 90f);

        // A building site (rock deliveries end here): fenced, with rocks and a cabin.
        var site = new Vector2(-1200, -1300);
        // The south side has a gate where the north street comes in.
        c.Row(k.Fence, site + new Vector2(-20, -20), site + new Vector2(-3, -20), PropKitSteps.Fence);
        c.Row(k.Fence, site + new Vector2(11, -20), site + new Vector2(20, -20), PropKitSteps.Fence);
        c.Row(k.Fence, site + new Vector2(20, -20), site + new Vector2(20, 20), PropKitSteps.Fence);
        c.Row(k.Fence, site + new Vector2(-20, 20), site + new Vector2(-20, -20), PropKitSteps.Fence);
        c.Put(k.RockLarge, site.X - 8, site.Y + 6, 20f);
        c.Put(k.RockLarge, site.X - 3, site.Y + 10, 80f);
        c.Put(k.TimberStack, site.X + 10, site.Y - 10, 90f);
        c.Put(k.Cabin, site.X + 10, site.Y + 10, 270f);
        for (int i = 0; i < 4; i++) c.Put(k.Bollard, site.X - 6 + i * 4, site.Y + 20.5f);
    }
}
