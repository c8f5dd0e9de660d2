using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The stunt park SP south of the highway curve: the gate arch SPg, ramps and kickers in lanes, tyre walls and bales.</summary>
internal static class StuntPark
{
    public const float Height = 8f;
    public static readonly Vector2 Gate = new(1150, -1600);

    public static readonly FlatPad[] Pads = { FlatPad.Rect("StuntPark", 1500, -1725, 320, 215, 0, Height) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        c.Put(k.StartGate, Gate.X, Gate.Y, 90f);
        c.Put(k.SignDirection, Gate.X - 10, Gate.Y + 12, 270f);
        // Three lanes of jumps running east, each take-off with its landing 24 m on; a ramp's high end is at its -Z,
        // so the take-off turns it to face the approach and the landing faces back at it. Tyre walls part the lanes.
        for (int lane = 0; lane < 3; lane++)
        {
            float z = -1620 - lane * 45;
            for (int i = 0; i < 5; i++)
            {
                float x = 1270 + i * 75 + lane * 20;
                c.Put(i % 2 == 0 ? k.Ramp : k.Kicker, x, z, 270f);
                c.Put(k.Ramp, x + 24, z, 90f);
            }
            for (int i = 0; i < 16; i++) c.Put(k.TyreStack, 1250 + i * 28, z - 22);
        }
        for (int i = 0; i < 10; i++) c.Put(k.Bale, 1260 + i * 55, -1540, 0f);
        c.Put(k.Grandstand, 1420, -1560, 180f);
    }
}
