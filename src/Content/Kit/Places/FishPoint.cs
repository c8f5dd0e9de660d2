using System.Numerics;
using Content.Kit.Props;

namespace Content.Kit.Places;

/// <summary>The fish point on the north shore: the car park FP1 and a short fishing stage at the shore FP2.</summary>
internal static class FishPoint
{
    public const float Height = 3f;

    public static readonly FlatPad[] Pads = { FlatPad.Rect("FishPoint", -150, 1038, 18, 10, 0, Height) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        for (int i = 0; i < 5; i++) c.Put(k.Bollard, -166 + i * 8, 1028);
        c.Put(k.SignDirection, -132, 1042, 90f);
        c.Put(k.PicnicTable, -138, 1010, 0f);
        for (float z = 994; z >= 982; z -= PropKit.JettyStep)
        {
            if (c.GroundY(-150, z) > 0.8f) continue;
            c.Props.Place(k.JettySection, new Vector3(-150, 0f, z), 180f);
        }
        c.Put(k.RockLarge, -172, 1000, 40f);
        c.Put(k.RockSmall, -128, 996, 10f);
    }
}
