using Platform.Core;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>
/// Free roam shows the jeep's own screens (dashboard, winch) only while the jeep is driven: on
/// foot, in the boat or under the glider they fade out, keeping their state for the way back.
/// </summary>
public sealed class DrivingScreens : Component
{
    public SceneObject?[] screens = [];

    [NotCloned] bool _driving, _started;

    /// <summary>True while the driving screen is up (the jeep is driven and play runs).</summary>
    public static bool Driving => GameManager.instance?.gamePlay_UI is { ActiveInHierarchy: true };

    protected override void OnLateFrame()
    {
        bool driving = Driving;
        if (_started && driving == _driving) return;
        _started = true;
        _driving = driving;
        foreach (var screen in screens) CanvasGroup.Show(screen, driving);
    }
}
