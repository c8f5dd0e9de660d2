using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Valley;

/// <summary>
/// Road surfaces as strips laid on the ground: a cross-section of coloured bands (asphalt,
/// markings, gravel, ruts) swept along the centre line every few metres, each vertex a little
/// above the terrain under it. Long roads are cut into pieces so each is culled on its own.
/// </summary>
public static class RoadMeshes
{
    /// <summary>Metres between cross-sections along the road.</summary>
    const float Step = 4f;

    /// <summary>Length (m) of one piece.</summary>
    public const float PieceLength = 240f;

    /// <summary>A band of the cross-section: from <paramref name="Left"/> to <paramref name="Right"/> metres off the centre line, lifted by <paramref name="Lift"/>.</summary>
    readonly record struct Band(float Left, float Right, Color Color, float Lift, float Dash = 0f);

    static readonly Color Asphalt = Palette.Asphalt, Line = Palette.RoadLine, Gravel = Color.FromHex("#C4B79C"), Rut = Color.FromHex("#6E5842"),
        TrackDirt = Color.FromHex("#8E7254"), Median = Color.FromHex("#6F8F4A"), Kerb = Color.FromHex("#B9B4A8");

    static Band[] Bands(RoadKind kind) => kind switch
    {
        RoadKind.Highway =>
        [
            new(-10.5f, -2f, Asphalt, 0.1f), new(2f, 10.5f, Asphalt, 0.1f), new(-2f, 2f, Median, 0.08f),
            new(-10.1f, -9.9f, Line, 0.13f), new(9.9f, 10.1f, Line, 0.13f), new(-2.6f, -2.4f, Line, 0.13f), new(2.4f, 2.6f, Line, 0.13f),
            new(-6.1f, -5.9f, Line, 0.13f, 4f), new(5.9f, 6.1f, Line, 0.13f, 4f),
        ],
        RoadKind.Street => [new(-4f, 4f, Asphalt, 0.1f), new(-0.1f, 0.1f, Line, 0.13f, 3f), new(-4.4f, -4f, Kerb, 0.12f), new(4f, 4.4f, Kerb, 0.12f)],
        RoadKind.Gravel => [new(-3.5f, 3.5f, Gravel, 0.1f)],
        _ => [new(-2.25f, 2.25f, TrackDirt, 0.1f), new(-1.35f, -0.75f, Rut, 0.13f), new(0.75f, 1.35f, Rut, 0.13f)],
    };

    /// <summary>The pieces of one road's surface; <paramref name="ground"/> gives the height under a point, or null to follow the road's own heights (a bridge deck).</summary>
    public static List<Mesh> Build(ValleyRoad road, Func<float, float, float>? ground) => Pieces(road, ground).ToList();

    /// <summary>The pieces one at a time (a loading scene builds a few per frame).</summary>
    public static IEnumerable<Mesh> Pieces(ValleyRoad road, Func<float, float, float>? ground)
    {
        var points = RoadGeometry.Resample(road.Path, Step);
        var bands = Bands(road.Kind);
        int perPiece = (int)(PieceLength / Step);
        for (int start = 0; start < points.Count - 1; start += perPiece)
        {
            int end = Math.Min(points.Count - 1, start + perPiece);
            yield return Piece(road, points, start, end, bands, ground);
        }
    }

    static Mesh Piece(ValleyRoad road, List<Vector3> points, int start, int end, Band[] bands, Func<float, float, float>? ground)
    {
        var b = new MeshBuilder();
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        float along = 0f;
        for (int i = 1; i <= start; i++) along += Vector3.Distance(points[i - 1], points[i]);
        foreach (var band in bands)
        {
            // Wide bands get inner columns so the strip follows the ground's creases instead of cutting under them.
            int columns = Math.Max(1, (int)MathF.Ceiling((band.Right - band.Left) / 2.5f));
            float travelled = along;
            int prev = -1;
            for (int i = start; i <= end; i++)
            {
                if (i > start) travelled += Vector3.Distance(points[i - 1], points[i]);
                var right = RoadGeometry.Right(RoadGeometry.Direction(span, i));
                var p = points[i];
                int first = b.VertexCount;
                for (int c = 0; c <= columns; c++)
                {
                    float off = band.Left + (band.Right - band.Left) * c / columns;
                    float x = p.X + right.X * off, z = p.Z + right.Y * off;
                    float y = ground is null ? p.Y : ground(x, z);
                    b.AddVertex(new Vector3(x, y + band.Lift, z), Vector3.UnitY, new Vector2(off, travelled), band.Color);
                }
                bool drawn = band.Dash <= 0f || (travelled / band.Dash) % 3f < 1.2f;
                // Left-handed world: seen from above, left -> next left -> next right runs clockwise.
                if (prev >= 0 && drawn)
                    for (int c = 0; c < columns; c++) b.AddQuad(prev + c, first + c, first + c + 1, prev + c + 1);
                prev = first;
            }
        }
        var mesh = b.ToMesh(road.Id);
        mesh.RecalculateNormals();
        return mesh;
    }
}
