/*
 * Builds a wooden trail sign: a fixed post with an arm, and a separate board that swings from it
 * as a physics body. The post is placed first, because the board takes its position and rotation
 * from it. The board then gets its body, collider and hinge, and the MenuShaker that is returned
 * holds that hinge.
 */
using System.Numerics;
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using static Content.Shell.PropParts;

namespace Content.Shell;

/// <summary>A trail sign hanging from a post on a hinge; short kicks of the hinge motor keep it trembling in the wind.</summary>
internal static class HangingSign
{
    public static MenuShaker Build(Vector3 foot, float yawDegrees)
    {
        var wood = new Material(new Color(132, 92, 58), "SignWood");
        var dark = new Material(new Color(86, 60, 40), "PostWood");
        var paint = new Material(new Color(240, 232, 210), "SignPaint");
        var post = new SceneObject("SignPost");
        post.Transform.Position = foot;
        post.Transform.Rotation = Euler.FromDegrees(0, yawDegrees, 0);
        Box(post.Transform, "Pole", new Vector3(0.18f, 3.2f, 0.18f), dark, new Vector3(0, 1.6f, 0));
        Box(post.Transform, "Arm", new Vector3(1.5f, 0.14f, 0.14f), dark, new Vector3(0.7f, 3.0f, 0));

        // The board hangs below the arm's end; its hinge runs along the arm.
        var board = new SceneObject("Sign");
        // The board is no child of the post, so the point is converted from post space to world
        // space; this needs the post's position and rotation to be set already.
        board.Transform.Position = post.Transform.TransformPoint(new Vector3(0.8f, 2.55f, 0));
        board.Transform.Rotation = post.Transform.Rotation;
        Box(board.Transform, "Plank", new Vector3(1.1f, 0.6f, 0.06f), wood, Vector3.Zero);
        Box(board.Transform, "ChainL", new Vector3(0.03f, 0.35f, 0.03f), dark, new Vector3(-0.4f, 0.45f, 0));
        Box(board.Transform, "ChainR", new Vector3(0.03f, 0.35f, 0.03f), dark, new Vector3(0.4f, 0.45f, 0));
        // A painted arrow on both faces.
        foreach (var z in new[] { -0.035f, 0.035f })
        {
            // The plank is 0.06 thick, so its faces lie at 0.03 either way; a 0.01 thick stroke
            // centred at 0.035 starts right on the face and stands out from it.
            Box(board.Transform, "ArrowShaft", new Vector3(0.6f, 0.1f, 0.01f), paint, new Vector3(-0.05f, 0, z));
            Box(board.Transform, "ArrowHeadA", new Vector3(0.26f, 0.08f, 0.01f), paint, new Vector3(0.22f, 0.07f, z), new Vector3(0, 0, -40));
            Box(board.Transform, "ArrowHeadB", new Vector3(0.26f, 0.08f, 0.01f), paint, new Vector3(0.22f, -0.07f, z), new Vector3(0, 0, 40));
        }
        var body = board.AddComponent<Rigidbody>();
        body.Mass = 3f;
        body.AngularDrag = 0.6f;
        var box = board.AddComponent<BoxCollider>();
        // The collider matches the plank alone, so the chains and the paint add nothing to it.
        box.Size = new Vector3(1.1f, 0.6f, 0.06f);
        var hinge = board.AddComponent<HingeJoint>();
        // The anchor is near the chains' upper ends, which reach 0.45 + 0.175 = 0.625, so the
        // board swings from there and not about its own middle.
        hinge.Anchor = new Vector3(0, 0.62f, 0);
        hinge.Axis = Vector3.UnitX;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-35, 35);
        hinge.Motor = new JointMotor(60f, 6f);
        var shaker = board.AddComponent<MenuShaker>();
        shaker.mh = hinge;
        return shaker;
    }
}
