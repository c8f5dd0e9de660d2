/*
 * Turns a roster jeep's measurements into an inactive, fully wired vehicle that the garage can
 * customise. Build first converts the jeep's numbers into a general vehicle design, has the shared
 * assembly create the physics, model and mount empties, and then hangs the customisation component
 * on the root. That component is filled from the finished object: materials are collected by name,
 * prices are scaled from the design, and mounts are looked up by name. The naming of materials and
 * mounts therefore links the two halves, and the assembly has to run before any of the collecting.
 */
using System.Numerics;
using Content.Vehicles.Assembly;
using Content.Vehicles.Models;
using Game.Garage;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.UI;

namespace Content.Vehicles;

/// <summary>
/// Builds one roster jeep template from its design on the <see cref="VehicleAssembly"/> (which
/// fixes the children: 0 "Model", 1 "Dashboard", 2 "Crew", 3 "Trailer", 4 "HookPoint", 5 "Wheels",
/// 6 "Mounts", 7 "Body"), seats the people, then adds what the garage needs: the customisation
/// values, prices and mounts.
/// </summary>
public static class JeepBuilder
{
    /// <summary>
    /// Works on the controller the assembly returns, so sounds, figures and customisation all land
    /// on the same root, which sits at the world origin under the holder. The result is handed back
    /// inactive; a caller must activate it, or a copy of it, before it shows.
    /// </summary>
    public static SceneObject Build(Transform holder, JeepDesign d, SH_Wheels catalogue)
    {
        var design = DesignOf(d);
        var vc = VehicleAssembly.Build(design, Vector3.Zero, Quaternion.Identity, holder);
        Look.VehicleSounds.AddTo(vc, d.Index);
        SeatedFigures.AddTo(vc, d);
        var root = vc.Object;
        // From here the whole tree is inactive, which is why the renderer search below must ask
        // for inactive objects too; the trailer is switched off in any case.
        root.SetActive(false);
        // The levels' own figures replace these (see JeepHolderManage); the garage shows these.
        var custom = root.AddComponent<CarCustomValues>();
        custom.SH_Wheels = catalogue;
        custom.JasonName = d.JasonName;
        custom.rosterIndex = d.Index;
        // Tyre size is relative to a 0.5 m radius: a 0.42 m wheel gives 0.84.
        custom.TyreSizeValue = d.WheelRadius / 0.5f;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Material is not { } m) continue;
            // The assembly names its paints after the design, here ObjectName, plus a suffix. One
            // paint is shared by several renderers, such as a caliper on each wheel, so the
            // Contains test keeps it from being listed twice.
            if (m.Name == d.ObjectName + "_Body" && !custom.BodyMat.Contains(m)) custom.BodyMat.Add(m);
            else if (m.Name == d.ObjectName + "_Window" && !custom.windowMat.Contains(m)) custom.windowMat.Add(m);
            else if (m.Name == d.ObjectName + "_Caliper" && !custom.CaliperMat.Contains(m)) custom.CaliperMat.Add(m);
        }
        SetPrices(custom, d);
        custom.PrefDataInstance = FactoryRecord();
        AssignMounts(root.Transform.GetChild(VehicleAssembly.MountsChild), custom);
        return root;
    }

    /// <summary>The assembly's design of a roster jeep: its look, wheels, drivetrain and mount points.</summary>
    public static VehicleDesign DesignOf(JeepDesign d)
    {
        // The origin lies midway between the front and first rear axle, so a further axle moves
        // the middle of the body back by half its distance: 1 m behind gives -0.5, none gives 0.
        // MountsOf uses the same shift and must stay in step.
        float zShift = -d.ExtraAxleBehind * 0.5f;
        // The collider spans the body and part of the cabin: with body and cabin both 0.8 m high
        // it runs from 0.12 m below the floor to 1.08 m above it. Shadow values are half extents,
        // so 0.55 of the length reaches slightly past the bumpers.
        return new VehicleDesign
        {
            Name = d.ObjectName,
            Tag = "Player",
            PaintColor = d.FactoryColor,
            Model = JeepModel.Build(d),
            Wheels = new WheelLayout
            {
                Wheelbase = d.Wheelbase,
                Track = d.Track,
                Radius = d.WheelRadius,
                MountHeight = d.MountHeight,
                SuspensionDistance = d.SuspensionDistance,
                ExtraRearAxles = d.ExtraAxleBehind > 0 ? [d.ExtraAxleBehind] : [],
            },
            Drivetrain = d.Drivetrain,
            Mass = d.Mass,
            AngularDrag = 0.8f,
            CenterOfMass = new Vector3(0, d.MountHeight * 0.75f, 0),
            BodyCenter = new Vector3(0, d.Floor + d.BodyHeight * 0.6f, zShift),
            BodySize = new Vector3(d.Width, d.BodyHeight + d.CabinHeight * 0.5f, d.Length),
            HookPoint = new Vector3(0, d.Floor + 0.1f, d.Length * 0.5f + zShift + 0.25f),
            Mounts = MountsOf(d),
            Shadow = new Vector2(d.Length * 0.55f, d.Width * 0.62f),
        };
    }

    /// <summary>What a new jeep comes with: the first wheel set, bumpers, calipers and clear windows, bought; no extras.</summary>
    static CarPrefData FactoryRecord()
    {
        var r = new CarPrefData();
        // Index -1 selects nothing. This runs before the bumper lines so that it cannot overwrite
        // their index 0.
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
        // Part prices are whole-number fractions or multiples of this one, rounded down: 100 gives
        // 66 for exhausts and 133 for snorkels. Multiplying before dividing keeps 2 / 3 from
        // becoming 0.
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

    static IReadOnlyList<MountPoint> MountsOf(JeepDesign d)
    {
        // For a 4 m jeep with a 1.6 m cabin and no extra axle, front and back are 2 and -2, and
        // the cabin runs from 0.8 to -0.8.
        float zs = -d.ExtraAxleBehind * 0.5f;
        float floor = d.Floor, top = d.Floor + d.BodyHeight, w = d.Width, l = d.Length;
        float front = l * 0.5f + zs, back = -l * 0.5f + zs;
        float cabFront = front - l * 0.3f, cabBack = cabFront - d.CabinLength;
        float roof = top + d.CabinHeight;
        // Part templates are built for a 1.8 m wide, 4 m long jeep; mounts stretch them to this one.
        float sx = w / 1.8f, sz = l / 4f;
        // Entries without a scale keep the part's own size. Cabin parts reach scale 1 at a cabin
        // 1.6 m long and 0.82 m high.
        return
        [
            new(Fenders, new Vector3(0, floor + d.BodyHeight * 0.2f, zs), new Vector3(sx, 1, sz)),
            new(FrontBumper, new Vector3(0, floor + 0.05f, front), new Vector3(sx, 1, 1)),
            new(RearBumper, new Vector3(0, floor + 0.05f, back), new Vector3(sx, 1, 1)),
            new(Exhaust, new Vector3(w * 0.32f, floor - 0.1f, back)),
            new(Horns, new Vector3(0, top + 0.14f, front - 0.2f), new Vector3(sx, 1, 1)),
            new(RoofLights, new Vector3(0, roof + 0.04f, cabFront - 0.1f), new Vector3(sx, 1, 1)),
            new(RunningBoards, new Vector3(0, floor - 0.05f, (cabFront + cabBack) * 0.5f), new Vector3(sx, 1, d.CabinLength / 1.6f)),
            new(Snorkel, new Vector3(w * 0.5f + 0.06f, top, cabFront + 0.1f), new Vector3(1, d.CabinHeight / 0.82f, 1)),
            new(SpareWheel, new Vector3(0, top + 0.1f, back - 0.02f)),
            new(Cage, new Vector3(0, top, (cabFront + cabBack) * 0.5f), new Vector3(sx, d.CabinHeight / 0.82f, d.CabinLength / 1.6f)),
            new(FrontLights, new Vector3(0, floor + 0.3f, front + 0.12f), new Vector3(sx, 1, 1)),
            new(GunRack, new Vector3(0, top + 0.5f, cabBack + 0.12f), new Vector3(sx, 1, 1)),
            new(Jack, new Vector3(-w * 0.5f - 0.04f, top - 0.2f, cabBack - 0.3f)),
            new(RepairPack, new Vector3(0, roof + 0.05f, (cabFront + cabBack) * 0.5f - 0.2f)),
            new(Winch, new Vector3(0, floor + 0.15f, front + 0.15f)),
            new(WindshieldGuard, new Vector3(0, top + d.CabinHeight * 0.48f, cabFront + 0.06f), new Vector3(sx, d.CabinHeight / 0.82f, 1)),
        ];
    }

    /// <summary>
    /// MountsOf creates the empties under these names and AssignMounts finds them again, so a new
    /// mount needs an entry in both.
    /// </summary>
    const string Fenders = "Fenders", FrontBumper = "FrontBumper", RearBumper = "RearBumper", Exhaust = "Exhaust", Horns = "Horns",
        RoofLights = "RoofLights", RunningBoards = "RunningBoards", Snorkel = "Snorkel", SpareWheel = "SpareWheel", Cage = "Cage",
        FrontLights = "FrontLights", GunRack = "GunRack", Jack = "Jack", RepairPack = "RepairPack", Winch = "Winch", WindshieldGuard = "WindshieldGuard";

    static void AssignMounts(Transform mounts, CarCustomValues c)
    {
        // A missing mount stops the build here instead of leaving a null for the garage to meet
        // later.
        Transform M(string name) => mounts.FindChild(name) ?? throw new InvalidOperationException("No mount " + name);
        c.fendorsPostion = M(Fenders);
        c.frontBumber = M(FrontBumper);
        c.rearBumber = M(RearBumper);
        c.exaustsPostion = M(Exhaust);
        c.hornsPostion = M(Horns);
        c.roofLightPostion = M(RoofLights);
        c.runningBoardPostion = M(RunningBoards);
        c.smorketsPostion = M(Snorkel);
        c.spareWheelPostion = M(SpareWheel);
        c.CagesParentPostion = M(Cage);
        c.FrontLightparentPostion = M(FrontLights);
        c.GunRackParentPostion = M(GunRack);
        c.jackParentPostion = M(Jack);
        c.repairPackParentPostion = M(RepairPack);
        c.winchParentPostion = M(Winch);
        c.WindshieldProtectionPostion = M(WindshieldGuard);
    }
}
