using System.Numerics;

namespace Content.Autoplay;

public static partial class FreeRoamPlans
{
    /// <summary>The toll plaza as a driver sees it going west: the open lane between the westbound booths.</summary>
    static class TollPlaza
    {
        const float BoothX = Kit.Places.TollPlaza.BoothX;
        /// <summary>The westbound lane between the booths of islands 4 and 5, where the barrier stands open.</summary>
        const float LaneZ = Kit.Places.TollPlaza.FirstIsland + Kit.Places.TollPlaza.IslandStep * 4.5f;

        public static readonly Vector3 WestLaneIn = new(BoothX + 18f, Kit.Places.TollPlaza.Height, LaneZ);
        public static readonly Vector3 WestLaneOut = new(BoothX - 22f, Kit.Places.TollPlaza.Height, LaneZ);

        /// <summary>True when the route runs west across the booths' line within the plaza.</summary>
        public static bool CrossedWestbound(Vector3[] points)
        {
            for (int i = 1; i < points.Length; i++)
            {
                var a = points[i - 1];
                var b = points[i];
                if (a.X < BoothX || b.X >= BoothX) continue;
                float t = (a.X - BoothX) / (a.X - b.X);
                float z = a.Z + (b.Z - a.Z) * t;
                if (MathF.Abs(z - LaneZ) < 15f) return true;
            }
            return false;
        }
    }
}
