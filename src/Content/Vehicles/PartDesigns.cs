/*
 * Builds the template for each bolt-on part and stores it in the ChangableWheels set that
 * PartsCatalogue.Build passes to Fill. Parts with several designs are appended to lists, and
 * single parts are assigned to fields. A part is an empty root under the shared holder, with
 * pieces made by the helpers in Pieces placed around its origin, the mount point; +X is right, +Y
 * up and +Z forward. Position in a list is the item's identity: PartsCatalogue.Names and
 * PartIcons.For use the same index, so designs must be added, removed or reordered in step with
 * the names.
 */
using System.Numerics;
using Game.Garage;
using Platform.Core;
using Platform.Rendering;
using static Content.Vehicles.Pieces;

namespace Content.Vehicles;

/// <summary>The bolt-on parts, each a small tree of boxes and tubes around its mount point.</summary>
public static class PartDesigns
{
    static readonly Color Olive = Color.FromHex("#4C5230");
    static readonly Color Amber = Color.FromHex("#F0A020");
    static readonly Color Brass = Color.FromHex("#C9A040");
    static readonly Color Red = Color.FromHex("#B5322A");

    /// <summary>
    /// Appends without clearing, so it must run once on a fresh set; a second run on the same set
    /// would double the lists and push the indices past the shop names.
    /// </summary>
    public static void Fill(Transform holder, ChangableWheels set)
    {
        // The root exists before the callback runs, so the pieces can be parented to it. Piece
        // positions are therefore local to the root, and the returned root is what a list or field
        // keeps as the template.
        SceneObject Part(string name, Action<Transform> build)
        {
            var root = new SceneObject(name, holder);
            build(root.Transform);
            return root;
        }

        // Fenders: flares along both sides over the wheels.
        set.fendors.Add(Part("Fender_Flares", t => Sides(t, x => Box(t, "Flare", new Vector3(x * 0.96f, 0.55f, 0), new Vector3(0.14f, 0.1f, 3.7f), Black))));
        set.fendors.Add(Part("Fender_Tube", t => Sides(t, x =>
        {
            // Each arch is one straight tube, centred on its position: at z 1.3 with length 1.0 it
            // covers 0.8 to 1.8, and the rear one mirrors that.
            foreach (float z in new[] { 1.3f, -1.3f }) Tube(t, "Arch", new Vector3(x * 0.98f, 0.6f, z), 0.04f, 1.0f, Steel, AlongZ);
        })));
        set.fendors.Add(Part("Fender_WideBox", t => Sides(t, x => Box(t, "Box", new Vector3(x * 1.0f, 0.5f, 0), new Vector3(0.2f, 0.22f, 3.8f), Steel))));
        set.fendors.Add(Part("Fender_Rally", t => Sides(t, x =>
        {
            Box(t, "Front", new Vector3(x * 0.97f, 0.55f, 1.3f), new Vector3(0.16f, 0.14f, 1.1f), Red);
            Box(t, "Rear", new Vector3(x * 0.97f, 0.55f, -1.3f), new Vector3(0.16f, 0.14f, 1.1f), Red);
        })));

        // Front bumpers (mount at the front face, low).
        set.FrontBamber.Add(Part("Front_Stock", t => Box(t, "Bar", new Vector3(0, 0.1f, 0.08f), new Vector3(1.7f, 0.16f, 0.16f), Black)));
        set.FrontBamber.Add(Part("Front_Plate", t => Box(t, "Plate", new Vector3(0, 0.12f, 0.1f), new Vector3(1.9f, 0.26f, 0.2f), Steel)));
        set.FrontBamber.Add(Part("Front_Prerunner", t =>
        {
            Box(t, "Bar", new Vector3(0, 0.1f, 0.1f), new Vector3(1.8f, 0.14f, 0.18f), Steel);
            Tube(t, "Hoop", new Vector3(0, 0.42f, 0.22f), 0.04f, 1.3f, Steel, AlongX);
            // The posts run from y 0.09, inside the bar, to 0.43, just past the hoop's centre at
            // 0.42. Moving the hoop means changing both their height and their length.
            Sides(t, x => Tube(t, "Post", new Vector3(x * 0.6f, 0.26f, 0.18f), 0.04f, 0.34f, Steel));
        }));
        set.FrontBamber.Add(Part("Front_BullBar", t =>
        {
            Box(t, "Bar", new Vector3(0, 0.1f, 0.1f), new Vector3(1.8f, 0.18f, 0.2f), Chrome);
            Sides(t, x => Tube(t, "Horn", new Vector3(x * 0.35f, 0.45f, 0.22f), 0.05f, 0.7f, Chrome));
            // Joins the horns near their tips: they span y 0.1 to 0.8, and this tube reaches 0.38
            // to each side, slightly past their centres at 0.35.
            Tube(t, "Top", new Vector3(0, 0.78f, 0.22f), 0.05f, 0.76f, Chrome, AlongX);
        }));
        set.FrontBamber.Add(Part("Front_Stinger", t =>
        {
            Box(t, "Bar", new Vector3(0, 0.12f, 0.1f), new Vector3(1.85f, 0.2f, 0.2f), Black);
            // A turn of 1.1 radians (about 63 degrees) about X tips the tube forward. Its low end
            // lands near y 0.16, z 0.13, inside the bar, and its high end near y 0.44, z 0.67.
            Tube(t, "Stinger", new Vector3(0, 0.3f, 0.4f), 0.04f, 0.6f, Black, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f));
        }));

