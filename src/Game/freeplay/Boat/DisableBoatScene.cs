using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Hosting;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>Holds the boat set: hidden until a ride starts, with the boat, its start pose and the gate chain.</summary>
public sealed class DisableBoatScene : Component
{
    public static DisableBoatScene? instance;

    static DisableBoatScene() => Engine.OnReset(() => instance = null);

    public Image? collectCheckPoint;
    public Image? CompleteCheckPoint;
    public SceneObject? allGameObjectDisable;
    public SceneObject? Ship;
    public Transform? resapwnShip;
    public CheckpointController? checkPointController;

    protected override void OnCreate()
    {
        instance = this;
        allGameObjectDisable?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Puts the ship on its start line, every motion stopped (a ride or a race begins again).</summary>
    public void ShipToStart()
    {
        if (Ship is not { } ship || resapwnShip is not { } start) return;
        if (ship.GetComponent<BoatController>() is { } boat) boat.Teleport(start.Position, start.Rotation);
        else ship.Transform.SetPositionAndRotation(start.Position, start.Rotation);
    }

    /// <summary>Shows the hint to collect the gates for 2 s.</summary>
    public IEnumerator<Wait?> DelayCollectCheckPoint()
    {
        collectCheckPoint?.Object.SetActive(true);
        yield return Wait.Seconds(2f);
        collectCheckPoint?.Object.SetActive(false);
    }
}
