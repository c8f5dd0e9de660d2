using System.Numerics;

namespace Content.Kit.Valley;

/// <summary>
/// The valley both play scenes are built on, as data: the named places, the roads, the lake,
/// the rivers and the regions the terrain is shaped by. Code that plans routes, places traffic
/// or draws the map reads it; nothing here changes at run time.
/// </summary>
public static partial class ValleyPlan
{
    /// <summary>The seed of the terrain's noise (same seed, same valley).</summary>
    public const int Seed = 1907;

    /// <summary>Half the edge of the square map (m): it spans -Extent..+Extent on X and Z.</summary>
    public const float Extent = 2048f;

    /// <summary>Height of the lake's surface (m).</summary>
    public const float LakeLevel = 0f;

    /// <summary>Centre and semi-axes (X, Z) of the lake's ellipse; its bed is <see cref="LakeBed"/>.</summary>
    public static readonly Vector2 LakeCentre = new(0, 600), LakeAxes = new(600, 400);

    public const float LakeBed = -6f;

    /// <summary>Where the day's jeep starts in each scene: the start town bay (story) and the Town A square (free roam).</summary>
    public static string StartOf(ValleyScenes scene) => scene == ValleyScenes.GamePlay ? "A0s" : "A0";

    /// <summary>Rivers: bed points (Y is the bed height), bottom width and the depth of water over the bed.</summary>
    public static IReadOnlyList<ValleyRiver> Rivers { get; } =
    [
        new("Inflow", "Inflow river", [new(-2048, 34, 2048), new(-1500, 22, 1900), new(-1000, 5.2f, 1400), new(-700, 2, 1130), new(-420, -1.5f, 900), new(-330, -4, 820)], 10f, 15f, 0.9f),
        new("Outflow", "Outflow gorge", [new(-330, -4, 420), new(-450, -1, 336), new(-600, -0.5f, 200), new(-800, 0, -100), new(-1100, -0.2f, -500), new(-1300, 0, -650), new(-1600, 0.4f, -742), new(-2048, -0.5f, -900)], 14f, 25f, 0.7f),
        new("MeadowStream", "Meadow stream", [new(1450, 5, 1300), new(1620, 2.6f, 700), new(1600, 2.4f, 420), new(1760, 2.2f, 300), new(2048, 2, 150)], 5f, 3f, 0.35f),
    ];
}

/// <summary>A river: its bed line (Y = bed height), the width of its bed, how deep its banks or gorge are cut, and its water depth.</summary>
public sealed record ValleyRiver(string Id, string Name, Vector3[] Bed, float BedWidth, float Depth, float WaterDepth);