        // Rear bumpers.
        set.RearBumber.Add(Part("Rear_Stock", t => Box(t, "Bar", new Vector3(0, 0.1f, -0.08f), new Vector3(1.7f, 0.16f, 0.16f), Black)));
        // Rear parts use negative z to stand out from the body, so this is Front_Plate with its z
        // offset negated.
        set.RearBumber.Add(Part("Rear_Plate", t => Box(t, "Plate", new Vector3(0, 0.12f, -0.1f), new Vector3(1.9f, 0.26f, 0.2f), Steel)));
        set.RearBumber.Add(Part("Rear_Tube", t =>
        {
            Tube(t, "Bar", new Vector3(0, 0.12f, -0.12f), 0.06f, 1.8f, Steel, AlongX);
            Sides(t, x => Tube(t, "Corner", new Vector3(x * 0.88f, 0.3f, -0.1f), 0.05f, 0.4f, Steel));
        }));
        set.RearBumber.Add(Part("Rear_TowStep", t =>
        {
            Box(t, "Bar", new Vector3(0, 0.1f, -0.1f), new Vector3(1.8f, 0.18f, 0.2f), Black);
            Box(t, "Step", new Vector3(0, 0.02f, -0.3f), new Vector3(0.5f, 0.06f, 0.3f), Chrome);
            Tube(t, "Ball", new Vector3(0, 0.12f, -0.45f), 0.06f, 0.12f, Chrome);
        }));

        // Exhausts at the rear right corner.
        set.ExhaustsPipes.Add(Part("Exhaust_Single", t => Tube(t, "Pipe", new Vector3(0, 0, -0.1f), 0.05f, 0.4f, Chrome, AlongZ)));
        set.ExhaustsPipes.Add(Part("Exhaust_Twin", t =>
        {
            Tube(t, "PipeA", new Vector3(-0.07f, 0, -0.1f), 0.05f, 0.4f, Chrome, AlongZ);
            Tube(t, "PipeB", new Vector3(0.07f, 0, -0.1f), 0.05f, 0.4f, Chrome, AlongZ);
        }));
        // The mount is at the rear corner, so the larger offsets here and in the stack carry the
        // pipe away from it: this one runs from 0.1 to 1.9 ahead of the mount, and the stack rises
        // from 0.3 to 1.9 above it.
        set.ExhaustsPipes.Add(Part("Exhaust_Side", t => Tube(t, "Pipe", new Vector3(0.62f, 0.05f, 1.0f), 0.06f, 1.8f, Chrome, AlongZ)));
        set.ExhaustsPipes.Add(Part("Exhaust_Stack", t => Tube(t, "Stack", new Vector3(0.6f, 1.1f, 0.3f), 0.06f, 1.6f, Chrome)));

