using Game.Garage;
using Game.Shell;
using Platform.Core;
using Platform.Hosting;

namespace Game.Freeplay;

/// <summary>In the garage: shows or hides the preview jeep's dashboard (its child 1) by <see cref="newState"/>.</summary>
public sealed class JeepGameObjectDisable : Component
{
    public static JeepGameObjectDisable? _instance;

    static JeepGameObjectDisable() => Engine.OnReset(() => _instance = null);

    public SceneObject? canvasRPM;
    /// <summary>0 hides, 1 shows, anything else leaves it alone.</summary>
    public int newState;

    protected override void OnCreate()
    {
        if (!_instance) _instance = this;
    }

    protected override void OnFrame()
    {
        var cars = JeepSelection.instance?.cars;
        int i = GameConstant.currentPreviewVehicle;
        if (cars is null || i < 0 || i >= cars.Count || cars[i].Transform.ChildCount < 2) return;
        canvasRPM = cars[i].Transform.GetChild(1).Object;
        if (newState == 0) canvasRPM.SetActive(false);
        else if (newState == 1) canvasRPM.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }
}
