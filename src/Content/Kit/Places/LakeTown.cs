using System.Numerics;
using Content.Kit.Map;

namespace Content.Kit.Places;

/// <summary>Lake Town: the hotel facing its forecourt LT1, the north car park LT2, petrol station B (LT3) and the town's houses.</summary>
internal static class LakeTown
{
    public const float Height = 4f;
    public static readonly Vector2 Forecourt = new(760, 250);
    // Clear of the main street, which the valley laid through the first spot.
    public static readonly Vector2 Hotel = new(735, 265);
    public static readonly Vector2 Pump = new(880, 160);

    public static readonly FlatPad[] Pads =
    {
        FlatPad.Rect("LakeTown", 745, 250, 35, 30, 90, Height),
        FlatPad.Rect("LakeTown", 815, 362, 28, 14, 0, Height),
        FlatPad.Disc("LakeTown", 872, 158, 24, Height),
        FlatPad.Rect("LakeTown", 900, 330, 110, 170, 0, Height),
        FlatPad.Disc("LakeTown", 690, 300, 9, Height),
    };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        c.Put(k.Hotel, Hotel.X, Hotel.Y, 90f);
        c.Put(k.StreetLight, 752, 232, 0f);
        c.Put(k.StreetLight, 752, 268, 180f);
        c.Put(k.Bollard, 770, 236);
        c.Put(k.Bollard, 768, 257);
        // The north car park: a kerb of bollards between the bays' lane and the main street, a light at each end.
        for (int i = 0; i < 6; i++) c.Put(k.Bollard, 793 + i * 9, 353);
        c.Put(k.StreetLight, 792, 370, 90f);
        c.Put(k.StreetLight, 840, 370, 270f);

        PetrolStation.Build(c, Pump, 0f, new Vector2(866, 146), 90f);

        // Houses on a loose grid, each turned to its nearest street, none on a road or a lot.
        int n = 0;
        var kinds = k.Houses;
        for (float x = 860; x <= 990; x += 32)
            for (float z = 200; z <= 490; z += 30, n++)
            {
                float jx = ((n * 37) % 9) - 4, jz = ((n * 53) % 7) - 3;
                float px = x + jx, pz = z + jz;
                if (ValleySketch.DistanceToRoad(px, pz) < 16f) continue;
                if (Vector2.Distance(new Vector2(px, pz), Pump) < 34f) continue;
                c.Put(kinds[n * 5 % kinds.Count], px, pz, PlaceContext.FacingRoad(px, pz));
            }
        c.Put(k.SignDirection, 700, 215, 270f);
        c.Put(k.Kiosk, 690, 300, 90f);
    }
}
