using System.Numerics;

namespace Content.Kit.Map;

/// <summary>
/// A filled region of the map in world (X, Z): a polygon, or an ellipse when <see cref="Points"/>
/// is empty (centre and semi-axes). Water, towns and forests are all areas.
/// </summary>
public sealed record MapArea(string Name, IReadOnlyList<Vector2> Points, Vector2 Center = default, Vector2 Radii = default)
{
    public bool IsEllipse => Points.Count == 0;

    public static MapArea Ellipse(string name, Vector2 center, Vector2 radii) => new(name, Array.Empty<Vector2>(), center, radii);

    public static MapArea Rect(string name, Vector2 min, Vector2 max) =>
        new(name, new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) });
}
