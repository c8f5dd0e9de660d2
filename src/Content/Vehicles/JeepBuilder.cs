using System.Numerics;
using Game.Garage;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.UI;

namespace Content.Vehicles;

/// <summary>
/// Builds one roster jeep template from its design. Children in the order the game relies on:
/// 0 "Model", 1 "Dashboard" (canvas, off), 2 "Body" (collider), 3 "Trailer" (off),
/// 4 "HookPoint", 5 "Wheels", 6 "Mounts".
/// </summary>
public static class JeepBuilder
{
    public static SceneObject Build(Transform holder, JeepDesign d, SH_Wheels catalogue)
    {
        var root = new SceneObject(d.ObjectName, holder) { Tag = "Player" };
        root.SetActive(false);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = d.Mass;
        rb.Drag = 0.05f;
        rb.AngularDrag = 0.8f;
        rb.CenterOfMass = new Vector3(0, d.MountHeight * 0.75f, 0);

        var bodyMat = new Material(d.FactoryColor, d.ObjectName + "_Body");
        var windowMat = new Material(new Color(150, 190, 215, 150), d.ObjectName + "_Window") { Transparent = true };
        var caliperMat = new Material(Color.FromHex("#B02A22"), d.ObjectName + "_Caliper");
        float zShift = -d.ExtraAxleBehind * 0.5f;

        var model = new SceneObject("Model", root.Transform);
        BuildBody(model.Transform, d, bodyMat, windowMat, zShift);

        var dash = new SceneObject("Dashboard", root.Transform);
        dash.AddComponent<RectTransform>();
        dash.AddComponent<Canvas>().SortOrder = 5;
        dash.SetActive(false);

        var body = new SceneObject("Body", root.Transform) { Tag = "Body" };
        body.Transform.LocalPosition = new Vector3(0, d.Floor + d.BodyHeight * 0.6f, zShift);
        body.AddComponent<BoxCollider>().Size = new Vector3(d.Width, d.BodyHeight + d.CabinHeight * 0.5f, d.Length);

        BuildTrailer(root.Transform, d, bodyMat, zShift);

        var hook = new SceneObject("HookPoint", root.Transform);
        hook.Transform.LocalPosition = new Vector3(0, d.Floor + 0.1f, d.Length * 0.5f + zShift + 0.25f);

        var wheels = new SceneObject("Wheels", root.Transform);
        float x = d.Track * 0.5f, z = d.Wheelbase * 0.5f;
        var fl = Wheel(wheels.Transform, "FL", new Vector3(-x, d.MountHeight, z), d, caliperMat);
        var fr = Wheel(wheels.Transform, "FR", new Vector3(x, d.MountHeight, z), d, caliperMat);
        var rl = Wheel(wheels.Transform, "RL", new Vector3(-x, d.MountHeight, -z), d, caliperMat);
        var rr = Wheel(wheels.Transform, "RR", new Vector3(x, d.MountHeight, -z), d, caliperMat);
        var extras = new List<WheelCollider>();
        if (d.ExtraAxleBehind > 0)
        {
            extras.Add(Wheel(wheels.Transform, "RL2", new Vector3(-x, d.MountHeight, -z - d.ExtraAxleBehind), d, caliperMat));
            extras.Add(Wheel(wheels.Transform, "RR2", new Vector3(x, d.MountHeight, -z - d.ExtraAxleBehind), d, caliperMat));
        }

        var vc = root.AddComponent<VehicleController>();
        vc.rigid = rb;
        vc.frontLeftWheel = fl;
        vc.frontRightWheel = fr;
        vc.rearLeftWheel = rl;
        vc.rearRightWheel = rr;
        vc.extraRearWheels = extras.ToArray();
        vc.wheelTypeChoise = d.Index >= 2 ? WheelType.AWD : WheelType.RWD;
        vc.maxspeed = d.MaxSpeed;
        vc.maxEngineTorque = d.MaxTorque;
        Look.VehicleSounds.AddTo(vc, d.Index);

        root.AddComponent<VehicleEntryPoint>().vehicle = vc;

        var custom = root.AddComponent<CarCustomValues>();
        custom.SH_Wheels = catalogue;
        custom.JasonName = d.JasonName;
        custom.rosterIndex = d.Index;
        custom.TyreSizeValue = d.WheelRadius / 0.5f;
        custom.BodyMat.Add(bodyMat);
        custom.windowMat.Add(windowMat);
        custom.CaliperMat.Add(caliperMat);
        SetPrices(custom, d);
        custom.PrefDataInstance = FactoryRecord();
        BuildMounts(root.Transform, d, custom, zShift);
        return root;
    }

