using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The quarry QY in the north-east hills: the gate QYg on its road, boulders round the pit and rocks under the cliff QYc.</summary>
internal static class Quarry
{
    public static readonly Vector2 Pit = new(1500, 1700), Gate = new(1450, 1600), Cliff = new(1450, 1550);

    public static readonly FlatPad[] Pads =
    {
        FlatPad.Disc("Quarry", Gate.X, Gate.Y, 14, 38f),
        FlatPad.Disc("Quarry", Pit.X, Pit.Y, 40, 40f),
    };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        // Centred on the road as it bends past QYg, and square to it.
        c.Put(k.QuarryGate, Gate.X - 0.7f, Gate.Y + 0.4f, 28f);
        c.Put(k.SignWarning, Gate.X + 8, Gate.Y - 6, 180f);
        for (int i = 0; i < 10; i++)
        {
            float a = i * 36f + 10f;
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
            c.Put(i % 3 == 0 ? k.Boulder : k.RockLarge, Pit.X + sin * 34f, Pit.Y + cos * 34f, a * 3f);
        }
        c.Put(k.Kiosk, Pit.X - 22.5f, Pit.Y - 13, 45f);
        for (int i = 0; i < 5; i++) c.Put(k.RockSmall, Cliff.X - 8 + i * 4, Cliff.Y + 6 + (i % 2) * 2, i * 50f);
    }
}
