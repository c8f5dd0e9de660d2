using System.Numerics;
using Content.Kit.Props;

namespace Content.Kit.Places;

/// <summary>
/// The highway exit plaza A8 (X 1300): one canopy over both carriageways, a booth on the median
/// island and kerbed islands at the edges, so each carriageway's two lanes pass between islands.
/// The booths stand on the highway's last stretch, where the jeep stops ("toolExit" at Z -140),
/// clear of the link road's narrower lanes beyond A8. The story's exit barrier "tool_anum_exit"
/// at Z -112 closes the northbound lane; the outer lane's barrier stays up.
/// </summary>
internal static class ExitPlaza
{
    public const float Height = 9f;
    public const float BarrierZ = -112f, BoothZ = -135f;
    /// <summary>The islands: the west edge, the median (with the booth) and the east edge.</summary>
    public static readonly float[] IslandsX = { 1289f, 1300f, 1311f };
    public const string BarrierName = "tool_anum_exit";

    public static readonly FlatPad[] Pads = { FlatPad.Rect("ExitPlaza", 1300, -118, 18, 30, 0, Height) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        c.Put(k.ExitCanopy, 1300, BoothZ, 0f);
        for (int i = 0; i < IslandsX.Length; i++)
            c.Put(i == 1 ? k.TollBooth : k.TollIsland, IslandsX[i], BoothZ, 0f);
        // Posts stand at the islands' kerbs; an arm reaches across the lane to its post's right.
        float half = k.TollIsland.HalfFootprint.X + 0.3f;
        Barrier(c, BarrierName, IslandsX[1] + half, 0f, c.StoryScene);
        Barrier(c, "ExitBarrier2", IslandsX[2] - half, 180f, false);
        // Crash barriers along the approach keep traffic in the lanes.
        c.Row(k.Guardrail, new Vector2(1287, -170), new Vector2(1287, -128), PropKitSteps.Guardrail);
        c.Row(k.Guardrail, new Vector2(1313, -128), new Vector2(1313, -170), PropKitSteps.Guardrail);
        c.Put(k.StreetLight, 1286, -100, 90f);
        c.Put(k.StreetLight, 1314, -100, 270f);
        c.Put(k.SignDirection, 1318, -170, 180f);
    }

    static void Barrier(PlaceContext c, string name, float x, float heading, bool closed) =>
        TollBarrier.Build(c.Root, c.Props, name, new Vector3(x, c.GroundY(x, BarrierZ) + 0.25f, BarrierZ), heading, closed);
}
