using System.Numerics;
using Content.Shell;
using Content.Story.Cutscenes;
using Game.Story;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>
/// The people in a roster jeep's seats, made like the cutscenes' cast (the same boxes, sizes and
/// clothes) but sitting, with forearms so their hands can reach: Orvel at the wheel with
/// <see cref="IKControl"/> (tagged "Driver"), Keldo beside him with <see cref="KeldoIkControl"/>.
/// They sit in "Model/Cab/Seated" (the jeep's child 0 → child 0 → child 0, seated figure A),
/// with their hand and gaze goals beside them in "Cab", and again in "Crew" (the jeep's child 2,
/// seated figure B). Both stay off until the story shows one. Each figure is scaled so its head
/// clears the roof of that jeep.
/// </summary>
public static class SeatedFigures
{
    public const string CabName = "Cab", SeatedName = "Seated", DriverName = "Driver", PassengerName = "Passenger";

    // The kit's person, from the hip joint up: spine 0.02, head node 0.66, face top 0.315, hair top 0.38.
    const float SittingHeight = 1.06f;
    const float ShoulderHeight = 0.58f, ShoulderSide = 0.3f, HipSide = 0.12f;
    const float Recline = 12f;
    const string SkinHex = "#D6AA82", BootHex = "#3A2A1E";

    /// <summary>Where a design's cabin parts are, as the jeep model draws them (jeep space).</summary>
    readonly record struct Cabin(JeepDesign D)
    {
        public float Hw => D.Width * 0.5f;
        public float Top => D.Floor + D.BodyHeight;
        public float Front => D.Length * 0.5f - D.ExtraAxleBehind * 0.5f;
        public float CabFront => Front - D.Length * 0.3f;
        public float Mid => CabFront - D.CabinLength * 0.5f;
        public float SeatX => Hw * 0.45f;
        /// <summary>The back face of the steering wheel's rim, in front of the driver (the model's wheel tube).</summary>
        public Vector3 Wheel => new(-SeatX, Top + 0.26f, CabFront - 0.42f);
        /// <summary>Hip joints sink a little into the cushion, whose top is 0.09 above the body's top.</summary>
        public float HipY => Top + 0.06f;
        public float HipZ => Mid - 0.12f;
        /// <summary>The head stays under the roof's lining (or the roll bar).</summary>
        public float Scale => Math.Min(1f, (D.CabinHeight - 0.14f) / (SittingHeight * MathF.Cos(Recline * MathF.PI / 180f)));
    }

    /// <summary>The hub of the steering wheel's rim on the driver's side (jeep space), as the jeep model draws it.</summary>
    public static Vector3 SteeringWheel(JeepDesign design) => new Cabin(design).Wheel;

    /// <summary>Radius of the steering wheel's rim, metres.</summary>
    public const float WheelRadius = 0.16f;

    /// <summary>
    /// Builds the two pairs, both off: seated figure A with its goals under the jeep's "Model"
    /// (made its first child), and seated figure B in the jeep's "Crew" (its third child).
    /// Returns seated figure A.
    /// </summary>
    public static SceneObject AddTo(VehicleController jeep, JeepDesign design)
    {
        var c = new Cabin(design);
        var kit = new Kit();
        var cabOrigin = new Vector3(0, c.Top, c.Mid);
        var model = jeep.Transform.GetChild(Assembly.VehicleAssembly.ModelChild);
        var cab = new SceneObject(CabName, model);
        cab.Transform.SetSiblingIndex(0);
        cab.Transform.LocalPosition = cabOrigin;
        var seated = new SceneObject(SeatedName, cab.Transform);
        seated.Transform.SetSiblingIndex(0);
        Pair(kit, c, cab.Transform, seated.Transform, jeep);
        seated.SetActive(false);

        // The day that shows seated figure B finds the same two people in the same seats.
        var crew = jeep.Transform.GetChild(Assembly.VehicleAssembly.CrewChild);
        crew.LocalPosition = cabOrigin;
        Pair(kit, c, crew, crew, jeep);
        return seated;
    }

