/*
 * Builds a low-poly crow out of boxes and puts copies of it into a scene. Template makes the node
 * tree and hands the head and wing transforms to the TitleCrow on its root; Place copies that tree
 * and fills in what differs per bird, the centre and the sound player. A template has to exist
 * before Place can be called.
 */
using System.Numerics;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using static Content.Shell.PropParts;

namespace Content.Shell;

/// <summary>A low-poly crow: a template of a few boxes, and the live one on the title's hill top.</summary>
internal static class CrowModel
{
    public static SceneObject Template()
    {
        var root = Platform.Scenes.Template.Create("Crow");
        var feathers = new Material(new Color(34, 34, 42), "Feathers");
        var beak = new Material(new Color(70, 66, 60), "Beak");
        var body = Node(root.Transform, "Body", new Vector3(0, 0.16f, 0), new Vector3(-12, 0, 0));
        Box(body.Transform, "Mesh", new Vector3(0.2f, 0.18f, 0.36f), feathers, Vector3.Zero);
        Box(body.Transform, "Tail", new Vector3(0.14f, 0.03f, 0.2f), feathers, new Vector3(0, 0.02f, -0.25f), new Vector3(-15, 0, 0));
        var head = Node(body.Transform, "Head", new Vector3(0, 0.1f, 0.17f), new Vector3(12, 0, 0));
        Box(head.Transform, "Mesh", new Vector3(0.13f, 0.13f, 0.14f), feathers, new Vector3(0, 0.04f, 0.04f));
        Box(head.Transform, "Beak", new Vector3(0.04f, 0.04f, 0.1f), beak, new Vector3(0, 0.02f, 0.15f));
        var wingL = Node(body.Transform, "WingL", new Vector3(-0.1f, 0.06f, 0));
        // The box is shifted outward so that the wing node sits at the shoulder: it runs from
        // -0.25 to 0.01 along X. Squeezing or turning the node then moves the tip while the root
        // stays at the body.
        Box(wingL.Transform, "Mesh", new Vector3(0.26f, 0.025f, 0.22f), feathers, new Vector3(-0.12f, 0, -0.02f));
        var wingR = Node(body.Transform, "WingR", new Vector3(0.1f, 0.06f, 0));
        Box(wingR.Transform, "Mesh", new Vector3(0.26f, 0.025f, 0.22f), feathers, new Vector3(0.12f, 0, -0.02f));
        // Folded at rest; the crow opens them when it flies.
        wingL.Transform.LocalScale = new Vector3(0.3f, 1f, 1.2f);
        wingR.Transform.LocalScale = new Vector3(0.3f, 1f, 1.2f);
        foreach (var x in new[] { -0.05f, 0.05f })
            Box(root.Transform, "Leg", new Vector3(0.02f, 0.1f, 0.02f), beak, new Vector3(x, 0.05f, 0));
        // The legs are 0.1 tall and centred at 0.05, so the feet rest at the root's origin and
        // scaling the root leaves them on the ground.
        root.Transform.LocalScale = new Vector3(1.6f);
        var crow = root.AddComponent<TitleCrow>();
        crow.head = head.Transform;
        crow.wingLeft = wingL.Transform;
        crow.wingRight = wingR.Transform;
        return root;
    }

    /// <summary>Puts a crow on the ring around <paramref name="centre"/>; it is named as a clone, which the figure looks for.</summary>
    public static TitleCrow Place(SceneObject template, Vector3 centre, Vector3 at, SoundPlayer? clatter)
    {
        var crow = SceneObject.Instantiate(template, at, Quaternion.Identity);
        crow.Name = "Crow(Clone)";
        // The template must carry a TitleCrow, as the one from Template does; without it the next
        // line fails on null.
        var c = crow.GetComponent<TitleCrow>()!;
        c.centre = centre;
        c.clatter = clatter;
        return c;
    }
}
