using System.Numerics;

namespace Platform.UI.Map;

/// <summary>
/// Maps world ground positions (X east, Z north, metres) to a map picture and to a map window.
/// The picture's (u, v) run 0..1 with u east and v south, so north is at the top as on paper.
/// </summary>
public readonly struct MapProjection
{
    public MapProjection(Vector2 worldMin, Vector2 worldMax)
    {
        if (worldMax.X <= worldMin.X || worldMax.Y <= worldMin.Y) throw new ArgumentException("The map's world rectangle is empty.");
        WorldMin = worldMin;
        WorldMax = worldMax;
    }

    /// <summary>South-west corner of the mapped world (X, Z).</summary>
    public Vector2 WorldMin { get; }
    /// <summary>North-east corner of the mapped world (X, Z).</summary>
    public Vector2 WorldMax { get; }
    public Vector2 WorldSize => WorldMax - WorldMin;

    /// <summary>World (X, Z) to picture (u, v): u = 0 at the west edge, v = 0 at the north edge.</summary>
    public Vector2 ToMap(Vector2 world) =>
        new((world.X - WorldMin.X) / WorldSize.X, (WorldMax.Y - world.Y) / WorldSize.Y);

    /// <summary>Picture (u, v) back to world (X, Z).</summary>
    public Vector2 ToWorld(Vector2 map) =>
        new(WorldMin.X + map.X * WorldSize.X, WorldMax.Y - map.Y * WorldSize.Y);

    /// <summary>
    /// World (X, Z) in a square window centred on <paramref name="center"/> that shows <paramref name="halfSpan"/>
    /// metres from its centre to each edge: -1..1 inside, x east and y north (screen up).
    /// </summary>
    public static Vector2 ToWindow(Vector2 world, Vector2 center, float halfSpan) => (world - center) / MathF.Max(1e-3f, halfSpan);

    /// <summary>
    /// Pulls a window point that lies outside the square |x|, |y| &lt;= <paramref name="limit"/> back onto its edge,
    /// along the line from the centre (so the marker still points the right way). Inside points stay.
    /// </summary>
    public static Vector2 ClampToEdge(Vector2 point, float limit, out bool clamped)
    {
        float reach = MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y));
        clamped = reach > limit;
        return clamped ? point * (limit / reach) : point;
    }

    /// <summary>Screen rotation (degrees counter-clockwise) of an arrow for a heading in degrees clockwise from north.</summary>
    public static float ArrowRotation(float headingDegrees) => -headingDegrees;

    /// <summary>Heading in degrees clockwise from north (+Z) of a forward vector, 0..360.</summary>
    public static float HeadingOf(Vector3 forward)
    {
        float h = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        return h < 0 ? h + 360f : h;
    }
}
