using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>Shape checks shared by the mesh tests.</summary>
internal static class MeshChecks
{
    /// <summary>Directed edges between welded positions: a closed, consistently wound mesh uses each exactly once, and its reverse once.</summary>
    public static string? ClosedAndConsistent(Mesh mesh)
    {
        var edges = new Dictionary<(Key, Key), int>();
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
            for (int e = 0; e < 3; e++)
            {
                var a = Key.Of(mesh.Positions[idx[t + e]]);
                var b = Key.Of(mesh.Positions[idx[t + (e + 1) % 3]]);
                if (a.Equals(b)) return $"triangle {t / 3} has a zero-length edge";
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        foreach (var ((a, b), n) in edges)
        {
            if (n != 1) return $"edge {a}->{b} is used {n} times in the same direction (flipped triangle)";
            if (!edges.ContainsKey((b, a))) return $"edge {a}->{b} has no neighbour (hole)";
        }
        return null;
    }

    /// <summary>Face direction (cross(b - a, c - a)) of triangle t, unit length.</summary>
    public static Vector3 FaceNormal(Mesh mesh, int t)
    {
        var i = mesh.Indices;
        var p = mesh.Positions;
        return Vector3.Normalize(Vector3.Cross(p[i[t * 3 + 1]] - p[i[t * 3]], p[i[t * 3 + 2]] - p[i[t * 3]]));
    }

    public static Vector3 Centroid(Mesh mesh, int t)
    {
        var i = mesh.Indices;
        var p = mesh.Positions;
        return (p[i[t * 3]] + p[i[t * 3 + 1]] + p[i[t * 3 + 2]]) / 3f;
    }

    public readonly record struct Key(int X, int Y, int Z)
    {
        public static Key Of(Vector3 v) => new((int)MathF.Round(v.X * 1000), (int)MathF.Round(v.Y * 1000), (int)MathF.Round(v.Z * 1000));
    }
}
