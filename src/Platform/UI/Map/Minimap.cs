using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;

namespace Platform.UI.Map;

/// <summary>
/// The map in the screen's corner and, on <see cref="ToggleKey"/>, over the whole screen: the map
/// picture (<see cref="MapTexture"/>, covering <see cref="WorldMin"/>..<see cref="WorldMax"/> in world X and Z),
/// the player's arrow turning with <see cref="Player"/>'s heading, the current <see cref="Target"/> and any
/// markers added with <see cref="Add"/>. The corner view follows the player, north up; markers outside it
/// wait on its edge. Escape (or the pad's B) closes the full map. Builds its widgets on first use
/// (adds a canvas when none is above it) and moves them in the after-frame pass without allocating.
/// </summary>
public sealed class Minimap : Component
{
    [NotCloned] readonly List<(MapMarker Marker, RectTransform Corner, Image CornerImage, RectTransform Full, Image FullImage)> _items = new();
    [NotCloned] RectTransform? _corner, _cornerMap, _cornerArrow, _fullMap, _fullArrow;
    [NotCloned] SceneObject? _full, _frame;
    [NotCloned] (RectTransform Corner, Image CornerImage, RectTransform Full, Image FullImage) _target;
    [NotCloned] bool _built;
    [NotCloned] Image? _cornerPicture, _fullPicture;
    [NotCloned] RectTransform? _veil;

    public Texture? MapTexture { get; set; }
    /// <summary>South-west corner of the world the picture covers (X, Z), metres.</summary>
    public Vector2 WorldMin { get; set; } = new(-2048, -2048);
    /// <summary>North-east corner of the world the picture covers (X, Z), metres.</summary>
    public Vector2 WorldMax { get; set; } = new(2048, 2048);
    /// <summary>Whose position centres the corner view and whose heading turns the arrow.</summary>
    public Transform? Player { get; set; }
    /// <summary>Metres across the corner view.</summary>
    public float ViewSpan { get; set; } = 600f;
    /// <summary>Edge of the square corner view in reference pixels.</summary>
    public float CornerSize { get; set; } = 300f;
    /// <summary>Which corner of the screen the view sits in, as an anchor: (1, 1) top right, (0, 0) bottom left.</summary>
    public Vector2 CornerAnchor { get; set; } = Vector2.One;
    /// <summary>Gap from that corner of the screen, reference pixels.</summary>
    public Vector2 CornerMargin { get; set; } = new(28f, 28f);
    public Key ToggleKey { get; set; } = Key.M;
    public Color ArrowColor { get; set; } = new(255, 255, 255);
    public Color TargetColor { get; set; } = new(255, 200, 40);
    /// <summary>The line under the full map.</summary>
    public string CloseHint { get; set; } = "M or Esc: close the map";

    /// <summary>The goal the game points at (null hides it); drawn as a ring, always kept on the view's edge.</summary>
    public MapMarker? Target { get; set; }

    public bool IsFullMapOpen => _full is { ActiveSelf: true };

    public MapProjection Projection => new(WorldMin, WorldMax);

    /// <summary>Shows a marker until <see cref="Remove"/> (adding it twice keeps one).</summary>
    public void Add(MapMarker marker)
    {
        EnsureBuilt();
        foreach (var item in _items) if (ReferenceEquals(item.Marker, marker)) return;
        var (c, ci) = Icon(_corner!.Transform, "Marker", marker.Icon ?? MapIcons.Disc, marker.Color, marker.Size);
        var (f, fi) = Icon(_fullMap!.Transform, "Marker", marker.Icon ?? MapIcons.Disc, marker.Color, marker.Size);
        _items.Add((marker, c, ci, f, fi));
        // The target and then the arrow stay on top of every marker.
        _target.Corner.Transform.SetAsLastSibling();
        _target.Full.Transform.SetAsLastSibling();
        _cornerArrow!.Transform.SetAsLastSibling();
        _fullArrow!.Transform.SetAsLastSibling();
    }

