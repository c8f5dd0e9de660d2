/*
 * Makes the figures that cutscenes move about, assembling each from scaled copies of a box and a
 * wheel. Build picks Vehicle, Boat or Person from the cast value, and these create their parts
 * through Block and PropParts with materials cached by Mat. The caller moves the returned root
 * along its route, while a person's own Animation swings the limbs beneath it, so the two motions
 * do not compete. The walk and idle clips find limbs by node name, which ties them to the
 * hierarchy built in Person.
 */
using System.Numerics;
using Content.Shell;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;

namespace Content.Story.Cutscenes;

/// <summary>
/// The cutscenes' cast, built from one shared box and one wheel mesh: the three friends and the
/// people they meet as low-poly figures that walk, the jeep and traffic stand-ins, and boats.
/// One kit per build, so every figure shares its meshes and clips.
/// </summary>
public sealed class CutsceneKit
{
    /// <summary>
    /// One unit on each side, so a part's scale is simply its size in metres.
    /// </summary>
    readonly Mesh _box = MeshFactory.Box(Vector3.One);
    /// <summary>
    /// Radius 0.5 and height 1, so scaling X and Z by a diameter and Y by a width gives the wheel
    /// wanted.
    /// </summary>
    readonly Mesh _wheel = MeshFactory.Cylinder(0.5f, 1f, 10);
    /// <summary>
    /// Keyed by the colour text as written, so the same colour in different letter case would make
    /// a second material.
    /// </summary>
    readonly Dictionary<string, Material> _materials = new();
    readonly AnimationClip _walk = WalkClip();
    readonly AnimationClip _idle = IdleClip();

    /// <summary>Jacket, trousers and hair of each person (the seated figures in the jeeps wear the same).</summary>
    internal static readonly Dictionary<Cast, (string Jacket, string Trousers, string Hair)> People = new()
    {
        [Cast.Orvel] = ("#C85A28", "#3C4052", "#1C1816"),
        [Cast.Tamso] = ("#3C82BE", "#4A3E36", "#3C281A"),
        [Cast.Keldo] = ("#5E8A3E", "#2E3440", "#B08A4A"),
        [Cast.Attendant] = ("#E89A2A", "#E89A2A", "#2A2420"),
        [Cast.Waiter] = ("#F2EEE4", "#22252A", "#4A3020"),
        [Cast.Local] = ("#8A6E9E", "#5A5448", "#6A6A6A"),
    };

    /// <summary>
    /// Body colours for the cast members that are not people. Build reads the entry directly, so a
    /// new vehicle needs one here or the lookup throws.
    /// </summary>
    static readonly Dictionary<Cast, string> Paint = new()
    {
        [Cast.Jeep] = "#B8452E",
        [Cast.Car] = "#4D7FA8",
        [Cast.Boat] = "#F0F0EA",
    };

    Material Mat(string hex)
    {
        // On a miss, the new material is stored and assigned to m in one step; later parts of that
        // colour reuse it.
        if (!_materials.TryGetValue(hex, out var m)) _materials[hex] = m = new Material(Color.FromHex(hex), hex);
        return m;
    }

    /// <summary>
    /// Size is applied as scale, so anything parented to a block would be stretched with it. Moving
    /// limbs therefore hang from unscaled nodes, with blocks only at the ends.
    /// </summary>
    SceneObject Block(Transform parent, string name, Vector3 size, string hex, Vector3 at, Vector3? euler = null)
    {
        var o = PropParts.Part(parent, name, _box, Mat(hex), at, euler);
        o.Transform.LocalScale = size;
        return o;
    }

    /// <summary>A member of the cast under <paramref name="parent"/>, its feet (or keel, or wheels) at the local origin.</summary>
    public SceneObject Build(Transform parent, string name, Cast cast, bool walks) => cast switch
    {
        Cast.Jeep or Cast.Car => Vehicle(parent, name, Paint[cast], jeep: cast == Cast.Jeep),
        Cast.Boat => Boat(parent, name),
        _ => Person(parent, name, cast, walks),
    };