    /// <summary>
    /// Orvel at the wheel and Keldo beside him under <paramref name="people"/>, their hand and gaze
    /// goals under <paramref name="frame"/>, a transform at the cab's place in the jeep.
    /// </summary>
    static void Pair(Kit kit, Cabin c, Transform frame, Transform people, VehicleController jeep)
    {
        // The driver's goals: both hands at ten to two on the rim, the gaze down the road.
        var rim = c.Wheel;
        var rimUp = Vector3.Normalize(new Vector3(0, 1, 1));
        var grip = Euler.FromDegrees(-70f, 0, 0);
        var rightAt = rim + new Vector3(WheelRadius * 0.87f, 0, 0) + rimUp * (WheelRadius * 0.5f);
        var leftAt = rim - new Vector3(WheelRadius * 0.87f, 0, 0) + rimUp * (WheelRadius * 0.5f);
        var rightGrip = Goal(frame, "WheelRight", rightAt, c, grip);
        var leftGrip = Goal(frame, "WheelLeft", leftAt, c, grip);
        var follow = Goal(frame, "RightHandFollow", rightAt, c, grip);
        var roadAhead = Goal(frame, "DriverLook", new Vector3(-c.SeatX, c.Top + 0.6f, c.CabFront + 12f), c);

        float s = c.Scale;
        var shoulder = Shoulder(c, -c.SeatX, +1f, s);
        float arm = MathF.Max(0.58f, Vector3.Distance(shoulder, rightAt) / 0.92f / s);
        float reach = 0.9f * arm * s;
        // The gear knob and the winch crank sit between the seats, where the right hand gets to.
        var gearKnob = Goal(frame, "GearKnob", Within(shoulder, new Vector3(-c.Hw * 0.08f, c.Top + 0.12f, c.HipZ + 0.42f), reach), c, Euler.FromDegrees(-90f, 0, 0));
        var crank = Goal(frame, "Crank", Within(shoulder, new Vector3(0, c.Top + 0.16f, c.CabFront - 0.38f), reach), c, grip);

        // The people's parent stands at the cab's place too (or is the frame itself).
        var cabOrigin = new Vector3(0, c.Top, c.Mid);
        var driver = Figure(kit, people, DriverName, Cast.Orvel, new Vector3(-c.SeatX, c.HipY, c.HipZ) - cabOrigin, s, arm);
        driver.Tag = "Driver";
        var driverAnimator = Rig(driver);
        var ik = driver.AddComponent<IKControl>();
        ik.animator = driverAnimator;
        ik.rightHandObj = rightGrip;
        ik.RightHandFollow = follow;
        ik.leftHandObj = leftGrip;
        ik.lookObj = roadAhead;
        ik.Target = rightGrip;
        ik.GearKnob = gearKnob;
        ik.Crank = crank;

        // The passenger's: the grab handle at the front of the door opening, where the right hand
        // reaches; the gaze ahead or across at the driver.
        var passengerShoulder = Shoulder(c, c.SeatX, +1f, s);
        var handle = Goal(frame, "GrabHandle", Within(passengerShoulder, new Vector3(c.SeatX + 0.12f, c.Top + 0.34f, c.CabFront - 0.36f), reach), c, grip);
        var ahead = new Vector3(c.SeatX, c.Top + 0.6f, c.CabFront + 12f);
        var lookForward = Goal(frame, "LookForward", ahead, c);
        var lookDriver = Goal(frame, "LookDriver", new Vector3(-c.SeatX, c.HipY + 0.85f * s, c.HipZ), c);
        var gaze = Goal(frame, "PassengerGaze", ahead, c);
        var passenger = Figure(kit, people, PassengerName, Cast.Keldo, new Vector3(c.SeatX, c.HipY, c.HipZ) - cabOrigin, s, arm);
        var keldo = passenger.AddComponent<KeldoIkControl>();
        keldo.animator = Rig(passenger);
        keldo.rightHandObj = handle;
        keldo.LookForward = lookForward;
        keldo.LookDriver = lookDriver;
        keldo.lookObj = gaze;
        keldo.Target = lookForward;
        keldo.myc = jeep;
        // His own small trigger at the hips, well inside the body box, so the camera points on
        // the road reach him; the volumes the jeep meets see nothing its body does not.
        var sense = passenger.AddComponent<SphereCollider>();
        sense.Radius = SenseRadius;
        sense.IsTrigger = true;
    }