        // Horns on the hood.
        set.Horns.Add(Part("Horns_Twin", t => Sides(t, x => Piece(t, "Horn", MeshFactory.Cone(0.06f, 0.22f, 8, Chrome), Trim, new Vector3(x * 0.25f, 0.02f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)))));
        set.Horns.Add(Part("Horns_AirTrio", t =>
        {
            // The three horns grow from left to right: lengths 0.18, 0.24 and 0.30 at x -0.15, 0
            // and 0.15. The quarter turn about X points the cone's Y axis along +Z.
            for (int i = 0; i < 3; i++)
                Piece(t, "Horn", MeshFactory.Cone(0.05f, 0.18f + i * 0.06f, 8, Red), Trim, new Vector3(-0.15f + i * 0.15f, 0.03f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        }));
        set.Horns.Add(Part("Horns_Brass", t => Sides(t, x => Piece(t, "Horn", MeshFactory.Cone(0.08f, 0.3f, 10, Brass), Trim, new Vector3(x * 0.3f, 0.05f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)))));
        set.Horns.Add(Part("Horns_Truck", t => Sides(t, x => Tube(t, "Horn", new Vector3(x * 0.4f, 0.05f, -0.2f), 0.06f, 0.5f, Chrome, AlongZ))));

        // Roof lights at the front edge of the roof.
        var lamp = Glow(new Color(255, 246, 220), "RoofLamp");
        // Glow materials are unlit and made once per Fill, then shared. The white one serves the
        // LED bar, both pod bars and the spot lamps, so changing it alters all of those.
        var amber = Glow(Amber, "AmberLamp");
        // The strip is 0.02 deep and centred at z 0.06, so its back touches the bar's front face
        // at 0.05. A deeper bar needs the strip moved forward by half the added depth, or it sinks
        // inside.
        set.RoofLights.Add(Part("Roof_LedBar", t => { Box(t, "Bar", Vector3.Zero, new Vector3(1.4f, 0.1f, 0.1f), Black); Piece(t, "Glow", MeshFactory.Box(1.3f, 0.06f, 0.02f), lamp, new Vector3(0, 0, 0.06f)); }));
        set.RoofLights.Add(Part("Roof_FourPod", t => Pods(t, 4, lamp)));
        set.RoofLights.Add(Part("Roof_SixPod", t => Pods(t, 6, lamp)));
        set.RoofLights.Add(Part("Roof_AmberBar", t => { Box(t, "Bar", Vector3.Zero, new Vector3(1.2f, 0.12f, 0.14f), Black); Piece(t, "Glow", MeshFactory.Box(1.1f, 0.08f, 0.02f), amber, new Vector3(0, 0, 0.08f)); }));

        // Running boards under the doors.
        set.RunningBoard.Add(Part("Board_Step", t => Sides(t, x => Box(t, "Step", new Vector3(x * 0.98f, 0, 0), new Vector3(0.22f, 0.05f, 1.6f), Black))));
        set.RunningBoard.Add(Part("Board_RockRail", t => Sides(t, x => Tube(t, "Rail", new Vector3(x * 0.98f, 0, 0), 0.06f, 1.8f, Steel, AlongZ))));
        set.RunningBoard.Add(Part("Board_TubeStep", t => Sides(t, x =>
        {
            Tube(t, "Rail", new Vector3(x * 1.02f, 0, 0), 0.04f, 1.7f, Chrome, AlongZ);
            Box(t, "Pad", new Vector3(x * 1.0f, 0.03f, 0), new Vector3(0.14f, 0.03f, 0.4f), Black);
        })));
        set.RunningBoard.Add(Part("Board_Wide", t => Sides(t, x => Box(t, "Board", new Vector3(x * 1.02f, 0, 0), new Vector3(0.34f, 0.06f, 1.9f), Steel))));

        // Snorkels beside the windshield on the right.
        set.Snorkets.Add(Part("Snorkel_Classic", t => { Tube(t, "Pipe", new Vector3(0, 0.4f, 0), 0.06f, 0.9f, Black); Box(t, "Head", new Vector3(0, 0.9f, 0.05f), new Vector3(0.16f, 0.14f, 0.22f), Black); }));
        // Height and centre change together to keep the foot at 0.05 below the mount: 0.55 - 1.2 /
        // 2 = -0.05. The pipe then ends at 1.15, in the middle of the head.
        set.Snorkets.Add(Part("Snorkel_Tall", t => { Tube(t, "Pipe", new Vector3(0, 0.55f, 0), 0.06f, 1.2f, Black); Box(t, "Head", new Vector3(0, 1.15f, 0.05f), new Vector3(0.16f, 0.14f, 0.22f), Black); }));
        set.Snorkets.Add(Part("Snorkel_RamHead", t => { Tube(t, "Pipe", new Vector3(0, 0.4f, 0), 0.07f, 0.9f, Olive); Piece(t, "Ram", MeshFactory.Cone(0.1f, 0.25f, 8, Olive), Trim, new Vector3(0, 0.9f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)); }));
        set.Snorkets.Add(Part("Snorkel_Black", t => { Tube(t, "Pipe", new Vector3(0, 0.45f, 0), 0.05f, 1.0f, Steel); Tube(t, "Cap", new Vector3(0, 0.98f, 0), 0.09f, 0.08f, Chrome); }));

        // Spare wheel holders on the back.
        set.SpareWheelHolders.Add(Part("Spare_Carrier", t => { Box(t, "Bracket", new Vector3(0, 0.2f, -0.03f), new Vector3(0.3f, 0.3f, 0.06f), Black); Spare(t, new Vector3(0, 0.25f, -0.22f)); }));
        set.SpareWheelHolders.Add(Part("Spare_SwingArm", t => { Box(t, "Arm", new Vector3(0, 0.1f, -0.1f), new Vector3(1.4f, 0.08f, 0.08f), Steel); Spare(t, new Vector3(0.35f, 0.3f, -0.3f)); }));
        // The wheel lies flat here, its axle upright, raised and moved forward from the rear
        // mount.
        set.SpareWheelHolders.Add(Part("Spare_RoofMount", t => { Box(t, "Bracket", new Vector3(0, 0.5f, 0.3f), new Vector3(0.2f, 0.08f, 0.6f), Black); Spare(t, new Vector3(0, 1.0f, 0.45f), flat: true); }));
        // The wheels have radius 0.36 and sit 0.38 either side of the centre, which leaves a gap
        // of 0.04 between them.
        set.SpareWheelHolders.Add(Part("Spare_Double", t => { Box(t, "Bracket", new Vector3(0, 0.2f, -0.03f), new Vector3(1.0f, 0.3f, 0.06f), Black); Spare(t, new Vector3(-0.38f, 0.25f, -0.22f)); Spare(t, new Vector3(0.38f, 0.25f, -0.22f)); }));

        // The single parts.
        set.cages = Part("Cage", t =>
        {
            // The uprights stand from y 0 to 1.1 at z 0.75 and -0.75, and the 1.5 long top rail
            // joins their upper ends. The cross tubes below are 1.72 long, twice the 0.86 side
            // offset, so these numbers must change together.
            Sides(t, x =>
            {
                Tube(t, "Front", new Vector3(x * 0.86f, 0.55f, 0.75f), 0.045f, 1.1f, Black);
                Tube(t, "Rear", new Vector3(x * 0.86f, 0.55f, -0.75f), 0.045f, 1.1f, Black);
                Tube(t, "Top", new Vector3(x * 0.86f, 1.1f, 0), 0.045f, 1.5f, Black, AlongZ);
            });
            Tube(t, "Cross", new Vector3(0, 1.1f, 0.75f), 0.045f, 1.72f, Black, AlongX);
            Tube(t, "CrossRear", new Vector3(0, 1.1f, -0.75f), 0.045f, 1.72f, Black, AlongX);
        });
        set.frontLightParent = Part("SpotLamps", t =>
        {
            Tube(t, "Bar", new Vector3(0, 0, 0), 0.03f, 1.0f, Steel, AlongX);
            Sides(t, x => Piece(t, "Lamp", MeshFactory.Cylinder(0.12f, 0.1f, 10), lamp, new Vector3(x * 0.4f, 0.1f, 0.05f), AlongZ));
        });
        set.GunRackParent = Part("GunRack", t =>
        {
            Sides(t, x => Box(t, "Hook", new Vector3(x * 0.5f, 0, 0), new Vector3(0.06f, 0.2f, 0.08f), Black));
            Tube(t, "Rifle", new Vector3(0, 0.05f, 0), 0.025f, 1.1f, Color.FromHex("#5A3A22"), AlongX);
        });
        set.JackParent = Part("HighLiftJack", t =>
        {
            Box(t, "Bar", new Vector3(0, 0, 0), new Vector3(0.05f, 0.08f, 1.1f), Red);
            Box(t, "Handle", new Vector3(-0.02f, 0.06f, 0.3f), new Vector3(0.04f, 0.04f, 0.5f), Black);
        });
        set.RepairPackParent = Part("ToolBox", t =>
        {
            Box(t, "Box", new Vector3(0, 0.12f, 0), new Vector3(0.7f, 0.24f, 0.4f), Red);
            Box(t, "Lid", new Vector3(0, 0.25f, 0), new Vector3(0.72f, 0.03f, 0.42f), Steel);
        });
        set.WinchParent = Part("Winch", t =>
        {
            Tube(t, "Drum", new Vector3(0, 0, 0.05f), 0.1f, 0.5f, Black, AlongX);
            Box(t, "Fairlead", new Vector3(0, 0, 0.17f), new Vector3(0.2f, 0.1f, 0.04f), Chrome);
            Piece(t, "Hook", MeshFactory.Box(0.05f, 0.08f, 0.05f), Trim, new Vector3(0, -0.02f, 0.22f));
        });
        set.WindShieldProtction = Part("WindshieldGuard", t =>
        {
            // Seven bars from x -0.72 to 0.72. Each is 0.66 long and centred on the mount, so its
            // ends meet the two frame tubes at y 0.33 and -0.33.
            for (int i = -3; i <= 3; i++) Tube(t, "Bar", new Vector3(i * 0.24f, 0, 0), 0.015f, 0.66f, Black);
            Tube(t, "Frame", new Vector3(0, 0.33f, 0), 0.02f, 1.6f, Black, AlongX);
            Tube(t, "FrameLow", new Vector3(0, -0.33f, 0), 0.02f, 1.6f, Black, AlongX);
        });
    }

    /// <summary>
    /// Calls the builder with -1 for the left, then 1 for the right. Only what the callback
    /// multiplies by that sign is mirrored; rotations and other offsets come out the same on both
    /// sides.
    /// </summary>
    static void Sides(Transform t, Action<float> each)
    {
        each(-1f);
        each(1f);
    }

    static void Pods(Transform t, int n, Material lamp)
    {
        Tube(t, "Bar", Vector3.Zero, 0.03f, 1.4f, Black, AlongX);
        for (int i = 0; i < n; i++)
        {
            // Centres the row on x 0 with a pitch of 1.2 / n: four pods stand at -0.45, -0.15,
            // 0.15 and 0.45, six from -0.5 to 0.5 in steps of 0.2. A pod is 0.16 across, so eight
            // or more would overlap.
            float x = (i - (n - 1) * 0.5f) * (1.2f / n);
            Piece(t, "Pod", MeshFactory.Cylinder(0.08f, 0.1f, 8), lamp, new Vector3(x, 0.08f, 0.04f), AlongZ);
        }
    }

    /// <summary>
    /// Unless flat, the cylinder is laid along Z so that the wheel's face looks backwards.
    /// </summary>
    static void Spare(Transform t, Vector3 at, bool flat = false)
    {
        var rot = flat ? Quaternion.Identity : AlongZ;
        Tube(t, "Spare", at, 0.36f, 0.26f, Rubber, rot, 12);
        // The rim is as wide as the tyre, so it is shifted 0.02 outwards, up when flat and
        // rearwards otherwise. Without the shift both end faces would share a plane and flicker.
        Tube(t, "SpareRim", at + (flat ? new Vector3(0, 0.02f, 0) : new Vector3(0, 0, -0.02f)), 0.2f, 0.26f, Steel, rot, 10);
    }
}
