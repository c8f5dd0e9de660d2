using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The Town A timber yard TY (wood deliveries end here): stacks in rows, log piles, a yard office, a fence.</summary>
internal static class TimberYard
{
    public static readonly Vector2 Center = new(-1750, -1250);
    public static readonly FlatPad[] Pads = { FlatPad.Rect("TimberYard", Center.X, Center.Y, 34, 28, 0, TownA.Height) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                c.Put(k.TimberStack, Center.X - 25 + col * 8, Center.Y + 6 + row * 5, 0f);
        c.Put(k.LogPile, Center.X + 18, Center.Y + 12, 90f);
        c.Put(k.LogPile, Center.X + 18, Center.Y + 2, 90f);
        c.Put(k.Kiosk, Center.X - 22, Center.Y - 14, 90f);
        c.Put(k.Log, Center.X + 4, Center.Y - 12, 10f);
        // The track comes in through a gap in the north fence and runs down the yard's east side.
        c.Row(k.Fence, Center + new Vector2(-30, 24), Center + new Vector2(2, 24), PropKitSteps.Fence);
        c.Row(k.Fence, Center + new Vector2(15, 24), Center + new Vector2(30, 24), PropKitSteps.Fence);
        c.Row(k.Fence, Center + new Vector2(-30, -24), Center + new Vector2(-30, 24), PropKitSteps.Fence);
        c.Row(k.Fence, Center + new Vector2(30, 24), Center + new Vector2(30, -4), PropKitSteps.Fence);
        c.Put(k.SignDirection, Center.X + 34, Center.Y - 20, 270f);
    }
}