    /// <summary>Radius of the passenger's trigger at his hips, metres before the figure's scale.</summary>
    public const float SenseRadius = 0.15f;

    /// <summary>
    /// Makes a jeep's figures the director's one by one: the group is shown and each figure
    /// hidden, so the driver can appear on getting in and the friend at the pick-up.
    /// </summary>
    public static (SceneObject Driver, SceneObject Passenger)? SeparateOn(VehicleController jeep)
    {
        var model = jeep.Transform.GetChild(Assembly.VehicleAssembly.ModelChild);
        if (model.FindChild(CabName + "/" + SeatedName) is not { } seated) return null;
        var driver = seated.FindChild(DriverName)?.Object;
        var passenger = seated.FindChild(PassengerName)?.Object;
        if (driver is null || passenger is null) return null;
        driver.SetActive(false);
        passenger.SetActive(false);
        seated.Object.SetActive(true);
        return (driver, passenger);
    }

    /// <summary>Where a figure's shoulder on the wheel's side is, in jeep space.</summary>
    static Vector3 Shoulder(Cabin c, float x, float side, float s)
    {
        var up = Vector3.Transform(new Vector3(side * ShoulderSide, ShoulderHeight, 0), Euler.FromDegrees(-Recline, 0, 0));
        return new Vector3(x, c.HipY, c.HipZ) + up * s;
    }

    /// <summary><paramref name="point"/>, or the point towards it that a hand from <paramref name="shoulder"/> reaches.</summary>
    static Vector3 Within(Vector3 shoulder, Vector3 point, float reach)
    {
        var to = point - shoulder;
        float d = to.Length();
        return d <= reach ? point : shoulder + to * (reach / d);
    }

    /// <summary>A goal transform under the cab at a jeep-space point.</summary>
    static Transform Goal(Transform cab, string name, Vector3 jeepSpace, Cabin c, Quaternion? rotation = null)
    {
        var t = new SceneObject(name, cab).Transform;
        t.LocalPosition = jeepSpace - new Vector3(0, c.Top, c.Mid);
        if (rotation is { } r) t.LocalRotation = r;
        return t;
    }

    static Animator Rig(SceneObject figure)
    {
        var a = figure.AddComponent<Animator>();
        a.HeadPath = "Hips/Spine/Head";
        a.LookAtLimit = 70f;
        // Straight arms bend their elbows down and out.
        a.BendHint = new Vector3(0, -1, -0.3f);
        a.SetChain(AvatarIKGoal.RightHand, "Hips/Spine/ArmR", "Hips/Spine/ArmR/ForearmR", "Hips/Spine/ArmR/ForearmR/HandR");
        a.SetChain(AvatarIKGoal.LeftHand, "Hips/Spine/ArmL", "Hips/Spine/ArmL/ForearmL", "Hips/Spine/ArmL/ForearmL/HandL");
        return a;
    }

