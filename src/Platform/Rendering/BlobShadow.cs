using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A soft dark disc on the ground under the object (vehicles, characters) when
/// <see cref="RenderSettings.Shadows"/> is on. Its corners follow the ground (<see cref="Ground"/>, else
/// <see cref="RenderSettings.GroundHeight"/>, else the object's own height), and it fades out as the
/// object rises above the ground. All shadows draw in one batch.
/// </summary>
public sealed class BlobShadow : Component, IRenderSlot
{
    [NotCloned] int _slot = -1;
    // A ground function closes over the object it was made for, so copies must not share it.
    [NotCloned] Func<float, float, float>? _ground;

    /// <summary>Half-length along the object's forward axis (m).</summary>
    public float Length { get; set; } = 2.2f;
    /// <summary>Half-width across (m).</summary>
    public float Width { get; set; } = 1.1f;
    /// <summary>Darkness at the centre, 0..1.</summary>
    public float Strength { get; set; } = 0.6f;
    /// <summary>Fades out when the object is this high above the ground (m).</summary>
    public float FadeHeight { get; set; } = 4f;
    /// <summary>Ground height (m) at world (x, z) for this shadow; null uses <see cref="RenderSettings.GroundHeight"/>. Not copied by Instantiate.</summary>
    public Func<float, float, float>? Ground { get => _ground; set => _ground = value; }

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    /// <summary>The ground function in use, or null when the shadow lies at the object's own height.</summary>
    public Func<float, float, float>? GroundSource => Ground ?? RenderSettings.GroundHeight;

    /// <summary>Ground height (m) under world (x, z), or <paramref name="fallback"/> when no ground is known.</summary>
    public float GroundAt(float x, float z, float fallback) => GroundSource?.Invoke(x, z) ?? fallback;

    /// <summary>
    /// Opacity 0..1 for an object <paramref name="heightAboveGround"/> metres over the ground: full
    /// <see cref="Strength"/> on the ground, falling linearly to nothing at <see cref="FadeHeight"/>.
    /// Below the ground (sunk into mud, the ground function lagging) it stays full.
    /// </summary>
    public float OpacityAt(float heightAboveGround)
    {
        float fade = 1f - Math.Clamp(heightAboveGround / MathF.Max(0.01f, FadeHeight), 0f, 1f);
        return Math.Clamp(Strength * fade, 0f, 1f);
    }

    protected internal override void OnActivate() => RenderRegistry.Shadows.Add(this);
    protected internal override void OnDeactivate() => RenderRegistry.Shadows.Remove(this);
}
