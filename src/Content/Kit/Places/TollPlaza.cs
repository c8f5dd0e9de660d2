using System.Numerics;
using Content.Kit.Props;

namespace Content.Kit.Places;

/// <summary>
/// The toll plaza on the highway (X -350..-200, Z -1400): seven islands 6 m apart, booths and
/// barriers for three lanes each way under one roof. The barrier of the booth lane A5 is
/// "tool_anim"; in the story the eastbound barriers start closed, in free roam every one is up.
/// </summary>
internal static class TollPlaza
{
    public const float Height = 9f;
    public const float BoothX = -252f, BarrierX = -245f, WestBarrierX = -259f;
    public const float FirstIsland = -1420f, IslandStep = 6f;
    public const int Islands = 7;
    /// <summary>The lane of the booth A5 (its centre line).</summary>
    public const float BoothLaneZ = -1405f;
    public const string BarrierName = "tool_anim";

    public static readonly FlatPad[] Pads = { FlatPad.Rect("TollPlaza", -275, -1402, 24, 90, 90, Height) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        float center = FirstIsland + IslandStep * (Islands - 1) * 0.5f;
        c.Put(k.TollCanopy, BoothX, center, 90f);
        for (int i = 0; i < Islands; i++)
        {
            float z = FirstIsland + i * IslandStep;
            bool eastBooth = i is >= 1 and <= 3, westBooth = i is >= 4 and <= 5;
            c.Put(eastBooth || westBooth ? k.TollBooth : k.TollIsland, BoothX, z, 90f);
        }
        // Eastbound lanes have their island on the north (the driver's left); the arm reaches south.
        int n = 0;
        for (int i = 1; i <= 3; i++)
        {
            float island = FirstIsland + i * IslandStep;
            float laneZ = island - IslandStep * 0.5f;
            bool booth = MathF.Abs(laneZ - BoothLaneZ) < 0.1f;
            Barrier(c, booth ? BarrierName : "TollBarrier" + ++n, new Vector2(BarrierX, island - 0.6f), 90f, c.StoryScene,
                booth ? TollBarrier.ColliderName : TollBarrier.OtherColliderName);
        }
        // Westbound lanes: island on the south, the arm reaches north; always up.
        for (int i = 3; i <= 5; i++)
        {
            float island = FirstIsland + i * IslandStep;
            Barrier(c, "TollBarrierWest" + (i - 2), new Vector2(WestBarrierX, island + 0.6f), 270f, false, TollBarrier.OtherColliderName);
        }
        foreach (float z in new[] { FirstIsland, FirstIsland + IslandStep * (Islands - 1) })
        {
            c.Put(k.StreetLight, BoothX - 20, z, 90f);
            c.Put(k.StreetLight, BoothX + 20, z, 270f);
        }
        c.Put(k.SignDirection, -420, -1424, 270f);
        c.Put(k.SignWarning, -380, -1424, 270f);
        c.Put(k.SignDirection, -120, -1380, 90f);
    }

    static void Barrier(PlaceContext c, string name, Vector2 post, float heading, bool closed, string colliderName) =>
        TollBarrier.Build(c.Root, c.Props, name, new Vector3(post.X, c.GroundY(post.X, post.Y) + 0.25f, post.Y), heading, closed, colliderName);
}
