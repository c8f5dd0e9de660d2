using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// A screen of UI drawn over the 3D view. Its children are laid out in reference pixels
/// (1920 x 1080 by default) and scaled to the window by <see cref="Mode"/>. Canvases with a
/// higher <see cref="SortOrder"/> draw on top and get the pointer first. A canvas below another
/// canvas is laid out as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    [NotCloned] internal readonly List<Graphic> DrawList = new(64);
    [NotCloned] internal readonly List<Selectable> SelectableList = new(16);
    [NotCloned] internal int ActivationOrder;
    static int _stamps = int.MinValue / 2;
    [NotCloned] int _layoutStamp;
    [NotCloned] int _lastWidth = -1, _lastHeight = -1;
    [NotCloned] ScaleMode _lastMode;
    [NotCloned] float _lastMatch = -1;
    [NotCloned] Vector2 _lastReference;

    /// <summary>Size of the layout in reference pixels before scaling.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public ScaleMode Mode { get; set; } = ScaleMode.MatchHeight;

    /// <summary>0 = match width, 1 = match height; used with <see cref="ScaleMode.MatchWidthOrHeight"/>.</summary>
    public float MatchFactor { get; set; } = 0.5f;

    /// <summary>Higher draws later (on top) and is hit-tested first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per reference pixel for the current window size.</summary>
    public float ScaleFactor => ComputeScale(Mode, MatchFactor, ReferenceResolution, Screen.Width, Screen.Height);

    /// <summary>The canvas size in reference pixels (the window size divided by the scale factor).</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>The scale factor a canvas with these settings has on a window of this size.</summary>
    public static float ComputeScale(ScaleMode mode, float match, Vector2 reference, int width, int height)
    {
        float sw = width / reference.X, sh = height / reference.Y;
        return mode switch
        {
            ScaleMode.MatchWidth => sw,
            ScaleMode.MatchHeight => sh,
            ScaleMode.Expand => MathF.Min(sw, sh),
            _ => MathF.Exp(float.Lerp(MathF.Log(sw), MathF.Log(sh), Math.Clamp(match, 0f, 1f))),
        };
    }

    /// <summary>True when no other canvas sits above this one in the hierarchy.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.Object.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    protected internal override void OnActivate()
    {
        UiSystem.EnsureRegistered();
        CanvasRegistry.Add(this);
    }

    protected internal override void OnDeactivate() => CanvasRegistry.Remove(this);

    /// <summary>
    /// Brings layout up to date and rebuilds the draw list (graphics in draw order) and the
    /// selectables. Rects are recomputed only where a transform, a rect or the window changed.
    /// </summary>
    internal void Refresh()
    {
        var parent = RootLayout();
        DrawList.Clear();
        SelectableList.Clear();
        Walk(Object, parent, default, false, new GroupState(1f, true, true));
    }

    /// <summary>The canvas's own rect: the whole window in reference pixels.</summary>
    internal LayoutParent RootLayout()
    {
        int w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        if (w != _lastWidth || h != _lastHeight || Mode != _lastMode || MatchFactor != _lastMatch || ReferenceResolution != _lastReference)
        {
            _lastWidth = w; _lastHeight = h; _lastMode = Mode; _lastMatch = MatchFactor; _lastReference = ReferenceResolution;
            _layoutStamp = ++_stamps;
        }
        float s = ScaleFactor;
        // Canvas space: origin bottom-left, y up, reference pixels. Screen: top-left, y down.
        var root = new Matrix3x2(s, 0, 0, -s, 0, h);
        var size = new Vector2(w, h) / s;
        var rect = Object.GetComponent<RectTransform>();
        if (rect is null) return new LayoutParent(size, Vector2.Zero, root, _layoutStamp);
        rect.SetAsCanvasRoot(size, root, _layoutStamp);
        return rect.AsParent();
    }

    internal void EnsureRootLayout(RectTransform _) => RootLayout();

    readonly record struct GroupState(float Alpha, bool Interactable, bool Blocks);

    void Walk(SceneObject obj, LayoutParent parent, UiRect clip, bool clipped, GroupState group)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup cg)
                group = new GroupState(group.Alpha * cg.Alpha, group.Interactable && cg.Interactable, group.Blocks && cg.BlocksRaycasts);
            else if (c is Mask && obj.GetComponent<RectTransform>() is { } mrt)
            {
                var box = ScreenBounds(mrt);
                clip = clipped ? Intersect(clip, box) : box;
                clipped = true;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Graphic g)
            {
                g.Clip = clip;
                g.Clipped = clipped;
                g.GroupAlpha = group.Alpha;
                g.GroupBlocks = group.Blocks;
                DrawList.Add(g);
            }
            else if (c is Selectable sel)
            {
                sel.GroupInteractable = group.Interactable;
                SelectableList.Add(sel);
            }
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (!child.HierarchyActive) continue;
            var rt = child.GetComponent<RectTransform>() ?? AutoRect(child);
            var childParent = parent;
            if (rt is not null)
            {
                rt.UpdateLayout(parent);
                childParent = rt.AsParent();
            }
            Walk(child, childParent, clip, clipped, group);
        }
    }

    /// <summary>Widgets added without a rect get the default one (100 x 100, centred).</summary>
    static RectTransform? AutoRect(SceneObject obj)
    {
        var list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Graphic or Selectable) return obj.AddComponent<RectTransform>();
        return null;
    }

    static UiRect ScreenBounds(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetScreenCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static UiRect Intersect(UiRect a, UiRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new UiRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
