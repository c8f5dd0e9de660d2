using System.Numerics;

namespace Game.Autopilot;

/// <summary>A junction or an end of road: an id and where it is (world space, metres).</summary>
public sealed record RouteNode(int Id, Vector3 Position);
