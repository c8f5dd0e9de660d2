using System.Numerics;
using Content.Vehicles.Assembly;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Scenes;

namespace Content.Vehicles.Traffic;

/// <summary>
/// Puts computer-driven cars on the roads. Each is a copy of its design's template (shared
/// meshes) with a <see cref="TrafficDriver"/> keeping it in its lane.
/// </summary>
public static class Traffic
{
    static SceneObject[]? _templates;

    /// <summary>
    /// A car of design <paramref name="design"/> (see <see cref="TrafficDesigns"/>) under
    /// <paramref name="parent"/>, standing <paramref name="startDistance"/> metres along
    /// <paramref name="lanePoints"/> (world points in driving order, on the road surface) and
    /// facing along it, driving the lane to its end and starting again from its beginning.
    /// <paramref name="laneOffset"/> shifts it to the right of the points (0 when they are the
    /// lane's own centre line). With <paramref name="loop"/> the last point leads back to the
    /// first (a ring road). The paint is picked from the design's paints by the start distance.
    /// </summary>
    public static TrafficDriver Spawn(SceneObject parent, IReadOnlyList<Vector3> lanePoints, int design, float startDistance, float laneOffset = 0f, bool loop = false)
    {
        var templates = _templates ??= BuildTemplates();
        design = Math.Clamp(design, 0, templates.Length - 1);
        var shifted = TrafficDriver.Shifted(lanePoints, laneOffset);
        var (at, dir) = TrafficDriver.Along(shifted, startDistance);
        var rotation = Euler.LookRotation(dir, Vector3.UnitY);
        var car = SceneObject.Instantiate(templates[design], at + Vector3.UnitY * 0.3f, rotation, parent.Transform);
        car.Name = TrafficDesigns.All[design].Name;
        Repaint(car, design, startDistance);
        car.SetActive(true);
        var vc = car.GetComponent<VehicleController>()!;
        vc.externalController = true;
        var driver = car.AddComponent<TrafficDriver>();
        driver.cruiseSpeed = TrafficDesigns.Cruise[design];
        driver.frontDistance = TrafficDesigns.All[design].BodySize.Z * 0.5f;
        driver.SetLane(lanePoints, laneOffset, startDistance, loop);
        return driver;
    }

    /// <summary>Gives the car its own body material in one of the design's paints.</summary>
    static void Repaint(SceneObject car, int design, float startDistance)
    {
        var paints = TrafficDesigns.Paints[design];
        var paint = paints[(int)MathF.Abs(startDistance / 7f) % paints.Length];
        var own = new Material(paint, car.Name + "_Body");
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.Material is { } m && m.Name.EndsWith("_Body", StringComparison.Ordinal)) r.Material = own;
    }

    static SceneObject[] BuildTemplates()
    {
        var holder = Template.Create("TrafficTemplates").Transform;
        var list = new SceneObject[TrafficDesigns.All.Count];
        for (int i = 0; i < list.Length; i++)
        {
            var vc = VehicleAssembly.Build(TrafficDesigns.All[i], Vector3.Zero, Quaternion.Identity, holder);
            // Small cars take the small engine's voice, the lorry the big one's.
            Look.VehicleSounds.AddTo(vc, Math.Min(4, i + 1));
            vc.Object.SetActive(false);
            list[i] = vc.Object;
        }
        return list;
    }
}
