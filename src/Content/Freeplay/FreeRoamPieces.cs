using System.Numerics;
using Content.Vehicles;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Freeplay;

/// <summary>The small parts free roam places: trigger volumes, pads, gates, posts and their colours.</summary>
internal static class FreeRoamPieces
{
    public static readonly Color MarkerBlue = Color.FromHex("#2F8FD8");
    public static readonly Color Amber = Color.FromHex("#F2AA28");
    public static readonly Color FinishGreen = Color.FromHex("#3FB950");
    public static readonly Color Danger = Color.FromHex("#D8452F");
    public static readonly Color Deck = Color.FromHex("#8A7F72");
    public static readonly Color Wood = Color.FromHex("#8B5A2B");
    public static readonly Color Stone = Color.FromHex("#9A9A94");

    public static Quaternion Heading(float degrees) => Euler.FromDegrees(0, degrees, 0);

    /// <summary>A position on the ground (plus a lift).</summary>
    public static Vector3 OnGround(Vector3 p, Func<float, float, float> groundY, float lift = 0f) => new(p.X, groundY(p.X, p.Z) + lift, p.Z);

    /// <summary>An empty object at a world pose under a parent.</summary>
    public static SceneObject Point(Transform parent, string name, Vector3 position, Quaternion rotation)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.SetPositionAndRotation(position, rotation);
        return obj;
    }

    /// <summary>A trigger box at a world pose; <paramref name="size"/> in metres.</summary>
    public static SceneObject Volume(Transform parent, string name, string tag, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var obj = Point(parent, name, centre, rotation ?? Quaternion.Identity);
        obj.Tag = tag;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>A solid box (deck, ramp, pad) at a world pose, with its look.</summary>
    public static SceneObject Solid(Transform parent, string name, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null, string tag = "Untagged")
    {
        var obj = Point(parent, name, centre, rotation ?? Quaternion.Identity);
        obj.Tag = tag;
        obj.AddComponent<BoxCollider>().Size = size;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(size, color);
        r.Material = Pieces.Trim;
        return obj;
    }

    /// <summary>Two posts and a banner across a route: what a checkpoint or finish looks like.</summary>
    public static void Gate(Transform parent, float width, Color color)
    {
        float h = 3.6f;
        Pieces.Box(parent, "PostL", new Vector3(-width * 0.5f, h * 0.5f, 0), new Vector3(0.3f, h, 0.3f), color);
        Pieces.Box(parent, "PostR", new Vector3(width * 0.5f, h * 0.5f, 0), new Vector3(0.3f, h, 0.3f), color);
        Pieces.Box(parent, "Banner", new Vector3(0, h - 0.4f, 0), new Vector3(width, 0.7f, 0.12f), color);
    }

    /// <summary>A flat coloured marking on the ground (no collider).</summary>
    public static void Marking(Transform parent, string name, Vector3 localCentre, Vector3 size, Color color) =>
        Pieces.Box(parent, name, localCentre, size, color);
}
