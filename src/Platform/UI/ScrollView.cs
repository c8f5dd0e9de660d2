using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// Scrolls a <see cref="Content"/> rect inside this object's rect (add a <see cref="Mask"/> to
/// clip it) by dragging or with the mouse wheel. The content's top-left stays within bounds.
/// </summary>
public sealed class ScrollView : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>The rect that moves; anchor and pivot it at the top (0..1, 1) for vertical lists.</summary>
    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Reference pixels per wheel step.</summary>
    public float WheelStep { get; set; } = 60;

    /// <summary>Optional scrollbar kept in step (1 = top).</summary>
    public Scrollbar? VerticalScrollbar { get; set; }

    public void PointerDown(PointerEvent e) { }

    public void Drag(PointerEvent e)
    {
        var canvas = Object.GetComponentInParent<Canvas>();
        float s = canvas?.ScaleFactor ?? 1f;
        MoveBy(new Vector2(Horizontal ? e.Delta.X / s : 0, Vertical ? -e.Delta.Y / s : 0));
    }

    protected internal override void OnFrame()
    {
        var w = Platform.Input.Input.MouseWheel;
        if (w == 0 || Content is null) return;
        var rt = Object.GetComponent<RectTransform>();
        if (rt is null || !rt.ContainsScreenPoint(Platform.Input.Input.MousePosition)) return;
        MoveBy(new Vector2(0, Vertical ? -w * WheelStep : 0));
    }

    /// <summary>Moves the content by a delta in reference pixels (y up), kept in bounds.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (Content is null) return;
        var view = Object.GetComponent<RectTransform>();
        if (view is null) return;
        var p = Content.AnchoredPosition + delta;
        float extraY = Math.Max(0, Content.Size.Y - view.Size.Y);
        float extraX = Math.Max(0, Content.Size.X - view.Size.X);
        p.Y = Math.Clamp(p.Y, 0, extraY);
        p.X = Math.Clamp(p.X, -extraX, 0);
        Content.AnchoredPosition = p;
        if (VerticalScrollbar is not null) VerticalScrollbar.SetValueWithoutNotify(extraY > 0 ? 1 - p.Y / extraY : 1);
    }
}