    /// <summary>What a new jeep comes with: the first wheel set, bumpers, calipers and clear windows, bought; no extras.</summary>
    static CarPrefData FactoryRecord()
    {
        var r = new CarPrefData();
        foreach (var c in CustomCategories.All) if (CustomCategories.IsMountedPart(c)) r.SetSelected(c, -1);
        r.selectedFrontBubmer = 0;
        r.selectedRearBumber = 0;
        r.unlockedWheel.Add(0);
        r.unlockedFrontBubmer.Add(0);
        r.unlockedRearBubmer.Add(0);
        r.unlockedCaliper.Add(0);
        r.unlockedWindow.Add(0);
        return r;
    }

    static void SetPrices(CarCustomValues c, JeepDesign d)
    {
        int p = d.PartPrice;
        c.wheelPrice = d.WheelPrice;
        c.FendorPrice = p;
        c.frontBubmerPrice = p;
        c.rearBumberPrice = p;
        c.exhaustsPipePrice = p * 2 / 3;
        c.hornsPrice = p / 2;
        c.rofflightsPrice = p;
        c.runningBoardsPrice = p;
        c.snorkelsPrice = p * 4 / 3;
        c.spareWheelsHolderPrice = p;
        c.cagesPrice = p * 2;
        c.frontLightPrice = p;
        c.gunRackPrice = p;
        c.JackPrice = p / 2;
        c.repairPackPrice = p / 2;
        c.winchPrice = p * 3;
        c.winchShieldProtectionPrice = p;
        c.caliperPrice = d.PaintPrice / 2;
        c.windowPrice = d.PaintPrice / 2;
        c.bodyColorPrice = d.PaintPrice;
        c.bodyTexturePrice = d.PaintPrice * 2;
    }

