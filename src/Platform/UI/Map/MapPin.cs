using Platform.Core;
using Platform.Rendering;

namespace Platform.UI.Map;

/// <summary>
/// Shows its object on the scene's minimap while the object is active: a marker that follows it,
/// added when it comes on and taken off when it goes. A map built after the pin is found on the
/// pin's next frame.
/// </summary>
public sealed class MapPin : Component
{
    public Color color = new(255, 210, 60);
    /// <summary>The picture on the map; a disc when null.</summary>
    public Texture? icon;
    public float size = 26f;

    [NotCloned] MapMarker? _marker;
    [NotCloned] Minimap? _map;

    /// <summary>The map it shows on now, or null.</summary>
    public Minimap? ShownOn => _map;

    protected internal override void OnActivate() => TryShow();

    protected internal override void OnFrame()
    {
        // Follows the map on screen: one built after the pin, or a new one.
        if (!ReferenceEquals(_map, Minimap.Current)) { _map = null; TryShow(); }
    }

    protected internal override void OnDeactivate()
    {
        if (_map is { } map && _marker is { } marker && !map.Object.IsDestroyed) map.Remove(marker);
        _map = null;
    }

    void TryShow()
    {
        if (_map is not null || Minimap.Current is not { } map) return;
        _marker ??= new MapMarker { Follow = Transform, Color = color, Icon = icon, Size = size };
        map.Add(_marker);
        _map = map;
    }
}
