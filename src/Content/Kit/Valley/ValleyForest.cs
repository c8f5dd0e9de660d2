using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Valley;

/// <summary>
/// The valley's trees: thousands of instanced trees of four kinds, thickest in the north-west
/// forest and on the hills, scattered elsewhere, kept off roads, pads, water, steep rock and the
/// paragliding cone; far ones drawn as crossed cards. A few dozen hookable trees near the bogs,
/// fords and tracks are real objects tagged "Tree" with a capsule collider, for the winch.
/// </summary>
public static class ValleyForest
{
    /// <summary>Grid spacing (m) of the candidate spots.</summary>
    const float Spacing = 12f;

    /// <summary>Trees beyond this (m) are drawn as cards.</summary>
    public const float CardDistance = 80f;

    sealed record Kind(string Name, Mesh Mesh, Mesh Card, float MinScale, float MaxScale);

    static Kind[]? _kinds;

    /// <summary>The tree meshes, built once and shared by both scenes.</summary>
    static Kind[] Kinds => _kinds ??=
    [
        new("Pines", MeshFactory.Tree(8f, Palette.Bark, Palette.Leaves), MeshFactory.TreeCard(8f, Palette.Leaves), 0.8f, 1.35f),
        new("Firs", MeshFactory.Tree(11f, Palette.Bark, Color.FromHex("#2F6040")), MeshFactory.TreeCard(11f, Color.FromHex("#2F6040")), 0.8f, 1.25f),
        new("Broadleaf", MeshFactory.RoundTree(7f, Palette.Bark, Palette.LeavesLight), MeshFactory.RoundTreeCard(7f, Palette.LeavesLight), 0.8f, 1.3f),
        new("Autumn", MeshFactory.RoundTree(6.5f, Palette.Bark, Palette.LeavesAutumn), MeshFactory.RoundTreeCard(6.5f, Palette.LeavesAutumn), 0.8f, 1.2f),
    ];

