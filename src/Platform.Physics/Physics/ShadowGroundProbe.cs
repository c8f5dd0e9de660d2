using Platform.Core;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// Lays its object's <see cref="BlobShadow"/> on whatever collider is below it (decks, floors,
/// terrain) by a ray cast down (<see cref="GroundProbe.Under"/>). Set up on activation, so
/// templates and their copies each probe under themselves.
/// </summary>
public sealed class ShadowGroundProbe : Component
{
    /// <summary>Metres above the object's origin the ray starts (under the body, above the ground).</summary>
    public float Lift { get; set; } = 0.3f;
    /// <summary>Metres the ray reaches down.</summary>
    public float Reach { get; set; } = 30f;

    protected internal override void OnActivate()
    {
        if (Object.GetComponent<BlobShadow>() is { } shadow) shadow.Ground = GroundProbe.Under(Transform, Lift, Reach);
    }
}
