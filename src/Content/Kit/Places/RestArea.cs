using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The rest area A7 inside the highway curve: two restaurants beside their bays, tables, lights and signs.</summary>
internal static class RestArea
{
    public const float Height = 8f;
    public static readonly Vector2 Entrance = new(1080, -1215), Bay1 = new(1030, -1155), Bay2 = new(995, -1105), Exit = new(1110, -1060);
    public const float RoadHeading = 320f;

    public static readonly FlatPad[] Pads =
    {
        FlatPad.Rect("RestArea", 1040, -1140, 55, 80, RoadHeading, Height),
        FlatPad.Rect("RestArea", 1080, -1080, 50, 30, 60, Height),
    };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        // Each restaurant stands to the left of the rest road, its front turned to its bay.
        var r1 = PlaceContext.ToWorld(Bay1, RoadHeading, -18f, 0);
        var r2 = PlaceContext.ToWorld(Bay2, RoadHeading, -17f, 0);
        c.Put(k.RestaurantRed, r1.X, r1.Y, RoadHeading + 90f);
        c.Put(k.RestaurantGreen, r2.X, r2.Y, RoadHeading + 90f);
        // Tables on the grass between the road loop.
        var lawn = PlaceContext.ToWorld(Bay1, RoadHeading, 20f, 20f);
        for (int i = 0; i < 4; i++) c.PutLocal(k.PicnicTable, lawn, RoadHeading, (i % 2) * 5f - 2.5f, (i / 2) * 5f - 2.5f, 90f);
        // Lights along the inside of the rest road, between the highway and the loop's far bend.
        for (int i = 1; i < 4; i++)
        {
            var p = Vector2.Lerp(Entrance, Bay2, i / 4f);
            c.PutLocal(k.StreetLight, p, RoadHeading, 8f, 0f, 270f);
        }
        c.PutLocal(k.SignDirection, Entrance, RoadHeading, 9f, -12f);
        c.PutLocal(k.SignWarning, Entrance, RoadHeading, 9f, -30f);
        c.PutLocal(k.Bollard, Bay1, RoadHeading, -6f, 4f);
        c.PutLocal(k.Bollard, Bay1, RoadHeading, -6f, -4f);
        c.PutLocal(k.Bollard, Bay2, RoadHeading, -6f, 4f);
        c.PutLocal(k.Bollard, Bay2, RoadHeading, -6f, -4f);
        // Rocks beside the works spot at the end of its spur (CS3), not on it.
        c.Put(k.RockLarge, 1070, -984, 30f);
        c.Put(k.RockLarge, 1071, -996, 110f);
    }
}