    static float Hash(int x, int z, int salt)
    {
        uint h = (uint)(x * 73856093 ^ z * 19349663 ^ salt * 83492791);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>Share of candidate spots with a tree, and the odds of each kind, by region.</summary>
    static (float Density, float Pine, float Fir, float Broad) Region(float x, float z, float y)
    {
        float forest = ValleyShape.ForestMask(x, z);
        if (forest > 0.5f) return (0.75f, 0.45f, 0.35f, 0.15f);
        if (z > 1250f) return (y > 150f ? 0.08f : 0.35f, 0.55f, 0.15f, 0.25f);
        if (z > -920f && z < -240f) return (0.3f, 0.3f, 0.05f, 0.4f);
        if (z > 250f && z < 1100f && x < -600f) return (0.35f, 0.4f, 0.2f, 0.3f);
        return (0.035f, 0.2f, 0.05f, 0.55f);
    }

    /// <summary>True where no tree may stand: towns, the landing field and the glide from the launch, the chair-lift line.</summary>
    static bool Kept(float x, float z)
    {
        var q = new Vector2(x, z);
        if (RoadGeometry.SegmentDistance(q, new Vector2(705, 1625), new Vector2(420, 1180), out _) < 110f) return true;
        if (RoadGeometry.SegmentDistance(q, new Vector2(560, 1150), new Vector2(695, 1598), out _) < 25f) return true;
        if (x > -1850 && x < -650 && z > -1850 && z < -1200) return true;
        if (x > 640 && x < 1020 && z > 90 && z < 520) return true;
        if (x > 1180 && x < 1870 && z > -1970 && z < -1480) return true;
        if (x > 1150 && x < 1800 && z > 560 && z < 1300) return true;
        return false;
    }

    /// <summary>The instance transforms of every tree kind (deterministic: a hash of the grid spot decides).</summary>
    public static List<Matrix4x4>[] Placements(ValleyTerrain terrain)
    {
        var lists = new List<Matrix4x4>[Kinds.Length];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<Matrix4x4>(6000);
        int n = (int)(2 * ValleyPlan.Extent / Spacing);
        for (int gz = 0; gz < n; gz++)
            for (int gx = 0; gx < n; gx++)
            {
                float x = -ValleyPlan.Extent + (gx + Hash(gx, gz, 1)) * Spacing;
                float z = -ValleyPlan.Extent + (gz + Hash(gx, gz, 2)) * Spacing;
                if (MathF.Abs(x) > 2000f || MathF.Abs(z) > 2000f) continue;
                float y = terrain.HeightAt(x, z);
                var (density, pine, fir, broad) = Region(x, z, y);
                if (Hash(gx, gz, 3) >= density) continue;
                if (terrain.SurfaceAt(x, z) != ValleyTerrain.Surface.Ground || y < 1.5f) continue;
                if (ValleyShape.LakeRadius(x, z) < 1.08f || terrain.NormalAt(x, z).Y < 0.78f || Kept(x, z)) continue;
                float pick = Hash(gx, gz, 4);
                int kind = pick < pine ? 0 : pick < pine + fir ? 1 : pick < pine + fir + broad ? 2 : 3;
                var k = Kinds[kind];
                float s = k.MinScale + (k.MaxScale - k.MinScale) * Hash(gx, gz, 5);
                float yaw = Hash(gx, gz, 6) * MathF.Tau;
                // Sunk a little so trunks on slopes do not float.
                lists[kind].Add(Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(x, y - 0.2f * s, z));
            }
        return lists;
    }

    /// <summary>One instanced batch per tree kind under <paramref name="parent"/>; yields the share done.</summary>
    public static IEnumerable<float> Build(Transform parent, ValleyTerrain terrain)
    {
        var lists = Placements(terrain);
        yield return 0.5f;
        var material = new Material(Color.White, "Trees");
        for (int i = 0; i < Kinds.Length; i++)
        {
            var obj = new SceneObject(Kinds[i].Name, parent);
            var trees = obj.AddComponent<MeshInstances>();
            trees.Mesh = Kinds[i].Mesh;
            trees.FarMesh = Kinds[i].Card;
            trees.FarDistance = CardDistance;
            trees.ChunkSize = 64f;
            trees.Material = material;
            trees.Transforms = lists[i];
            trees.MarkChanged();
            // Sort into culling cells now, while loading, not in the first drawn frame.
            trees.Refresh();
            yield return 0.5f + 0.5f * (i + 1) / Kinds.Length;
        }
    }

    /// <summary>Rocks on steep ground, along river beds and in the forests; small, so drawn only near.</summary>
    public static MeshInstances Rocks(Transform parent, ValleyTerrain terrain)
    {
        var list = new List<Matrix4x4>(3000);
        int n = (int)(2 * ValleyPlan.Extent / 20f);
        for (int gz = 0; gz < n; gz++)
            for (int gx = 0; gx < n; gx++)
            {
                float x = -ValleyPlan.Extent + (gx + Hash(gx, gz, 21)) * 20f, z = -ValleyPlan.Extent + (gz + Hash(gx, gz, 22)) * 20f;
                if (MathF.Abs(x) > 2000f || MathF.Abs(z) > 2000f) continue;
                var surface = terrain.SurfaceAt(x, z);
                float steep = 1f - terrain.NormalAt(x, z).Y;
                float odds = surface == ValleyTerrain.Surface.RiverBed ? 0.35f : steep > 0.25f ? 0.3f : ValleyShape.ForestMask(x, z) * 0.08f;
                if (surface is ValleyTerrain.Surface.Road or ValleyTerrain.Surface.Pad || Hash(gx, gz, 23) >= odds || Kept(x, z)) continue;
                float s = 0.5f + 1.6f * Hash(gx, gz, 24) * Hash(gx, gz, 25);
                var shape = Matrix4x4.CreateScale(s * 1.4f, s * 0.8f, s * 1.1f);
                list.Add(shape * Matrix4x4.CreateRotationY(Hash(gx, gz, 26) * MathF.Tau) * Matrix4x4.CreateTranslation(x, terrain.HeightAt(x, z) - 0.15f * s, z));
            }
        var obj = new SceneObject("Rocks", parent);
        var rocks = obj.AddComponent<MeshInstances>();
        rocks.Mesh = RockMesh;
        rocks.Material = new Material(Color.White, "Rocks");
        rocks.Transforms = list;
        rocks.MaxDistance = 140f;
        rocks.ChunkSize = 64f;
        rocks.FollowDensity = true;
        rocks.MarkChanged();
        rocks.Refresh();
        return rocks;
    }

    static Mesh? _rock;

    /// <summary>A low, faceted boulder (about 30 triangles).</summary>
    static Mesh RockMesh => _rock ??= MeshFactory.Sphere(0.8f, 3, 6, Palette.Rock);

    /// <summary>Where hookable trees stand: rings round the bogs, both banks of the fords, the hill and camp approaches.</summary>
    static IEnumerable<(Vector2 Centre, float Radius, int Count)> HookableSets(ValleyScenes scene)
    {
        yield return (ValleyPlan.Location("BG3").Flat, 20f, 12);
        yield return (ValleyPlan.Location("BR2").Flat + new Vector2(60, -30), 18f, 6);
        yield return (ValleyPlan.Location("CP1").Flat + new Vector2(120, -60), 22f, 10);
        yield return (ValleyPlan.Location("VS1").Flat + new Vector2(70, -50), 20f, 6);
        if (scene != ValleyScenes.GamePlay) yield break;
        foreach (var id in new[] { "BG1", "BG1b", "BG2" }) yield return (ValleyPlan.Location(id).Flat, 22f, 8);
        foreach (var id in new[] { "FD", "FI" }) yield return (ValleyPlan.Location(id).Flat, 26f, 12);
        yield return (new Vector2(700, 1300), 40f, 10);
        yield return (ValleyPlan.Location("LC").Flat + new Vector2(-40, -120), 30f, 12);
        yield return (new Vector2(-1100, 380), 30f, 12);
    }

    /// <summary>The hookable trees: each its own object (the winch turns a hooked one into a physics tree).</summary>
    public static int BuildHookable(Transform parent, ValleyTerrain terrain, ValleyScenes scene)
    {
        var mesh = Kinds[0].Mesh;
        var material = new Material(Color.White, "HookableTree");
        int count = 0, salt = 0;
        foreach (var (centre, radius, wanted) in HookableSets(scene))
        {
            int placed = 0;
            for (int attempt = 0; attempt < wanted * 8 && placed < wanted; attempt++)
            {
                salt++;
                float a = Hash(salt, 7, 11) * MathF.Tau, r = radius * (0.6f + 0.6f * Hash(salt, 5, 13));
                float x = centre.X + MathF.Cos(a) * r, z = centre.Y + MathF.Sin(a) * r;
                // Four metres or more off any roadway: a touched tree turns into a physics tree.
                if (terrain.SurfaceAt(x, z) != ValleyTerrain.Surface.Ground || terrain.NormalAt(x, z).Y < 0.8f) continue;
                float y = terrain.HeightAt(x, z);
                float s = 0.9f + 0.3f * Hash(salt, 3, 17);
                var tree = new SceneObject("Tree", parent) { Tag = "Tree" };
                tree.Transform.SetPositionAndRotation(new Vector3(x, y - 0.1f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a));
                tree.Transform.LocalScale = new Vector3(s);
                var look = tree.AddComponent<MeshRenderer>();
                look.Mesh = mesh;
                look.Material = material;
                look.CullDistance = 220f;
                var capsule = tree.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.45f;
                capsule.Height = 6f;
                capsule.Center = new Vector3(0, 3f, 0);
                placed++;
                count++;
            }
        }
        return count;
    }
}
