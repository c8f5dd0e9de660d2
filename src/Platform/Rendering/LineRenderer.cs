using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A flat ribbon through points, turned to face the camera (winch cables, route lines, skid
/// marks). Points are world space, or relative to the object when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Component, IRenderSlot
{
    [NotCloned] int _slot = -1;

    public List<Vector3> Points { get; set; } = new();

    /// <summary>Ribbon width in metres.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, its colour (and alpha) is used instead of <see cref="Color"/>.</summary>
    public Material? Material { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    public int PointCount => Points.Count;

    public void SetPosition(int index, Vector3 point)
    {
        while (Points.Count <= index) Points.Add(point);
        Points[index] = point;
    }

    /// <summary>A point in world space.</summary>
    public Vector3 WorldPoint(int index) => UseWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);

    /// <summary>The colour actually drawn.</summary>
    public Color DrawColor => Material?.Color ?? Color;

    protected internal override void OnActivate() => RenderRegistry.Lines.Add(this);
    protected internal override void OnDeactivate() => RenderRegistry.Lines.Remove(this);
}
