using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The valley station's car park VS1, the launch VS4 by the top station, the summit where the hill road ends, and the landing field VS5 with its targets.</summary>
internal static class ValleyStation
{
    public const float Height = 8f;
    public static readonly Vector2 CarPark = new(540, 1110), Launch = new(705, 1625), Field = new(420, 1180), Summit = new(700, 1660);
    public static readonly Vector2[] Targets = { new(420, 1180), new(500, 1240), new(360, 1120) };

    public static readonly FlatPad[] Pads =
    {
        FlatPad.Rect("ValleyStation", 543, 1115, 22, 19, 0, Height),
        FlatPad.Disc("ValleyStation", Launch.X, Launch.Y, 9, 183f),
        // A turning place at the top of the hill road.
        FlatPad.Disc("ValleyStation", Summit.X, Summit.Y, 11, 185f),
    };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        // The kerb stops short of the road coming in from the east.
        for (int i = 0; i < 5; i++) c.Put(k.Bollard, 526 + i * 6, 1100);
        c.Put(k.Kiosk, 528, 1128, 90f);
        c.Put(k.SignDirection, 520, 1098, 180f);
        c.Put(k.StreetLight, 562, 1124, 270f);
        c.Put(k.Windsock, Launch.X + 7, Launch.Y + 4);
        c.Put(k.Bale, Launch.X - 5, Launch.Y + 6, 30f);
        c.Put(k.Bale, Launch.X + 6, Launch.Y - 6, 120f);
        c.Put(k.PicnicTable, Summit.X + 7, Summit.Y + 6, 30f);
        c.Put(k.SignDirection, Summit.X + 9, Summit.Y - 4, 240f);
        foreach (var t in Targets) c.Put(k.TargetPad, t.X, t.Y);
        c.Put(k.Windsock, Field.X + 20, Field.Y + 22);
    }
}
