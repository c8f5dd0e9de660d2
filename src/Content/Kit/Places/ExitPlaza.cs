using System.Numerics;
using Content.Kit.Props;

namespace Content.Kit.Places;

/// <summary>The highway exit plaza A8 (northbound at X 1300): three lanes, booths, and the exit barrier "tool_anum_exit" at Z -112 in the middle lane.</summary>
internal static class ExitPlaza
{
    public const float Height = 9f;
    public const float BarrierZ = -112f, BoothZ = -119f;
    public static readonly float[] IslandsX = { 1291f, 1297f, 1303f, 1309f };
    public const string BarrierName = "tool_anum_exit";

    public static readonly FlatPad[] Pads = { FlatPad.Rect("ExitPlaza", 1300, -118, 18, 30, 0, Height) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        c.Put(k.ExitCanopy, 1300, BoothZ, 0f);
        for (int i = 0; i < IslandsX.Length; i++)
            c.Put(i < 3 ? k.TollBooth : k.TollIsland, IslandsX[i], BoothZ, 0f);
        // The barrier in the middle lane opens with its clip (its box moves with the arm); the side lanes stay up.
        for (int i = 0; i < 3; i++)
        {
            float x = IslandsX[i] + 0.6f;
            string name = i == 1 ? BarrierName : "ExitBarrier" + (i + 1);
            TollBarrier.Build(c.Root, c.Props, name, new Vector3(x, c.GroundY(x, BarrierZ) + 0.25f, BarrierZ), 0f, closed: i == 1 && c.StoryScene);
        }
        // Crash barriers along the approach keep traffic in the lanes.
        c.Row(k.Guardrail, new Vector2(1287, -170), new Vector2(1287, -128), PropKitSteps.Guardrail);
        c.Row(k.Guardrail, new Vector2(1313, -128), new Vector2(1313, -170), PropKitSteps.Guardrail);
        c.Put(k.StreetLight, 1286, -100, 90f);
        c.Put(k.StreetLight, 1314, -100, 270f);
        c.Put(k.SignDirection, 1318, -170, 180f);
    }
}
