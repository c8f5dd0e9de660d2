using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The 2D layout of a UI object inside its parent rect, in reference pixels with y up and the
/// origin at the parent's pivot (as anchors and pivots go: (0, 0) is bottom-left, (1, 1) top-right).
/// <see cref="AnchoredPosition"/> is stored in the object's <see cref="Transform.LocalPosition"/>
/// (x and y; z is ignored), and the local rotation about Z (degrees, counter-clockwise on screen)
/// and the local scale come from the same Transform, so moving, turning or scaling the Transform
/// moves the widget. Layout is cached and recomputed only when this rect, its Transform, a parent
/// or the window changed.
/// </summary>
public sealed class RectTransform : Component
{
    static int _stamps;

    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _sizeDelta = new(100, 100);
    [NotCloned] int _version = 1;
    [NotCloned] int _seenVersion, _seenTransform = -1, _parentStamp = -1;
    [NotCloned] Vector2 _size;
    [NotCloned] Matrix3x2 _toScreen = Matrix3x2.Identity;
    [NotCloned] Matrix3x2 _fromScreen = Matrix3x2.Identity;

    /// <summary>Lower-left anchor as a fraction of the parent rect.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; _version++; } } }

    /// <summary>Upper-right anchor as a fraction of the parent rect.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; _version++; } } }

    /// <summary>The point the rect turns and scales about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; _version++; } } }

    /// <summary>Size added to the anchors' span, in reference pixels (the size itself when both anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; _version++; } } }

    /// <summary>The pivot's offset from the anchor reference point, in reference pixels (the Transform's local x and y).</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set { var p = Transform.LocalPosition; if (p.X != value.X || p.Y != value.Y) Transform.LocalPosition = new Vector3(value, p.Z); }
    }

    /// <summary>Local rotation about the screen axis, degrees counter-clockwise (the Transform's rotation).</summary>
    public float Rotation
    {
        get
        {
            var x = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
            return MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
        }
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    /// <summary>Width and height in reference pixels, as last laid out.</summary>
    public Vector2 Size { get { EnsureLayout(); return _size; } }

    /// <summary>The rect in its own space (origin at the pivot, y up), reference pixels.</summary>
    public UiRect Rect { get { EnsureLayout(); return new UiRect(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y); } }

    /// <summary>Maps this rect's local space (see <see cref="Rect"/>) to window pixels (top-left origin).</summary>
    public Matrix3x2 LocalToScreen { get { EnsureLayout(); return _toScreen; } }

    /// <summary>Changes whenever the rect's screen placement changes.</summary>
    public int LayoutStamp { get; private set; }

    /// <summary>Stretches over the whole parent with no margins.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; SizeDelta = Vector2.Zero; Pivot = new(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors both corners at one point of the parent (0..1) with a fixed size and the pivot there too.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor; AnchorMax = anchor; Pivot = anchor; SizeDelta = size; AnchoredPosition = position;
    }

    /// <summary>The four corners in window pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = _toScreen;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        corners[2] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        corners[3] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
    }

    /// <summary>A window pixel position in this rect's local space; false when the rect is degenerate.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        EnsureLayout();
        local = Vector2.Transform(screen, _fromScreen);
        return _toScreen.GetDeterminant() != 0;
    }

    /// <summary>True when a window pixel position falls inside the rect, through every rotation and scale.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!ScreenToLocal(screen, out var p)) return false;
        var r = Rect;
        return p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;
    }

    /// <summary>The rect as of the last layout pass (no layout check), for the painter and hit tests.</summary>
    internal UiRect CachedRect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);
    internal Matrix3x2 CachedToScreen => _toScreen;

    internal bool CachedContains(Vector2 screen)
    {
        if (_toScreen.GetDeterminant() == 0) return false;
        var p = Vector2.Transform(screen, _fromScreen);
        var r = CachedRect;
        return p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;
    }

    internal LayoutParent AsParent() => new(_size, -_pivot * _size, _toScreen, LayoutStamp);

    /// <summary>The canvas's own rect always covers the window.</summary>
    internal void SetAsCanvasRoot(Vector2 size, Matrix3x2 root, int canvasStamp)
    {
        if (_parentStamp == canvasStamp && _seenVersion == _version && LayoutStamp != 0) return;
        _parentStamp = canvasStamp;
        _seenVersion = _version;
        _size = size;
        // The root rect's local space has its origin at the lower-left corner.
        _pivot = Vector2.Zero;
        _toScreen = root;
        Matrix3x2.Invert(root, out _fromScreen);
        LayoutStamp = ++_stamps;
    }

    internal void UpdateLayout(in LayoutParent parent)
    {
        int tv = Transform.Version;
        if (tv == _seenTransform && _version == _seenVersion && parent.Stamp == _parentStamp) return;
        _seenTransform = tv;
        _seenVersion = _version;
        _parentStamp = parent.Stamp;
        var aMin = parent.Min + _anchorMin * parent.Size;
        var aMax = parent.Min + _anchorMax * parent.Size;
        _size = Vector2.Max(Vector2.Zero, aMax - aMin + _sizeDelta);
        var lp = Transform.LocalPosition;
        var at = Vector2.Lerp(aMin, aMax, _pivot) + new Vector2(lp.X, lp.Y);
        var m = Matrix4x4.CreateScale(Transform.LocalScale) * Matrix4x4.CreateFromQuaternion(Transform.LocalRotation);
        var local = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, at.X, at.Y);
        _toScreen = local * parent.ToScreen;
        if (!Matrix3x2.Invert(_toScreen, out _fromScreen)) _fromScreen = default;
        LayoutStamp = ++_stamps;
    }

    /// <summary>Lays out this rect and its parents now (layout normally happens once per frame).</summary>
    public void EnsureLayout()
    {
        if (!TryParentLayout(Transform.Parent, out var parent))
        {
            var canvas = Object.GetComponent<Canvas>();
            if (canvas is not null) { canvas.EnsureRootLayout(this); return; }
            parent = CanvasScreen.Default();
        }
        UpdateLayout(parent);
    }

    static bool TryParentLayout(Transform? t, out LayoutParent parent)
    {
        for (; t is not null; t = t.Parent)
        {
            var rt = t.Object.GetComponent<RectTransform>();
            if (rt is not null) { rt.EnsureLayout(); parent = rt.AsParent(); return true; }
            var canvas = t.Object.GetComponent<Canvas>();
            if (canvas is not null) { parent = canvas.RootLayout(); return true; }
        }
        parent = default;
        return false;
    }
}
