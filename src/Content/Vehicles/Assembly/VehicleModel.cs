using System.Numerics;
using Platform.Rendering;

namespace Content.Vehicles.Assembly;

/// <summary>
/// The look of a design: body pieces, the tyre every wheel carries until a wheel set is fitted,
/// an optional trailer and where the exhaust comes out. Built once per design; every vehicle of
/// the design shares its meshes.
/// </summary>
public sealed record VehicleModel
{
    public required IReadOnlyList<BodyPiece> Pieces { get; init; }
    /// <summary>A wheel model (axle along X, centred), or null for none (boats).</summary>
    public Mesh? Tyre { get; init; }
    /// <summary>Pieces of the trailer (child 3, hidden until hitched); empty for none.</summary>
    public IReadOnlyList<BodyPiece> Trailer { get; init; } = [];
    /// <summary>Where the trailer's origin sits behind the vehicle.</summary>
    public Vector3 TrailerAt { get; init; }
    public Vector3 Exhaust { get; init; } = new(0.5f, 0.5f, -2f);
    /// <summary>Brake calipers on the wheels (the garage paints them).</summary>
    public bool Calipers { get; init; }

    /// <summary>Triangles of the body and one tyre per wheel (what a vehicle costs to draw).</summary>
    public int Triangles(int wheels) =>
        Pieces.Sum(p => p.Mesh.TriangleCount) + (Tyre?.TriangleCount ?? 0) * wheels;
}