    /// <summary>
    /// Cast values without a case of their own in Build arrive here, so each needs an entry in
    /// People or the lookup throws. The heights add up to feet on the origin: hips at 0.95, boot
    /// centre 0.89 lower and half a boot of 0.06 give exactly 0.
    /// </summary>
    SceneObject Person(Transform parent, string name, Cast cast, bool walks)
    {
        var (jacket, trousers, hair) = People[cast];
        const string skin = "#D6AA82";
        var root = new SceneObject(name, parent);
        var hips = PropParts.Node(root.Transform, "Hips", new Vector3(0, 0.95f, 0));
        // Each leg node is the hip joint, and the mesh hangs by half its length (0.43 of 0.86) so
        // its top meets the joint. Rotating the node then swings the leg from the hip and carries
        // the boot along.
        foreach (var (side, x) in new[] { ("L", -0.12f), ("R", 0.12f) })
        {
            var leg = PropParts.Node(hips.Transform, "Leg" + side, new Vector3(x, 0, 0));
            Block(leg.Transform, "Mesh", new Vector3(0.17f, 0.86f, 0.2f), trousers, new Vector3(0, -0.43f, 0));
            Block(leg.Transform, "Boot", new Vector3(0.18f, 0.12f, 0.3f), "#3A2A1E", new Vector3(0, -0.89f, 0.05f));
        }
        var spine = PropParts.Node(hips.Transform, "Spine", new Vector3(0, 0.02f, 0));
        Block(spine.Transform, "Torso", new Vector3(0.46f, 0.62f, 0.27f), jacket, new Vector3(0, 0.31f, 0));
        var head = PropParts.Node(spine.Transform, "Head", new Vector3(0, 0.66f, 0));
        Block(head.Transform, "Face", new Vector3(0.22f, 0.25f, 0.22f), skin, new Vector3(0, 0.19f, 0));
        Block(head.Transform, "Hair", new Vector3(0.24f, 0.08f, 0.24f), hair, new Vector3(0, 0.34f, -0.01f));
        // Arms follow the same scheme, pivoting at the shoulder. They hang from the spine, so they
        // rise with the idle breath.
        foreach (var (side, x) in new[] { ("L", -0.3f), ("R", 0.3f) })
        {
            var arm = PropParts.Node(spine.Transform, "Arm" + side, new Vector3(x, 0.56f, 0));
            Block(arm.Transform, "Mesh", new Vector3(0.13f, 0.58f, 0.13f), jacket, new Vector3(0, -0.29f, 0));
            Block(arm.Transform, "Hand", new Vector3(0.1f, 0.11f, 0.1f), skin, new Vector3(0, -0.62f, 0));
        }
        Kit.Props.BlobShadows.UnderFigure(root);
        var anim = root.AddComponent<Animation>();
        // The clips are shared, but each figure has its own Animation component to play them.
        anim.Clip = walks ? _walk : _idle;
        anim.AutoPlay = true;
        return root;
    }

    /// <summary>
    /// Jeep and car share this shape; the flag changes the cabin, the wheel size and the extra roll
    /// bar and spare. No Animation is added, so the wheels do not turn as the root moves.
    /// </summary>
    SceneObject Vehicle(Transform parent, string name, string paint, bool jeep)
    {
        var root = new SceneObject(name, parent);
        Block(root.Transform, "Body", new Vector3(1.9f, 0.8f, 4.1f), paint, new Vector3(0, 0.95f, 0));
        Block(root.Transform, "Cabin", new Vector3(1.8f, 0.75f, jeep ? 2.0f : 2.2f), jeep ? "#2A2E33" : "#9FB4C4", new Vector3(0, 1.72f, jeep ? -0.4f : -0.2f));
        if (jeep)
        {
            Block(root.Transform, "RollBar", new Vector3(1.9f, 0.12f, 0.12f), "#1E2126", new Vector3(0, 2.15f, -1.3f));
            // Pitching the cylinder by 90 degrees points its axis along the vehicle, so the spare
            // lies flat against the tail, whose face is at z = -2.05.
            var spare = PropParts.Part(root.Transform, "Spare", _wheel, Mat("#1E1E20"), new Vector3(0, 1.2f, -2.15f), new Vector3(90, 0, 0));
            spare.Transform.LocalScale = new Vector3(0.8f, 0.3f, 0.8f);
        }
        // The radius is also the height of the wheel centres, which puts the tyres' lowest point
        // at y = 0 for either size.
        float r = jeep ? 0.45f : 0.36f;
        foreach (var (x, z) in new[] { (-0.95f, 1.35f), (0.95f, 1.35f), (-0.95f, -1.35f), (0.95f, -1.35f) })
        {
            // The roll of 90 degrees lays the axis across the vehicle. Scale acts before rotation,
            // so Y is the tyre's width: a jeep wheel is 0.9 across and 0.32 wide.
            var w = PropParts.Part(root.Transform, "Wheel", _wheel, Mat("#1E1E20"), new Vector3(x, r, z), new Vector3(0, 0, 90));
            w.Transform.LocalScale = new Vector3(r * 2f, 0.32f, r * 2f);
        }
        return root;
    }

