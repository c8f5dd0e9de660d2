using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A soft dark disc on the ground under the object (vehicles, characters) when
/// <see cref="RenderSettings.Shadows"/> is on. The ground comes from <see cref="RenderSettings.GroundHeight"/>.
/// </summary>
public sealed class BlobShadow : Component, IRenderSlot
{
    [NotCloned] int _slot = -1;

    /// <summary>Half-length along the object's forward axis (m).</summary>
    public float Length { get; set; } = 2.2f;
    /// <summary>Half-width across (m).</summary>
    public float Width { get; set; } = 1.1f;
    /// <summary>Darkness at the centre, 0..1.</summary>
    public float Strength { get; set; } = 0.6f;
    /// <summary>Fades out when the object is this high above the ground (m).</summary>
    public float FadeHeight { get; set; } = 4f;

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    protected internal override void OnActivate() => RenderRegistry.Shadows.Add(this);
    protected internal override void OnDeactivate() => RenderRegistry.Shadows.Remove(this);
}
