using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.UI;

namespace Content.Vehicles.Assembly;

/// <summary>
/// Puts a vehicle together from its design: the physics of <see cref="CarRig"/>, the model, the
/// wheels' looks, the drivetrain and the effects. Every vehicle of the game is built here, so the
/// children are always in the order the game relies on:
/// 0 "Model", 1 "Dashboard" (canvas, off), 2 "Crew" (off), 3 "Trailer" (off),
/// 4 "HookPoint", 5 "Wheels", 6 "Mounts", 7 "Body" (collider).
/// The story shows the jeep's third child as its second pair of seated people, so that place
/// is the crew's, empty on vehicles nobody rides in; the body collider comes after the rest.
/// </summary>
public static class VehicleAssembly
{
    public const int ModelChild = 0, DashboardChild = 1, CrewChild = 2, TrailerChild = 3, HookChild = 4, WheelsChild = 5, MountsChild = 6, BodyChild = 7;

    /// <summary>Builds a land vehicle under <paramref name="parent"/> (or at the scene root) at a world pose and returns its controller.</summary>
    public static VehicleController Build(VehicleDesign d, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (d.Hull is not null) throw new ArgumentException($"{d.Name} is a boat: build it with {nameof(BuildBoat)}.", nameof(d));
        var w = d.Wheels;
        var layout = new CarLayout
        {
            Mass = d.Mass,
            Drag = d.Drag,
            AngularDrag = d.AngularDrag,
            CenterOfMass = d.CenterOfMass,
            BodyCenter = d.BodyCenter,
            BodySize = d.BodySize,
            Wheelbase = w.Wheelbase,
            Track = w.Track,
            WheelRadius = w.Radius,
            MountHeight = w.MountHeight,
            SuspensionDistance = w.SuspensionDistance,
            Spring = d.Mass * w.SpringPerKg,
            Damper = d.Mass * w.DamperPerKg,
            ForwardGrip = w.ForwardGrip,
            SidewaysGrip = w.SidewaysGrip,
            ExtraRearAxles = w.ExtraRearAxles,
            Tag = d.Tag,
        };
        var vc = CarRig.Build(d.Name, layout, position, rotation, parent);
        var paints = new Paints(d);
        var headlamps = Dress(vc.Transform, d, paints);
        foreach (var wheel in vc.AllWheels) DressWheel(wheel, d, paints);
        d.Drivetrain.ApplyTo(vc);
        // Drawn between physics steps, so nothing the camera sees judders.
        vc.rigid!.Interpolate = true;
        if (d.Driveable) vc.Object.AddComponent<VehicleEntryPoint>().vehicle = vc;
        if (d.Effects) AddEffects(vc, d, headlamps);
        return vc;
    }

    /// <summary>Builds a boat (a design with a <see cref="VehicleDesign.Hull"/>) with the same children as every vehicle; "Wheels" stays empty.</summary>
    public static BoatController BuildBoat(VehicleDesign d, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var hull = d.Hull ?? throw new ArgumentException($"{d.Name} has no hull.", nameof(d));
        var root = new SceneObject(d.Name, parent) { Tag = d.Tag };
        root.Transform.SetPositionAndRotation(position, rotation);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = d.Mass;
        rb.Drag = d.Drag;
        rb.AngularDrag = d.AngularDrag;
        rb.CenterOfMass = d.CenterOfMass;
        rb.Interpolate = true;
        var body = new SceneObject("Body", root.Transform) { Tag = "Body" };
        body.Transform.LocalPosition = d.BodyCenter;
        body.AddComponent<BoxCollider>().Size = d.BodySize;
        new SceneObject("Wheels", root.Transform);
        var boat = root.AddComponent<BoatController>();
        boat.rigid = rb;
        hull.ApplyTo(boat);
        Dress(root.Transform, d, new Paints(d));
        return boat;
    }

