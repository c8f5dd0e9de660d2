using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>The directional sun. Light travels along the transform's forward (+Z) axis.</summary>
public sealed class Light : Component, IRenderSlot
{
    [NotCloned] int _slot = -1;

    public Color Color { get; set; } = new(255, 244, 225);

    /// <summary>Multiplier of <see cref="Color"/>; 1 is full daylight.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>World direction the light travels (unit).</summary>
    public Vector3 Direction => Transform.Forward;

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    protected internal override void OnActivate() => RenderRegistry.Lights.Add(this);
    protected internal override void OnDeactivate() => RenderRegistry.Lights.Remove(this);
}
