using System.Numerics;

namespace Content.Kit.Map;

/// <summary>A road as a polyline of world (X, Z) points.</summary>
public sealed record MapRoad(MapRoadKind Kind, IReadOnlyList<Vector2> Points);
