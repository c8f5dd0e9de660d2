using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The sawmill yard SM, where wood runs finish: the mill shed, log piles waiting and sawn timber stacked.</summary>
internal static class Sawmill
{
    public static readonly Vector2 Center = new(-1700, -250);
    public static readonly FlatPad[] Pads = { FlatPad.Rect("Sawmill", Center.X, Center.Y, 36, 30, 0, 10f) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        // The mill stands west of the yard, open to it, clear of the track that comes in from the north.
        c.Put(k.Sawmill, Center.X - 22, Center.Y + 4, 90f);
        for (int i = 0; i < 3; i++) c.Put(k.LogPile, Center.X + 18, Center.Y + 14 - i * 7, 0f);
        for (int i = 0; i < 4; i++) c.Put(k.TimberStack, Center.X - 30 + i * 8, Center.Y - 14, 0f);
        c.Put(k.Cabin, Center.X + 22, Center.Y - 16, 270f);
        // The south fence leaves a gap where the track to the ford goes out.
        c.Row(k.Fence, Center + new Vector2(-32, -26), Center + new Vector2(-4, -26), PropKitSteps.Fence);
        c.Put(k.SignDirection, Center.X + 32, Center.Y + 26, 90f);
    }
}