    /// <summary>
    /// The hull spans -0.1 to 0.5 in height, so its underside comes to y = 0 when CutsceneBuilder
    /// places the root at 0.1.
    /// </summary>
    SceneObject Boat(Transform parent, string name)
    {
        var root = new SceneObject(name, parent);
        Block(root.Transform, "Hull", new Vector3(1.6f, 0.6f, 4.2f), Paint[Cast.Boat], new Vector3(0, 0.2f, 0));
        // A box turned 45 degrees presents a corner as the prow; its diagonal of about 1.56 nearly
        // fills the hull's width of 1.6.
        Block(root.Transform, "Bow", new Vector3(1.1f, 0.55f, 1.1f), Paint[Cast.Boat], new Vector3(0, 0.22f, 2.3f), new Vector3(0, 45, 0));
        // Slightly wider than the hull, 0.01 on each side, so the stripe stands proud of its
        // surface.
        Block(root.Transform, "Stripe", new Vector3(1.62f, 0.12f, 4.0f), "#C83C2C", new Vector3(0, 0.35f, 0));
        Block(root.Transform, "Screen", new Vector3(1.2f, 0.4f, 0.1f), "#8CB4CC", new Vector3(0, 0.7f, 0.6f), new Vector3(-20, 0, 0));
        Block(root.Transform, "Motor", new Vector3(0.4f, 0.7f, 0.4f), "#2A2E33", new Vector3(0, 0.5f, -2.2f));
        return root;
    }

    // Legs and arms swing in turn, one stride every 0.8 s.
    static AnimationClip WalkClip()
    {
        // Swing goes from a to -a and back, so the loop closes on its starting pose. Opposite
        // signs keep the legs out of step, and each arm opposes the leg on its side.
        var clip = new AnimationClip("Walk", 0.8f) { WrapMode = WrapMode.Loop };
        (float, Vector3)[] Swing(float a) => [(0f, new Vector3(a, 0, 0)), (0.4f, new Vector3(-a, 0, 0)), (0.8f, new Vector3(a, 0, 0))];
        clip.RotationEuler("Hips/LegL", Interpolation.Smooth, Swing(28f));
        clip.RotationEuler("Hips/LegR", Interpolation.Smooth, Swing(-28f));
        clip.RotationEuler("Hips/Spine/ArmL", Interpolation.Smooth, Swing(-22f));
        clip.RotationEuler("Hips/Spine/ArmR", Interpolation.Smooth, Swing(22f));
        // The hips rise 0.04 twice per cycle, at 0.2 and 0.6 s, when the legs pass each other.
        // This track sets the whole local position, so its base of 0.95 must match the hips'
        // height in Person.
        clip.Position("Hips", Interpolation.Smooth, (0f, new Vector3(0, 0.95f, 0)), (0.2f, new Vector3(0, 0.99f, 0)), (0.4f, new Vector3(0, 0.95f, 0)), (0.6f, new Vector3(0, 0.99f, 0)), (0.8f, new Vector3(0, 0.95f, 0)));
        return clip;
    }

    // Standing: a slow breath and a small wave of the right arm now and then.
    static AnimationClip IdleClip()
    {
        // The spine's base of 0.02 must match its offset in Person. The arm rests until 2.4 s,
        // lifts to 150 degrees, dips to 120 and back for the wave, then returns to zero at 4 s so
        // the loop joins smoothly.
        var clip = new AnimationClip("Idle", 4f) { WrapMode = WrapMode.Loop };
        clip.Position("Hips/Spine", Interpolation.Smooth, (0f, new Vector3(0, 0.02f, 0)), (2f, new Vector3(0, 0.035f, 0)), (4f, new Vector3(0, 0.02f, 0)));
        clip.RotationEuler("Hips/Spine/ArmR", Interpolation.Smooth,
            (0f, Vector3.Zero), (2.4f, Vector3.Zero), (2.8f, new Vector3(0, 0, 150)), (3.2f, new Vector3(0, 0, 120)), (3.5f, new Vector3(0, 0, 150)), (4f, Vector3.Zero));
        return clip;
    }
}
