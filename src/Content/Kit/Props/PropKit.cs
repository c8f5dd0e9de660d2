using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Props;

/// <summary>
/// Every prop template of the valley, built once per process and shared by every scene that
/// places them (meshes are assets: the renderer keeps one copy of each however often it stands).
/// </summary>
public sealed partial class PropKit
{
    static PropKit? _shared;

    /// <summary>The one material of every prop: white, so the vertex colours show.</summary>
    public static Material Material { get; } = new(Color.White, "Props");

    /// <summary>The process-wide kit.</summary>
    public static PropKit Shared => _shared ??= new PropKit();

    /// <summary>Builds a fresh kit (tests compare two builds; scenes use <see cref="Shared"/>).</summary>
    public PropKit()
    {
        BuildHouses();
        BuildTown();
        BuildRoadside();
        BuildLift();
        BuildCountry();
        BuildNature();
        BuildGuardrail();
    }

    /// <summary>Every template, for show-cases and tests.</summary>
    public IReadOnlyList<PropTemplate> All => _all;

    readonly List<PropTemplate> _all = new();

    PropTemplate Add(string name, PropMesh mesh, float plinth, params PropBox[] colliders) => Add(new PropTemplate(name, mesh.ToMesh(name), colliders, plinth));

    // A toll island or what stands on one: it may stand within a road's width, between its lanes.
    PropTemplate AddIsland(string name, PropMesh mesh, params PropBox[] colliders) =>
        Add(new PropTemplate(name, mesh.ToMesh(name), colliders) { LaneIsland = true });

    PropTemplate Add(PropTemplate t)
    {
        _all.Add(t);
        return t;
    }

    // A plinth under walls of the given footprint: deep enough to cover the fall of a gentle slope.
    static float PlinthFor(float width, float depth) => 1f + 0.06f * MathF.Max(width, depth);

    static void Plinth(PropMesh m, float width, float depth, float plinth) =>
        m.Box(new Vector3(0, -plinth * 0.5f + 0.15f, 0), new Vector3(width + 0.3f, plinth + 0.3f, depth + 0.3f), PropColors.Plinth);

    // A solid collider filling the walls, from the plinth to the eaves.
    static PropBox Solid(float width, float height, float depth, float x = 0f, float z = 0f) =>
        new(new Vector3(x, height * 0.5f, z), new Vector3(width, height, depth));

    // Windows along a wall facing 'facing' degrees, at height y; 'along' is the wall's length.
    static void Windows(PropMesh m, Vector3 wallCenter, float along, float facing, int count, float y, float w = 1.1f, float h = 1.2f, float skip = float.NaN)
    {
        var (sin, cos) = MathF.SinCos(facing * MathF.PI / 180f);
        var axis = new Vector3(cos, 0, -sin);
        for (int i = 0; i < count; i++)
        {
            float t = (i + 0.5f) / count - 0.5f;
            float offset = t * along;
            if (!float.IsNaN(skip) && MathF.Abs(offset - skip) < w) continue;
            var c = wallCenter + axis * offset + new Vector3(0, y, 0);
            m.Panel(c, w + 0.16f, h + 0.16f, facing, PropColors.Frame);
            m.Panel(c + new Vector3(sin, 0, cos) * 0.01f, w, h, facing, PropColors.Glass);
        }
    }
}
