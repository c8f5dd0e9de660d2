using System.Numerics;
using Content.Kit.Props;

namespace Content.Kit.Places;

/// <summary>The beach car park BE1, the sand BE2 and the jetty BE3 running out into the lake at X 60.</summary>
internal static class Beach
{
    public const float Height = 3f;
    public const float JettyX = 60f, JettyStart = 193f, JettyEnd = 265f;

    public static readonly FlatPad[] Pads = { FlatPad.Rect("Beach", 122, 124, 31, 18, 0, Height) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        for (int i = 0; i < 7; i++) c.Put(k.Bollard, 102 + i * 7, 116);
        c.Put(k.Kiosk, 95, 108, 0f);
        c.Put(k.SignDirection, 152, 112, 180f);
        c.Put(k.StreetLight, 146, 138, 180f);
        c.Put(k.PicnicTable, 84, 170, 0f);
        c.Put(k.PicnicTable, 114, 172, 30f);
        // The jetty stands on the lake: its posts reach the bed, its deck 1 m over the water; it starts where the sand runs out.
        for (float z = JettyStart; z + PropKit.JettyStep * 0.5f <= JettyEnd; z += PropKit.JettyStep)
        {
            if (c.GroundY(JettyX, z) > 0.8f) continue;
            c.Props.Place(k.JettySection, new Vector3(JettyX, 0f, z), 0f);
        }
        c.Marker("JettyHead", JettyX, 205f, 0f, 1f);
    }
}
