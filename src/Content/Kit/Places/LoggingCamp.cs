using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The logging camp LC in the north-west forest, where wood runs start: cabins, log piles and felled logs.</summary>
internal static class LoggingCamp
{
    public static readonly Vector2 Center = new(-1450, 470);
    public static readonly FlatPad[] Pads = { FlatPad.Rect("LoggingCamp", Center.X, Center.Y, 34, 28, 0, 14f) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        c.Put(k.Cabin, Center.X - 20, Center.Y + 16, 180f);
        c.Put(k.Cabin, Center.X - 8, Center.Y + 18, 180f);
        // The tracks meet at the camp's middle: piles to the east of it, felled logs to the west.
        for (int i = 0; i < 4; i++) c.Put(k.LogPile, Center.X + 14 + (i % 2) * 12, Center.Y - (i / 2) * 8, 0f);
        for (int i = 0; i < 5; i++) c.Put(k.Log, Center.X - 30 + i * 3, Center.Y - 14 + (i % 2), 15f * i);
        c.Put(k.TimberStack, Center.X + 20, Center.Y - 16, 90f);
        c.Put(k.SignDirection, Center.X + 30, Center.Y - 24, 150f);
    }
}
