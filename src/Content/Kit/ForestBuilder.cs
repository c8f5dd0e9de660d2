using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Content.Kit;

/// <summary>Scatters trees (or rocks, bushes) as one instanced batch per mesh.</summary>
public static class ForestBuilder
{
    /// <summary>
    /// Adds a <see cref="MeshInstances"/> to <paramref name="owner"/> with up to <paramref name="count"/>
    /// copies of <paramref name="mesh"/> at random places in the rectangle (world X/Z min and max),
    /// standing on <paramref name="ground"/>, skipping places where <paramref name="avoid"/> holds.
    /// Each gets a random turn about Y and a scale between <paramref name="minScale"/> and <paramref name="maxScale"/>.
    /// Beyond <paramref name="farDistance"/> metres the cheaper <paramref name="farMesh"/> is drawn, when given.
    /// </summary>
    public static MeshInstances Scatter(SceneObject owner, Mesh mesh, Material material, int count, Vector2 min, Vector2 max,
        Func<float, float, float> ground, Func<float, float, bool>? avoid = null, int seed = 1, float minScale = 0.75f, float maxScale = 1.3f,
        Mesh? farMesh = null, float farDistance = 90f)
    {
        var rng = new Random(seed);
        var instances = owner.AddComponent<MeshInstances>();
        instances.Mesh = mesh;
        instances.Material = material;
        instances.FarMesh = farMesh;
        instances.FarDistance = farDistance;
        var list = new List<Matrix4x4>(count);
        int attempts = count * 12;
        for (int i = 0; i < attempts && list.Count < count; i++)
        {
            float x = min.X + (float)rng.NextDouble() * (max.X - min.X);
            float z = min.Y + (float)rng.NextDouble() * (max.Y - min.Y);
            if (avoid is not null && avoid(x, z)) continue;
            float s = minScale + (float)rng.NextDouble() * (maxScale - minScale);
            float yaw = (float)rng.NextDouble() * MathF.Tau;
            // Sunk a little so trunks on slopes do not float.
            var pos = new Vector3(x, ground(x, z) - 0.15f * s, z);
            list.Add(Matrix4x4.CreateScale(s * (0.9f + 0.2f * (float)rng.NextDouble()), s, s) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(pos));
        }
        instances.Transforms = list;
        instances.MarkChanged();
        return instances;
    }
}
