/*
 * Steps through a list of stops on key presses and copies the chosen one into the orbit camera,
 * while the map marks the stop after it. Stop must be a valid index whenever Stops is not empty.
 */
using Content.Kit;
using Platform.Core;
using Platform.Input;
using Platform.UI.Map;

namespace Content.Scenes;

/// <summary>The props yard's camera: circles the current stop; N moves on to the next one, P back.</summary>
public sealed class YardTour : Component
{
    public OrbitCamera? Orbit { get; set; }
    public Minimap? Map { get; set; }
    public IReadOnlyList<YardStop> Stops { get; set; } = Array.Empty<YardStop>();
    public int Stop { get; set; }

    protected override void OnFirstFrame() => Apply();

    protected override void OnFrame()
    {
        if (Stops.Count == 0) return;
        int step = Input.GetKeyDown(Key.N) ? 1 : Input.GetKeyDown(Key.P) ? -1 : 0;
        if (step == 0) return;
        // Adding the count keeps the sum from going negative: with four stops, P at 0 gives (0 - 1
        // + 4) % 4 = 3.
        Stop = (Stop + step + Stops.Count) % Stops.Count;
        Apply();
    }

    void Apply()
    {
        if (Orbit is null || Stops.Count == 0) return;
        var s = Stops[Stop];
        Orbit.Target = s.Target;
        Orbit.Radius = s.Radius;
        Orbit.Height = s.Height;
        if (Map is null) return;
        var next = Stops[(Stop + 1) % Stops.Count];
        Map.Target = new MapMarker { Position = next.Target };
    }
}
