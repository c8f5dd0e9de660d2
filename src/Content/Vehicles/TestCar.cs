using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>
/// A plain drivable car built from boxes and cylinders on the standard car rig: for the test
/// track, traffic and anything that needs a car before the real jeeps are there.
/// </summary>
public static class TestCar
{
    static readonly Material Paintless = new(Color.White, "TestCar");

    /// <summary>Builds the car at a world pose with a body colour and returns its controller.</summary>
    public static VehicleController Build(string name, Color paint, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var layout = new CarLayout();
        var car = CarRig.Build(name, layout, position, rotation, parent);
        var root = car.Transform;

        var model = new SceneObject("Model", root);
        var dark = new Color(38, 40, 44);
        var glass = new Color(70, 92, 110);
        Part(model.Transform, "Chassis", new Vector3(0, 0.72f, 0), new Vector3(1.7f, 0.22f, 4.0f), dark);
        Part(model.Transform, "Hull", new Vector3(0, 1.02f, 0.05f), new Vector3(1.82f, 0.5f, 3.9f), paint);
        Part(model.Transform, "Bonnet", new Vector3(0, 1.3f, 1.15f), new Vector3(1.74f, 0.08f, 1.5f), paint.Scaled(0.92f));
        Part(model.Transform, "Cabin", new Vector3(0, 1.62f, -0.45f), new Vector3(1.66f, 0.62f, 2.0f), paint.Scaled(1.05f));
        Part(model.Transform, "Windscreen", new Vector3(0, 1.62f, 0.56f), new Vector3(1.5f, 0.5f, 0.06f), glass);
        Part(model.Transform, "SideGlassL", new Vector3(-0.84f, 1.66f, -0.45f), new Vector3(0.04f, 0.4f, 1.7f), glass);
        Part(model.Transform, "SideGlassR", new Vector3(0.84f, 1.66f, -0.45f), new Vector3(0.04f, 0.4f, 1.7f), glass);
        Part(model.Transform, "BumperFront", new Vector3(0, 0.78f, 2.05f), new Vector3(1.9f, 0.22f, 0.2f), dark);
        Part(model.Transform, "BumperRear", new Vector3(0, 0.78f, -2.05f), new Vector3(1.9f, 0.22f, 0.2f), dark);
        var tail = new Color(200, 30, 30);
        Part(model.Transform, "TailL", new Vector3(-0.72f, 1.05f, -1.99f), new Vector3(0.22f, 0.16f, 0.06f), tail);
        Part(model.Transform, "TailR", new Vector3(0.72f, 1.05f, -1.99f), new Vector3(0.22f, 0.16f, 0.06f), tail);
        Part(model.Transform, "RoofRack", new Vector3(0, 1.98f, -0.5f), new Vector3(1.5f, 0.08f, 1.7f), dark);
        var lamp = new Color(255, 244, 200);
        var lampL = Part(model.Transform, "LampL", new Vector3(-0.62f, 1.08f, 2.0f), new Vector3(0.3f, 0.18f, 0.06f), lamp);
        var lampR = Part(model.Transform, "LampR", new Vector3(0.62f, 1.08f, 2.0f), new Vector3(0.3f, 0.18f, 0.06f), lamp);
        var glow = new Material(lamp, "Headlamp") { Unlit = true };
        lampL.Material = glow;
        lampR.Material = glow;

        var tyre = MeshFactory.Cylinder(layout.WheelRadius, 0.34f, 14, dark);
        var hub = MeshFactory.Cylinder(layout.WheelRadius * 0.55f, 0.36f, 8, new Color(175, 175, 170));
        // The spare on the tailgate, as on a proper off-roader.
        var spare = new SceneObject("Spare", model.Transform);
        spare.Transform.LocalPosition = new Vector3(0, 1.25f, -2.18f);
        Mesh(spare.Transform, "Rubber", tyre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        Mesh(spare.Transform, "Hub", hub, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        foreach (var wheel in car.AllWheels)
        {
            var visual = wheel.Object.AddComponent<WheelVisual>();
            visual.Wheel = wheel;
            var spin = new SceneObject("Tyre", wheel.Transform);
            visual.Target = spin.Transform;
            // The cylinder stands on Y; lie it on its side so the axle runs along X.
            var side = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            Mesh(spin.Transform, "Rubber", tyre, side);
            Mesh(spin.Transform, "Hub", hub, side);
        }
        Look.VehicleSounds.AddTo(car, 1);
        var effects = root.Object.AddComponent<VehicleEffects>();
        effects.vehicle = car;
        effects.headlights = [lampL, lampR];
        var smoke = new ParticleSystem[car.AllWheels.Count];
        for (int i = 0; i < smoke.Length; i++)
        {
            var o = new SceneObject("TyreSmoke", root);
            // Puffs drift up and back off the tyre.
            o.Transform.LocalRotation = Euler.FromDegrees(-60f, 180f, 0f);
            var ps = o.AddComponent<ParticleSystem>();
            ps.Emitting = false;
            ps.StartSize = 0.5f;
            ps.EndSizeFactor = 4f;
            ps.Lifetime = 1.6f;
            ps.Speed = 1.2f;
            ps.SpreadAngle = 35f;
            ps.MaxParticles = 60;
            smoke[i] = ps;
        }
        effects.tyreSmoke = smoke;
        var pipe = new SceneObject("Exhaust", root);
        pipe.Transform.LocalPosition = new Vector3(0.55f, 0.6f, -2.15f);
        pipe.Transform.LocalRotation = Euler.FromDegrees(-10f, 180f, 0f);
        var fumes = pipe.AddComponent<ParticleSystem>();
        fumes.StartSize = 0.15f;
        fumes.EndSizeFactor = 5f;
        fumes.Lifetime = 1.2f;
        fumes.Speed = 1.5f;
        fumes.StartColor = new Color(120, 120, 120, 110);
        fumes.EndColor = new Color(160, 160, 160, 0);
        fumes.MaxParticles = 40;
        effects.exhaustSmoke = fumes;
        var flame = new SceneObject("Flame", pipe.Transform).AddComponent<ParticleSystem>();
        flame.Emitting = false;
        flame.Rate = 60f;
        flame.StartSize = 0.22f;
        flame.EndSizeFactor = 0.3f;
        flame.Lifetime = 0.15f;
        flame.Speed = 4f;
        flame.SpreadAngle = 8f;
        flame.StartColor = new Color(255, 190, 60, 230);
        flame.EndColor = new Color(255, 80, 20, 0);
        flame.MaxParticles = 20;
        effects.exhaustFlame = flame;
        return car;
    }

    static MeshRenderer Part(Transform parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = center;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(size, color);
        r.Material = Paintless;
        return r;
    }

    static void Mesh(Transform parent, string name, Mesh mesh, Quaternion rotation)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalRotation = rotation;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = Paintless;
    }
}
