using System.Numerics;

namespace Game.Autopilot;

/// <summary>
/// A road as a world designer draws it: a centre line (world space), one-way or both ways, its
/// limit (km/h), its kind, and how far right of the line cars keep (m).
/// </summary>
public sealed record RoadLine(Vector3[] Points, bool OneWay = false, float SpeedLimitKmh = 50f, string Kind = "road", float LaneOffset = 0f);