    /// <summary>
    /// A seated person whose origin is the hip joint: thighs forward along the cushion, shins
    /// down into the footwell, leaning back a little, forearms forward over the lap.
    /// <paramref name="arm"/> is the shoulder-to-wrist length before scaling.
    /// </summary>
    static SceneObject Figure(Kit kit, Transform parent, string name, Cast cast, Vector3 hips, float scale, float arm)
    {
        var (jacket, trousers, hair) = CutsceneKit.People[cast];
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = hips;
        root.Transform.LocalScale = new Vector3(scale);
        var hipNode = PropParts.Node(root.Transform, "Hips", Vector3.Zero);
        foreach (var (side, x) in new[] { ("L", -HipSide), ("R", HipSide) })
        {
            var thigh = PropParts.Node(hipNode.Transform, "Leg" + side, new Vector3(x, 0, 0), new Vector3(-90f + Recline * 0.5f, 0, 0));
            kit.Block(thigh.Transform, "Mesh", new Vector3(0.17f, 0.46f, 0.2f), trousers, new Vector3(0, -0.23f, 0));
            var shin = PropParts.Node(thigh.Transform, "Knee" + side, new Vector3(0, -0.46f, 0), new Vector3(80f, 0, 0));
            kit.Block(shin.Transform, "Mesh", new Vector3(0.16f, 0.42f, 0.18f), trousers, new Vector3(0, -0.21f, 0));
            kit.Block(shin.Transform, "Boot", new Vector3(0.18f, 0.12f, 0.3f), BootHex, new Vector3(0, -0.44f, 0.05f));
        }
        var spine = PropParts.Node(hipNode.Transform, "Spine", new Vector3(0, 0.02f, 0), new Vector3(-Recline, 0, 0));
        kit.Block(spine.Transform, "Torso", new Vector3(0.46f, 0.62f, 0.27f), jacket, new Vector3(0, 0.31f, 0));
        var head = PropParts.Node(spine.Transform, "Head", new Vector3(0, 0.66f, 0), new Vector3(Recline, 0, 0));
        kit.Block(head.Transform, "Face", new Vector3(0.22f, 0.25f, 0.22f), SkinHex, new Vector3(0, 0.19f, 0));
        kit.Block(head.Transform, "Hair", new Vector3(0.24f, 0.08f, 0.24f), hair, new Vector3(0, 0.34f, -0.01f));
        float upper = arm * 0.52f, fore = arm - upper;
        foreach (var (side, x) in new[] { ("L", -ShoulderSide), ("R", ShoulderSide) })
        {
            // At rest the hands lie on the thighs; the IK lifts them from there.
            var shoulder = PropParts.Node(spine.Transform, "Arm" + side, new Vector3(x, ShoulderHeight - 0.02f, 0), new Vector3(-25f, 0, 0));
            kit.Block(shoulder.Transform, "Mesh", new Vector3(0.13f, upper, 0.13f), jacket, new Vector3(0, -upper * 0.5f, 0));
            var forearm = PropParts.Node(shoulder.Transform, "Forearm" + side, new Vector3(0, -upper, 0), new Vector3(-60f, 0, 0));
            kit.Block(forearm.Transform, "Mesh", new Vector3(0.12f, fore, 0.12f), jacket, new Vector3(0, -fore * 0.5f, 0));
            var hand = PropParts.Node(forearm.Transform, "Hand" + side, new Vector3(0, -fore, 0));
            kit.Block(hand.Transform, "Mesh", new Vector3(0.1f, 0.11f, 0.1f), SkinHex, new Vector3(0, -0.05f, 0));
        }
        return root;
    }

    /// <summary>One box mesh and one material per colour for the figures of one jeep.</summary>
    sealed class Kit
    {
        readonly Mesh _box = MeshFactory.Box(Vector3.One);
        readonly Dictionary<string, Material> _materials = new();

        public void Block(Transform parent, string name, Vector3 size, string hex, Vector3 at)
        {
            if (!_materials.TryGetValue(hex, out var m)) _materials[hex] = m = new Material(Color.FromHex(hex), "Seated " + hex);
            var o = PropParts.Part(parent, name, _box, m, at);
            o.Transform.LocalScale = size;
        }
    }
}