    /// <summary>The model, dashboard, crew, trailer, hook and mounts round the physics, in the order the game relies on, and the blob shadow.</summary>
    static List<MeshRenderer> Dress(Transform root, VehicleDesign d, Paints paints)
    {
        var model = new SceneObject("Model", root);
        var headlamps = new List<MeshRenderer>();
        foreach (var p in d.Model.Pieces)
        {
            var r = Piece(model.Transform, p, paints);
            if (p.Paint == Paint.Headlamp) headlamps.Add(r);
        }
        model.Transform.SetSiblingIndex(ModelChild);

        var dash = new SceneObject("Dashboard", root);
        if (d.Driveable)
        {
            dash.AddComponent<RectTransform>();
            dash.AddComponent<Canvas>().SortOrder = 5;
        }
        dash.SetActive(false);
        dash.Transform.SetSiblingIndex(DashboardChild);

        var crew = new SceneObject("Crew", root);
        crew.SetActive(false);
        crew.Transform.SetSiblingIndex(CrewChild);

        var trailer = new SceneObject("Trailer", root);
        trailer.Transform.LocalPosition = d.Model.TrailerAt;
        foreach (var p in d.Model.Trailer) Piece(trailer.Transform, p, paints);
        trailer.SetActive(false);
        trailer.Transform.SetSiblingIndex(TrailerChild);

        var hook = new SceneObject("HookPoint", root) { Tag = "HookPoint" };
        hook.Transform.LocalPosition = d.HookPoint;
        hook.Transform.SetSiblingIndex(HookChild);

        var mounts = new SceneObject("Mounts", root);
        foreach (var m in d.Mounts)
        {
            var t = new SceneObject(m.Name, mounts.Transform).Transform;
            t.LocalPosition = m.Position;
            t.LocalScale = m.Scale;
        }
        mounts.Transform.SetSiblingIndex(MountsChild);
        root.FindChild("Wheels")?.SetSiblingIndex(WheelsChild);
        root.FindChild("Body")?.SetSiblingIndex(BodyChild);

        var shadow = root.Object.AddComponent<BlobShadow>();
        shadow.Length = d.Shadow.X;
        shadow.Width = d.Shadow.Y;
        return headlamps;
    }

    /// <summary>The materials of one vehicle: the garage repaints them on this vehicle alone.</summary>
    sealed class Paints(VehicleDesign d)
    {
        public readonly Material Body = new(d.PaintColor, d.Name + "_Body");
        public readonly Material Window = new(new Color(150, 190, 215, 150), d.Name + "_Window") { Transparent = true };
        public readonly Material Caliper = new(Color.FromHex("#B02A22"), d.Name + "_Caliper");
        public readonly Material Headlamp = Glow(new Color(255, 240, 200), d.Name + "_Headlamp");
        public readonly Material Taillamp = Glow(new Color(220, 30, 30), d.Name + "_Taillamp");

        public Material For(Paint p) => p switch
        {
            Paint.Body => Body,
            Paint.Window => Window,
            Paint.Caliper => Caliper,
            Paint.Headlamp => Headlamp,
            Paint.Taillamp => Taillamp,
            _ => Pieces.Trim,
        };

        static Material Glow(Color color, string name) => new(color, name) { Emissive = color, Unlit = true };
    }

    static MeshRenderer Piece(Transform parent, BodyPiece p, Paints paints)
    {
        var obj = new SceneObject(p.Name, parent);
        obj.Transform.SetLocalPositionAndRotation(p.Position, p.Rotation);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = p.Mesh;
        r.Material = paints.For(p.Paint);
        return r;
    }

    static void DressWheel(WheelCollider wheel, VehicleDesign d, Paints paints)
    {
        if (d.Model.Tyre is null) return;
        var visual = wheel.Object.AddComponent<WheelVisual>();
        visual.Wheel = wheel;
        // The model the garage's wheel sets are fitted under; its own tyre shows until then.
        var model = new SceneObject("Model", wheel.Transform);
        var r = model.AddComponent<MeshRenderer>();
        r.Mesh = d.Model.Tyre;
        r.Material = Pieces.Trim;
        visual.Target = model.Transform;
        if (!d.Model.Calipers) return;
        bool left = wheel.Transform.LocalPosition.X < 0;
        var caliper = new SceneObject("Caliper", wheel.Transform);
        caliper.Transform.LocalPosition = new Vector3(left ? 0.2f : -0.2f, -d.Wheels.SuspensionDistance * 0.5f + 0.12f, 0.1f);
        var cr = caliper.AddComponent<MeshRenderer>();
        cr.Mesh = CaliperMesh;
        cr.Material = paints.Caliper;
    }

    static readonly Mesh CaliperMesh = MeshFactory.Box(new Vector3(0.08f, 0.2f, 0.16f));

    static void AddEffects(VehicleController car, VehicleDesign d, List<MeshRenderer> headlamps)
    {
        var root = car.Transform;
        var effects = root.Object.AddComponent<VehicleEffects>();
        effects.vehicle = car;
        effects.headlights = headlamps.ToArray();
        var smoke = new ParticleSystem[car.AllWheels.Count];
        for (int i = 0; i < smoke.Length; i++)
        {
            var o = new SceneObject("TyreSmoke", root);
            // Puffs drift up and back off the tyre.
            o.Transform.LocalPosition = car.AllWheels[i].Transform.LocalPosition - new Vector3(0, d.Wheels.MountHeight, 0);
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
        pipe.Transform.LocalPosition = d.Model.Exhaust;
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
    }
}
