using Platform.Core;
using Platform.Hosting;
using Game.Shell;

namespace Game.Garage;

/// <summary>Shows the player's jeep of the interface's current index. One per launch; a second one removes itself.</summary>
public sealed class GrageManager : Component
{
    public static GrageManager? Instance;

    public SceneObject[] PlayerCars = [];

    static GrageManager() => Engine.OnReset(() => Instance = null);

    protected override void OnCreate()
    {
        if (Instance && Instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        Instance = this;
    }

    protected override void OnFirstFrame()
    {
        int i = UIManager.Instance ? UIManager.Instance!.CurCarIndex : 0;
        if (i >= 0 && i < PlayerCars.Length) PlayerCars[i]?.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Hides every player jeep.</summary>
    public void DisableSelectedCar()
    {
        foreach (var car in PlayerCars) car?.SetActive(false);
    }
}