    static WheelCollider Wheel(Transform parent, string name, Vector3 local, JeepDesign d, Material caliperMat)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = local;
        var w = obj.AddComponent<WheelCollider>();
        w.Radius = d.WheelRadius;
        w.SuspensionDistance = d.SuspensionDistance;
        w.SuspensionSpring = new SuspensionSpring(d.Mass * 24f, d.Mass * 2.6f, 0.5f);
        var visual = obj.AddComponent<WheelVisual>();
        visual.Wheel = w;
        // The model the wheel sets are fitted under; its own tyre shows until a set is fitted.
        var tyre = new MeshBuilder { Color = Pieces.Rubber, Transform = Matrix4x4.CreateFromQuaternion(Pieces.AlongX) };
        MeshFactory.AddFlatLathe(tyre, [new(0, 0.17f), new(d.WheelRadius, 0.17f), new(d.WheelRadius, -0.17f), new(0, -0.17f)], 12, Pieces.Rubber);
        var modelObj = Pieces.Piece(obj.Transform, "Model", tyre.ToMesh("Tyre"), Pieces.Trim, Vector3.Zero);
        visual.Target = modelObj.Transform;
        float inner = local.X < 0 ? 0.2f : -0.2f;
        Pieces.Piece(obj.Transform, "Caliper", MeshFactory.Box(new Vector3(0.08f, 0.2f, 0.16f)), caliperMat,
            new Vector3(inner, -d.SuspensionDistance * 0.5f + 0.12f, 0.1f));
        return w;
    }

    static void BuildBody(Transform model, JeepDesign d, Material bodyMat, Material windowMat, float zs)
    {
        float floor = d.Floor, w = d.Width, l = d.Length, hb = d.BodyHeight;
        float top = floor + hb;
        float front = l * 0.5f + zs, back = -l * 0.5f + zs;
        Pieces.Box(model, "Chassis", new Vector3(0, floor - 0.08f, zs), new Vector3(w * 0.7f, 0.16f, l * 0.94f), Pieces.Steel);
        Pieces.Painted(model, "Tub", new Vector3(0, floor + hb * 0.5f, zs), new Vector3(w, hb, l), bodyMat);
        float hoodLen = l * 0.3f;
        Pieces.Painted(model, "Hood", new Vector3(0, top + 0.06f, front - hoodLen * 0.5f), new Vector3(w * 0.9f, 0.12f, hoodLen), bodyMat);
        Pieces.Box(model, "Grille", new Vector3(0, floor + hb * 0.55f, front + 0.01f), new Vector3(w * 0.62f, hb * 0.7f, 0.04f), Pieces.Black);
        for (int i = -2; i <= 2; i++)
            Pieces.Box(model, "Slat" + (i + 2), new Vector3(i * w * 0.11f, floor + hb * 0.55f, front + 0.035f), new Vector3(0.05f, hb * 0.6f, 0.03f), Pieces.Chrome);
        var lamp = Pieces.Glow(new Color(255, 240, 200), "Headlight");
        var tail = Pieces.Glow(new Color(220, 30, 30), "Taillight");
        foreach (float sx in new[] { -1f, 1f })
        {
            Pieces.Piece(model, sx < 0 ? "HeadlightL" : "HeadlightR", MeshFactory.Cylinder(0.11f, 0.06f, 10), lamp,
                new Vector3(sx * w * 0.4f, floor + hb * 0.62f, front + 0.02f), Pieces.AlongZ);
            Pieces.Piece(model, sx < 0 ? "TaillightL" : "TaillightR", MeshFactory.Box(new Vector3(0.16f, 0.12f, 0.04f)), tail,
                new Vector3(sx * w * 0.42f, floor + hb * 0.7f, back - 0.01f));
        }

        // Cabin behind the hood: pillars, roof, glass.
        float cabFront = front - hoodLen;
        float cabBack = cabFront - d.CabinLength;
        float ch = d.CabinHeight;
        float cabMid = (cabFront + cabBack) * 0.5f;
        foreach (float sx in new[] { -1f, 1f })
            foreach (float cz in new[] { cabFront - 0.05f, cabBack + 0.05f })
                Pieces.Painted(model, "Pillar", new Vector3(sx * (w * 0.5f - 0.05f), top + ch * 0.5f, cz), new Vector3(0.08f, ch, 0.08f), bodyMat);
        if (d.SoftTop)
            Pieces.Box(model, "SoftTop", new Vector3(0, top + ch, cabMid - 0.05f), new Vector3(w * 0.98f, 0.1f, d.CabinLength + 0.1f), Color.FromHex("#3B3A34"));
        else
            Pieces.Painted(model, "Roof", new Vector3(0, top + ch, cabMid), new Vector3(w, 0.08f, d.CabinLength), bodyMat);
        Pieces.Piece(model, "Windshield", MeshFactory.Box(new Vector3(w * 0.9f, ch * 0.85f, 0.03f)), windowMat,
            new Vector3(0, top + ch * 0.48f, cabFront - 0.04f));
        Pieces.Piece(model, "RearWindow", MeshFactory.Box(new Vector3(w * 0.9f, ch * 0.7f, 0.03f)), windowMat,
            new Vector3(0, top + ch * 0.5f, cabBack + 0.04f));
        foreach (float sx in new[] { -1f, 1f })
            Pieces.Piece(model, sx < 0 ? "SideWindowL" : "SideWindowR", MeshFactory.Box(new Vector3(0.03f, ch * 0.7f, d.CabinLength * 0.86f)), windowMat,
                new Vector3(sx * (w * 0.5f - 0.04f), top + ch * 0.5f, cabMid));
        Pieces.Box(model, "Seats", new Vector3(0, top + 0.2f, cabMid - 0.1f), new Vector3(w * 0.8f, 0.4f, 0.5f), Color.FromHex("#4A3A2E"));

        if (d.BedLength > 0)
        {
            float bedMid = cabBack - d.BedLength * 0.5f;
            foreach (float sx in new[] { -1f, 1f })
                Pieces.Painted(model, "BedSide", new Vector3(sx * (w * 0.5f - 0.04f), top + 0.18f, bedMid), new Vector3(0.08f, 0.36f, d.BedLength), bodyMat);
            Pieces.Painted(model, "Tailgate", new Vector3(0, top + 0.18f, back + 0.04f), new Vector3(w, 0.36f, 0.08f), bodyMat);
            Pieces.Box(model, "BedFloor", new Vector3(0, top + 0.01f, bedMid), new Vector3(w * 0.9f, 0.02f, d.BedLength), Color.FromHex("#3F3A33"));
        }
    }

    static void BuildTrailer(Transform root, JeepDesign d, Material bodyMat, float zs)
    {
        var trailer = new SceneObject("Trailer", root);
        trailer.Transform.LocalPosition = new Vector3(0, 0, -d.Length * 0.5f + zs - 1.6f);
        Pieces.Box(trailer.Transform, "Bar", new Vector3(0, d.Floor, 0.9f), new Vector3(0.12f, 0.1f, 1.2f), Pieces.Steel);
        Pieces.Painted(trailer.Transform, "Box", new Vector3(0, d.Floor + 0.35f, -0.6f), new Vector3(d.Width * 0.9f, 0.6f, 2.0f), bodyMat);
        foreach (float sx in new[] { -1f, 1f })
            Pieces.Tube(trailer.Transform, "TrailerWheel", new Vector3(sx * d.Width * 0.5f, 0.36f, -0.6f), 0.36f, 0.25f, Pieces.Rubber, Pieces.AlongX, 12);
        trailer.SetActive(false);
    }

    static void BuildMounts(Transform root, JeepDesign d, CarCustomValues c, float zs)
    {
        var mounts = new SceneObject("Mounts", root).Transform;
        float floor = d.Floor, top = d.Floor + d.BodyHeight, w = d.Width, l = d.Length;
        float front = l * 0.5f + zs, back = -l * 0.5f + zs;
        float cabFront = front - l * 0.3f, cabBack = cabFront - d.CabinLength;
        float roof = top + d.CabinHeight;
        // Part templates are built for a 1.8 m wide, 4 m long jeep; mounts stretch them to this one.
        float sx = w / 1.8f, sz = l / 4f;
        Transform M(string name, Vector3 at, Vector3? scale = null)
        {
            var t = new SceneObject(name, mounts).Transform;
            t.LocalPosition = at;
            t.LocalScale = scale ?? Vector3.One;
            return t;
        }
        c.fendorsPostion = M("Fenders", new Vector3(0, floor + d.BodyHeight * 0.2f, zs), new Vector3(sx, 1, sz));
        c.frontBumber = M("FrontBumper", new Vector3(0, floor + 0.05f, front), new Vector3(sx, 1, 1));
        c.rearBumber = M("RearBumper", new Vector3(0, floor + 0.05f, back), new Vector3(sx, 1, 1));
        c.exaustsPostion = M("Exhaust", new Vector3(w * 0.32f, floor - 0.1f, back));
        c.hornsPostion = M("Horns", new Vector3(0, top + 0.12f, front - 0.2f), new Vector3(sx, 1, 1));
        c.roofLightPostion = M("RoofLights", new Vector3(0, roof + 0.04f, cabFront - 0.1f), new Vector3(sx, 1, 1));
        c.runningBoardPostion = M("RunningBoards", new Vector3(0, floor - 0.05f, (cabFront + cabBack) * 0.5f), new Vector3(sx, 1, d.CabinLength / 1.6f));
        c.smorketsPostion = M("Snorkel", new Vector3(w * 0.5f + 0.06f, top, cabFront + 0.1f), new Vector3(1, d.CabinHeight / 0.82f, 1));
        c.spareWheelPostion = M("SpareWheel", new Vector3(0, top + 0.1f, back - 0.02f));
        c.CagesParentPostion = M("Cage", new Vector3(0, top, (cabFront + cabBack) * 0.5f), new Vector3(sx, d.CabinHeight / 0.82f, d.CabinLength / 1.6f));
        c.FrontLightparentPostion = M("FrontLights", new Vector3(0, floor + 0.3f, front + 0.12f), new Vector3(sx, 1, 1));
        c.GunRackParentPostion = M("GunRack", new Vector3(0, top + 0.5f, cabBack + 0.12f), new Vector3(sx, 1, 1));
        c.jackParentPostion = M("Jack", new Vector3(-w * 0.5f - 0.04f, top - 0.2f, cabBack - 0.3f));
        c.repairPackParentPostion = M("RepairPack", new Vector3(0, roof + 0.05f, (cabFront + cabBack) * 0.5f - 0.2f));
        c.winchParentPostion = M("Winch", new Vector3(0, floor + 0.15f, front + 0.15f));
        c.WindshieldProtectionPostion = M("WindshieldGuard", new Vector3(0, top + d.CabinHeight * 0.48f, cabFront + 0.06f), new Vector3(sx, d.CabinHeight / 0.82f, 1));
    }
}
