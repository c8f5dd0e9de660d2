using System.Numerics;

namespace Content.Kit.Map;

/// <summary>
/// What the valley's map image is drawn from: the world square it covers and its roads, water,
/// rivers (water drawn as lines), towns and forests, all in world X and Z (metres).
/// The world kit fills it from its plan; <see cref="ValleySketch"/> gives the layout's own numbers.
/// </summary>
public sealed record ValleyMapData(
    Vector2 WorldMin,
    Vector2 WorldMax,
    IReadOnlyList<MapRoad> Roads,
    IReadOnlyList<MapArea> Water,
    IReadOnlyList<(IReadOnlyList<Vector2> Points, float Width)> Rivers,
    IReadOnlyList<MapArea> Towns,
    IReadOnlyList<MapArea> Forests);