    public bool Remove(MapMarker marker)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (!ReferenceEquals(_items[i].Marker, marker)) continue;
            SceneObject.Destroy(_items[i].Corner.Object);
            SceneObject.Destroy(_items[i].Full.Object);
            _items.RemoveAt(i);
            return true;
        }
        return false;
    }

    public int MarkerCount => _items.Count;

    /// <summary>Shows the whole map over the screen (the corner view hides meanwhile).</summary>
    public void OpenFullMap()
    {
        EnsureBuilt();
        _full!.SetActive(true);
        _frame!.SetActive(false);
        SetOrder(FullMapOrder);
        Place();
    }

    /// <summary>Canvas order of the corner view: under the game's windows, so an open window covers it.</summary>
    public const int CornerOrder = 5;

    /// <summary>Canvas order of the full map: over everything.</summary>
    public const int FullMapOrder = 40;

    void SetOrder(int order)
    {
        if (Object.GetComponent<Canvas>() is { } canvas) canvas.SortOrder = order;
    }

    public void CloseFullMap()
    {
        if (_full is null) return;
        _full.SetActive(false);
        _frame!.SetActive(true);
        SetOrder(CornerOrder);
    }
    public void ToggleFullMap() { if (IsFullMapOpen) CloseFullMap(); else OpenFullMap(); }

    /// <summary>The map on screen now (the last one switched on), or null: what <see cref="MapPin"/>s show on.</summary>
    public static Minimap? Current { get; private set; }

    static Minimap() => Platform.Hosting.Engine.OnReset(() => Current = null);

    protected internal override void OnActivate()
    {
        UiNavigation.Back += OnBack;
        Current = this;
    }

    protected internal override void OnDeactivate()
    {
        UiNavigation.Back -= OnBack;
        if (ReferenceEquals(Current, this)) Current = null;
    }

    void OnBack(UiBackRequest request)
    {
        if (!IsFullMapOpen) return;
        request.Handled = true;
        CloseFullMap();
    }

    protected internal override void OnFrame()
    {
        EnsureBuilt();
        if (Input.Input.GetKeyDown(ToggleKey)) ToggleFullMap();
        else if (IsFullMapOpen && Input.Input.GetKeyDown(Key.Escape)) CloseFullMap();
    }

    protected internal override void OnLateFrame()
    {
        EnsureBuilt();
        Place();
    }

    /// <summary>Where a world point shows in the corner view, in reference pixels from its centre (y up), and whether it was pulled to the edge.</summary>
    public Vector2 CornerPoint(Vector3 world, bool clamp, out bool clamped)
    {
        var center = Player is { } p ? new Vector2(p.Position.X, p.Position.Z) : (WorldMin + WorldMax) * 0.5f;
        var w = MapProjection.ToWindow(new Vector2(world.X, world.Z), center, ViewSpan * 0.5f);
        clamped = false;
        if (clamp) w = MapProjection.ClampToEdge(w, EdgeLimit, out clamped);
        return w * (CornerSize * 0.5f);
    }

    // How far towards the edge (in -1..1 window units) a clamped marker may sit and still show whole.
    float EdgeLimit => 1f - 16f / MathF.Max(32f, CornerSize * 0.5f);

    void Place()
    {
        if (!_built) return;
        var proj = Projection;
        var center = Player is { } pl ? new Vector2(pl.Position.X, pl.Position.Z) : (WorldMin + WorldMax) * 0.5f;
        // The corner's picture is the whole map scaled so ViewSpan metres fill the corner, slid so the player is centred.
        float scale = CornerSize / MathF.Max(1f, ViewSpan);
        var mapSize = proj.WorldSize * scale;
        _cornerMap!.SizeDelta = mapSize;
        var uv = proj.ToMap(center);
        _cornerMap.AnchoredPosition = new Vector2((0.5f - uv.X) * mapSize.X, (uv.Y - 0.5f) * mapSize.Y);
        float heading = Player is { } p ? MapProjection.HeadingOf(p.Forward) : 0f;
        _cornerArrow!.Rotation = MapProjection.ArrowRotation(heading);

        _cornerPicture!.Texture = MapTexture;
        _fullPicture!.Texture = MapTexture;
        if (IsFullMapOpen)
        {
            // As large a square as the screen allows, with a margin.
            var screen = _veil!.Size;
            _fullMap!.SizeDelta = new Vector2(MathF.Min(screen.X, screen.Y) * 0.88f);
        }
        var fullSize = _fullMap!.Size;
        if (IsFullMapOpen)
        {
            _fullArrow!.AnchoredPosition = FullPoint(proj, new Vector3(center.X, 0, center.Y), fullSize);
            _fullArrow.Rotation = MapProjection.ArrowRotation(heading);
        }

        PlaceOne(Target, _target.Corner, _target.CornerImage, _target.Full, _target.FullImage, proj, fullSize, forceClamp: true);
        foreach (var item in _items) PlaceOne(item.Marker, item.Corner, item.CornerImage, item.Full, item.FullImage, proj, fullSize, false);
    }

    void PlaceOne(MapMarker? m, RectTransform corner, Image cornerImage, RectTransform full, Image fullImage, MapProjection proj, Vector2 fullSize, bool forceClamp)
    {
        bool show = m is { Visible: true };
        if (corner.Object.ActiveSelf != show) corner.Object.SetActive(show);
        if (full.Object.ActiveSelf != show) full.Object.SetActive(show);
        if (!show) return;
        var world = m!.WorldPosition;
        var p = CornerPoint(world, forceClamp || m.ClampToEdge, out _);
        bool inside = MathF.Abs(p.X) <= CornerSize * 0.5f && MathF.Abs(p.Y) <= CornerSize * 0.5f;
        cornerImage.Color = inside ? m.Color : m.Color with { A = 0 };
        corner.AnchoredPosition = p;
        corner.SizeDelta = new Vector2(m.Size);
        if (IsFullMapOpen)
        {
            full.AnchoredPosition = FullPoint(proj, world, fullSize);
            fullImage.Color = m.Color;
        }
    }

    static Vector2 FullPoint(MapProjection proj, Vector3 world, Vector2 size)
    {
        var uv = proj.ToMap(new Vector2(world.X, world.Z));
        return new Vector2((uv.X - 0.5f) * size.X, (0.5f - uv.Y) * size.Y);
    }

    void EnsureBuilt()
    {
        if (_built) return;
        _built = true;
        bool hasCanvas = false;
        for (var t = Transform; t is not null && !hasCanvas; t = t.Parent) hasCanvas = t.Object.GetComponent<Canvas>() is not null;
        if (!hasCanvas) Object.AddComponent<Canvas>().SortOrder = CornerOrder;
        var root = Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();
        if (!hasCanvas) root.Stretch();

        // Corner: a frame, then a clipped window with the sliding picture, the markers and the arrow.
        var frame = Rect(Transform, "MinimapFrame");
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = CornerAnchor;
        frame.SizeDelta = new Vector2(CornerSize + 12f);
        // The margin points in from whichever corner it is.
        frame.AnchoredPosition = new Vector2(CornerAnchor.X > 0.5f ? -CornerMargin.X : CornerMargin.X, CornerAnchor.Y > 0.5f ? -CornerMargin.Y : CornerMargin.Y);
        frame.Object.AddComponent<Panel>().Color = new Color(18, 22, 26, 220);
        if (CornerAnchor.Y > 0.5f) frame.Object.AddComponent<BelowBanner>();
        _frame = frame.Object;
        _corner = Rect(frame.Transform, "Minimap");
        _corner.SizeDelta = new Vector2(CornerSize);
        _corner.Object.AddComponent<Mask>();
        _corner.Object.AddComponent<Image>().Color = new Color(60, 80, 70);
        _cornerMap = Rect(_corner.Transform, "Map");
        _cornerPicture = _cornerMap.Object.AddComponent<Image>();
        _cornerPicture.Texture = MapTexture;
        _cornerPicture.RaycastTarget = false;
        var (tc, tci) = Icon(_corner.Transform, "Target", MapIcons.Ring, TargetColor, 30f);
        (_cornerArrow, _) = Icon(_corner.Transform, "PlayerArrow", MapIcons.Arrow, ArrowColor, 30f);

        // Full screen: a dark veil with the whole picture as large as fits, square.
        var veil = Rect(Transform, "FullMap");
        veil.Stretch();
        veil.Object.AddComponent<Panel>().Color = new Color(10, 12, 16, 215);
        _full = veil.Object;
        _fullMap = Rect(veil.Transform, "Map");
        _veil = veil;
        _fullPicture = _fullMap.Object.AddComponent<Image>();
        _fullPicture.Texture = MapTexture;
        _fullPicture.RaycastTarget = false;
        var (tf, tfi) = Icon(_fullMap.Transform, "Target", MapIcons.Ring, TargetColor, 34f);
        (_fullArrow, _) = Icon(_fullMap.Transform, "PlayerArrow", MapIcons.Arrow, ArrowColor, 34f);
        _target = (tc, tci, tf, tfi);
        var hint = Rect(veil.Transform, "Hint");
        hint.AnchorMin = hint.AnchorMax = hint.Pivot = new Vector2(0.5f, 0f);
        hint.SizeDelta = new Vector2(900f, 40f);
        hint.AnchoredPosition = new Vector2(0f, 6f);
        var text = hint.Object.AddComponent<Text>();
        text.Value = CloseHint;
        text.FontSize = 26f;
        text.Color = new Color(230, 230, 225);
        _full.SetActive(false);
    }

    protected internal override void OnDestroyed() => UiNavigation.Back -= OnBack;

    static RectTransform Rect(Transform parent, string name)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        return rt;
    }

    static (RectTransform, Image) Icon(Transform parent, string name, Texture texture, Color color, float size)
    {
        var rt = Rect(parent, name);
        rt.SizeDelta = new Vector2(size);
        var image = rt.Object.AddComponent<Image>();
        image.Texture = texture;
        image.Color = color;
        image.RaycastTarget = false;
        return (rt, image);
    }
}
