/*
 * Builds a jointed figure from boxes, then gives it an idle animation and an arm and head setup
 * for inverse kinematics. Nodes act as joints and the boxes hang from them, so turning a node
 * swings everything below it. The clip and the animator find joints by name path from the root,
 * such as "Hips/Spine/Head", so renaming or reparenting a node means changing those strings too.
 * The returned OrvelMenuIK has its animator and hand target set.
 */
using System.Numerics;
using Game.Shell;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using static Content.Shell.PropParts;

namespace Content.Shell;

/// <summary>
/// The driver on the title's hill top, built from boxes: he leans a hand on the jeep and his
/// head follows the crow. He is the title's "Player": the wind and the clatter go with him.
/// </summary>
internal static class TitleFigure
{
    public static OrvelMenuIK Build(Vector3 feet, float yawDegrees, Transform handRest)
    {
        var root = new SceneObject("Orvel") { Tag = "Player" };
        root.Transform.Position = feet;
        root.Transform.Rotation = Euler.FromDegrees(0, yawDegrees, 0);
        var skin = new Material(new Color(214, 170, 130), "Skin");
        var jacket = new Material(new Color(64, 98, 70), "Jacket");
        var trousers = new Material(new Color(60, 64, 82), "Trousers");
        var boots = new Material(new Color(58, 42, 30), "Boots");
        var cap = new Material(new Color(226, 150, 40), "Cap");

        // Hip height equals leg length: the boots end at -0.89 - 0.06 = -0.95, so the soles rest
        // at the root's origin.
        var hips = Node(root.Transform, "Hips", new Vector3(0, 0.95f, 0));
        foreach (var (side, x) in new[] { ("L", -0.12f), ("R", 0.12f) })
        {
            var leg = Node(hips.Transform, "Leg" + side, new Vector3(x, 0, 0));
            // Centred half its length below the joint, so the leg turns about the hip and not its
            // own middle.
            Box(leg.Transform, "Mesh", new Vector3(0.17f, 0.86f, 0.2f), trousers, new Vector3(0, -0.43f, 0));
            Box(leg.Transform, "Boot", new Vector3(0.18f, 0.12f, 0.3f), boots, new Vector3(0, -0.89f, 0.05f));
        }
        var spine = Node(hips.Transform, "Spine", new Vector3(0, 0.02f, 0));
        Box(spine.Transform, "Torso", new Vector3(0.46f, 0.62f, 0.27f), jacket, new Vector3(0, 0.31f, 0));
        var head = Node(spine.Transform, "Head", new Vector3(0, 0.66f, 0));
        Box(head.Transform, "Neck", new Vector3(0.1f, 0.08f, 0.1f), skin, new Vector3(0, 0.03f, 0));
        Box(head.Transform, "Face", new Vector3(0.22f, 0.25f, 0.22f), skin, new Vector3(0, 0.19f, 0));
        Box(head.Transform, "Cap", new Vector3(0.25f, 0.08f, 0.25f), cap, new Vector3(0, 0.34f, 0));
        // The brim points where he looks.
        Box(head.Transform, "Brim", new Vector3(0.23f, 0.03f, 0.14f), cap, new Vector3(0, 0.3f, 0.17f));

        // The two arms mirror each other in both offset and swing.
        foreach (var (side, x, swing) in new[] { ("L", -0.3f, 8f), ("R", 0.3f, -8f) })
        {
            var arm = Node(spine.Transform, "Arm" + side, new Vector3(x, 0.56f, 0), new Vector3(0, 0, swing));
            Box(arm.Transform, "Mesh", new Vector3(0.13f, 0.3f, 0.13f), jacket, new Vector3(0, -0.15f, 0));
            var forearm = Node(arm.Transform, "Forearm" + side, new Vector3(0, -0.3f, 0));
            Box(forearm.Transform, "Mesh", new Vector3(0.12f, 0.28f, 0.12f), jacket, new Vector3(0, -0.14f, 0));
            var hand = Node(forearm.Transform, "Hand" + side, new Vector3(0, -0.28f, 0));
            Box(hand.Transform, "Mesh", new Vector3(0.1f, 0.11f, 0.1f), skin, new Vector3(0, -0.05f, 0));
        }

        // A slow breath: the chest rises and the head nods a little; the IK goes on top.
        var idle = new AnimationClip("Idle", 3f) { WrapMode = WrapMode.Loop }
            .Position("Hips/Spine", Interpolation.Smooth, (0f, new Vector3(0, 0.02f, 0)), (1.5f, new Vector3(0, 0.035f, 0)), (3f, new Vector3(0, 0.02f, 0)))
            .RotationEuler("Hips/Spine/ArmL", Interpolation.Smooth, (0f, new Vector3(0, 0, 8)), (1.5f, new Vector3(4, 0, 10)), (3f, new Vector3(0, 0, 8)));
        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle", idle, loop: true);
        animator.DefaultState = "Idle";
        animator.HeadPath = "Hips/Spine/Head";
        animator.LookAtLimit = 70f;
        // Runs from shoulder to elbow to hand, a reach of 0.3 + 0.28 = 0.58. On the title the
        // shoulder is 0.53 to the side of the hand rest and 0.06 above it, so the arm gets there
        // almost straight. Moving the feet further out would leave the hand short.
        animator.SetChain(AvatarIKGoal.RightHand, "Hips/Spine/ArmR", "Hips/Spine/ArmR/ForearmR", "Hips/Spine/ArmR/ForearmR/HandR");
        var ik = root.AddComponent<OrvelMenuIK>();
        ik.animator = animator;
        ik.ikActive = true;
        // Only a reference is held, so the hand keeps its target when the jeep carrying it moves.
        ik.rightHandObj = handRest;
        return ik;
    }
}
