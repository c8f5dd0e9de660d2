using System.Numerics;
using Game.Guidance;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>Keeps a screen label over a point of the world while it is in front of the camera and near enough to read.</summary>
public sealed class FloatingLabel : Component
{
    /// <summary>The world point it stands over.</summary>
    public Transform? anchor;
    /// <summary>The label on a screen canvas.</summary>
    public RectTransform? label;
    /// <summary>Beyond this many metres the label is hidden.</summary>
    public float range = 220f;

    protected override void OnLateFrame()
    {
        if (label is null || anchor is null) return;
        var camera = Camera.Main;
        bool show = anchor.Object.ActiveInHierarchy && camera is not null
            && Vector3.Distance(camera.Transform.Position, anchor.Position) <= range
            && ArrowMath.InFront(camera, anchor.Position, out _);
        if (label.Object.ActiveSelf != show) label.Object.SetActive(show);
        if (!show) return;
        var screen = camera!.WorldToScreenPoint(anchor.Position);
        UiPlacement.AtScreenPoint(label, new Vector2(screen.X, screen.Y));
    }
}
