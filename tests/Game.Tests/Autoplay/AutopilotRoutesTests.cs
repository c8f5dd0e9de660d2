/*
 * Asks ValleyRoutes for a route across the toll plaza in each scene and direction, then walks it
 * in half-metre samples. Samples close to the line of booths are measured sideways, along Z,
 * against each island's centre, which must be at least Clearance (2.1 m) away.
 */
using System.Numerics;
using Content.Autoplay;
using Content.Kit.Places;
using Content.Kit.Valley;

namespace Game.Tests.Autoplay;

/// <summary>The autopilot's plans on the valley's roads keep clear of what stands on them.</summary>
public class AutopilotRoutesTests
{
    /// <summary>Half an island's width and half a jeep's, metres.</summary>
    const float Clearance = 1.1f + 1.0f;

    public static TheoryData<ValleyScenes, bool> ScenesAndWays => new()
    {
        { ValleyScenes.GamePlay, true }, { ValleyScenes.GamePlay, false },
        { ValleyScenes.OpenWorld, true }, { ValleyScenes.OpenWorld, false },
    };

    [Theory]
    [MemberData(nameof(ScenesAndWays))]
    public void A_route_across_the_toll_plaza_runs_between_the_booth_islands(ValleyScenes scene, bool eastbound)
    {
        var west = new Vector3(-450, TollPlaza.Height, -1400);
        var east = new Vector3(-60, TollPlaza.Height, -1400);
        var (from, to) = eastbound ? (west, east) : (east, west);
        // The last argument is the unit heading of travel: (1, 0, 0) eastbound and (-1, 0, 0)
        // westbound.
        var route = ValleyRoutes.For(scene).FindRoute(from, to, Vector3.Normalize(to - from));
        Assert.NotNull(route);
        int near = 0;
        foreach (var p in Sampled(route!.Points, 0.5f))
        {
            if (MathF.Abs(p.X - TollPlaza.BoothX) > 3.5f) continue;
            near++;
            for (int i = 0; i < TollPlaza.Islands; i++)
            {
                float island = TollPlaza.FirstIsland + i * TollPlaza.IslandStep;
                Assert.True(MathF.Abs(p.Z - island) >= Clearance, $"at ({p.X:F0}, {p.Z:F1}) the route passes {MathF.Abs(p.Z - island):F1} m from island {i}");
            }
        }
        // Without this, a route that avoided the booths altogether would pass, since no sample
        // would reach the clearance check.
        Assert.True(near > 0, "the route never crossed the line of booths");
    }

    /// <summary>
    /// A segment's end is left to the next segment's first sample, so the route's final point is
    /// not yielded. A 1.2 m segment gives samples at 0, 0.5 and 1.0 m; a zero-length one gives
    /// none, which also avoids dividing by zero.
    /// </summary>
    static IEnumerable<Vector3> Sampled(IReadOnlyList<Vector3> points, float step)
    {
        for (int i = 1; i < points.Count; i++)
        {
            float length = Vector3.Distance(points[i - 1], points[i]);
            for (float s = 0; s < length; s += step) yield return Vector3.Lerp(points[i - 1], points[i], s / length);
        }
    }
}
