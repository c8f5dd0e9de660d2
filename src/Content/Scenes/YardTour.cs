using Content.Kit;
using Platform.Core;
using Platform.Input;
using Platform.UI.Map;

namespace Content.Scenes;

/// <summary>The props yard's camera: circles the current stop; N moves on to the next one.</summary>
public sealed class YardTour : Component
{
    public OrbitCamera? Orbit { get; set; }
    public Minimap? Map { get; set; }
    public int Stop { get; set; }

    protected override void OnFirstFrame() => Apply();

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.N)) return;
        Stop = (Stop + 1) % PropsYardScene.Stops.Length;
        Apply();
    }

    void Apply()
    {
        if (Orbit is null) return;
        var s = PropsYardScene.Stops[Stop];
        Orbit.Target = s.Target;
        Orbit.Radius = s.Radius;
        Orbit.Height = s.Height;
        if (Map is null) return;
        var next = PropsYardScene.Stops[(Stop + 1) % PropsYardScene.Stops.Length];
        Map.Target = new MapMarker { Position = next.Target };
    }
}
