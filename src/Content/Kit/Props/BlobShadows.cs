using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Props;

/// <summary>
/// Puts the soft ground shadow under a jeep or a walking figure (once: a second call leaves the
/// first), laid on whatever collider is below it, else on the scene's ground function.
/// </summary>
public static class BlobShadows
{
    /// <summary>A shadow the size of a jeep's wheelbase and track.</summary>
    public static BlobShadow UnderJeep(SceneObject jeep) => Add(jeep, 2.4f, 1.35f, 0.62f, 5f);

    /// <summary>A small round shadow for a person.</summary>
    public static BlobShadow UnderFigure(SceneObject figure) => Add(figure, 0.45f, 0.45f, 0.5f, 3f);

    static BlobShadow Add(SceneObject o, float length, float width, float strength, float fade)
    {
        var s = o.GetComponent<BlobShadow>();
        if (s is not null) return s;
        s = o.AddComponent<BlobShadow>();
        o.AddComponent<ShadowGroundProbe>();
        s.Length = length;
        s.Width = width;
        s.Strength = strength;
        s.FadeHeight = fade;
        return s;
    }
}
