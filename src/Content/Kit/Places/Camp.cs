/*
 * Places the camp's props by offsets from two centres, CarPark and Fire, which the flat pads also
 * use, so moving a centre takes its pad and props along.
 */
using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The forest camp: the car park CP1 and the fire ring CP2 with tents and log benches round it.</summary>
internal static class Camp
{
    /// <summary>
    /// Y holds world Z. Two dirt roads in ValleySketch meet at (-680, 1225), so they have to move
    /// with CarPark.
    /// </summary>
    public static readonly Vector2 CarPark = new(-680, 1225), Fire = new(-705, 1262);

    public static readonly FlatPad[] Pads =
    {
        FlatPad.Disc("Camp", CarPark.X, CarPark.Y, 14, 12f),
        FlatPad.Disc("Camp", Fire.X, Fire.Y, 14, 13f),
    };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        c.Put(k.CampfireRing, Fire.X, Fire.Y);
        for (int i = 0; i < 3; i++)
        {
            float a = 40f + i * 120f;
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
            c.Put(k.Log, Fire.X + sin * 3.4f, Fire.Y + cos * 3.4f, a + 90f, 0.45f);
            // Tents stand at 100, 220 and 340 degrees, midway between the logs; a + 240 is that
            // bearing plus 180, heading back towards the fire.
            c.Put(k.Tent, Fire.X + MathF.Sin((a + 60f) * MathF.PI / 180f) * 8f, Fire.Y + MathF.Cos((a + 60f) * MathF.PI / 180f) * 8f, a + 240f);
        }
        c.Put(k.PicnicTable, Fire.X + 6, Fire.Y - 6, 45f);
        c.Put(k.LogPile, Fire.X - 10, Fire.Y - 4, 20f);
        c.Put(k.SignDirection, CarPark.X + 6, CarPark.Y + 8, 120f);
        for (int i = 0; i < 4; i++) c.Put(k.Log, CarPark.X - 9 + i * 6, CarPark.Y - 9, 90f, 0.6f);
    }
}
