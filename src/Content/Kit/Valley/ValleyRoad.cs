using System.Numerics;

namespace Content.Kit.Valley;

/// <summary>
/// One road of the valley: a centre line of world points (the median for the highway) with the
/// height of the road surface in Y, its kind and the scenes it exists in. A bridge spans the
/// ground instead of being levelled into it.
/// </summary>
public sealed record ValleyRoad(string Id, string Name, RoadKind Kind, Vector3[] Points, ValleyScenes Scenes, bool Loop = false, bool Bridge = false)
{
    /// <summary>Width of the paved or driven surface (m).</summary>
    public float Width => WidthOf(Kind);

    /// <summary>Half the surface width plus the verge kept flat beside it (m).</summary>
    public float FlatHalfWidth => Width * 0.5f + (Kind == RoadKind.Highway ? 6f : 5f);

    public static float WidthOf(RoadKind kind) => kind switch
    {
        RoadKind.Highway => 21f,
        RoadKind.Street => 8f,
        RoadKind.Gravel => 7f,
        _ => 4.5f,
    };

    /// <summary>Sideways distances (m, + is right of the driving direction) of the lane centres of one direction.</summary>
    public float[] LaneOffsets => Kind switch
    {
        RoadKind.Highway => [4.25f, 7.75f],
        RoadKind.Track => [0f],
        _ => [Width * 0.25f],
    };

    /// <summary>Length along the centre line (m).</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < Points.Length; i++) sum += Vector3.Distance(Points[i - 1], Points[i]);
            if (Loop) sum += Vector3.Distance(Points[^1], Points[0]);
            return sum;
        }
    }

    /// <summary>The road's points in driving order with the first repeated at the end when it is a loop.</summary>
    public Vector3[] Path => Loop ? [.. Points, Points[0]] : Points;

    /// <summary>
    /// The centre line of one lane: <paramref name="forward"/> drives from the first point to the
    /// last, the other way reverses; <paramref name="lane"/> 0 is the inner lane. Offsets use the
    /// driving direction's right (right-hand traffic).
    /// </summary>
    public Vector3[] Lane(bool forward, int lane = 0)
    {
        var path = Path;
        if (!forward) { path = (Vector3[])path.Clone(); Array.Reverse(path); }
        var offsets = LaneOffsets;
        float offset = offsets[Math.Clamp(lane, 0, offsets.Length - 1)];
        return RoadGeometry.Offset(path, offset);
    }
}
