using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Freeplay;

/// <summary>
/// Starts and ends the boat ride in free roam: the walker's Start button at the jetty puts the
/// boat at its start and opens the gate chain; the end prompt's OK puts the walker back.
/// </summary>
public static class FreeBoatRide
{
    /// <summary>The Start button of the walker's boat prompt.</summary>
    public static void Begin()
    {
        var gm = GameManager.instance;
        var set = DisableBoatScene.instance;
        if (gm is null || set is null || set.Ship is null) return;
        gm.boatDialogeChar?.SetActive(false);
        gm.myPlayer?.SetActive(false);
        gm.thirdPersonCamera?.SetActive(false);
        gm.thirdPerson_UI?.SetActive(false);
        set.allGameObjectDisable?.SetActive(true);
        if (set.Ship is { } ship)
        {
            ship.SetActive(true);
            set.ShipToStart();
            if (ship.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
            // The player's hands are on it now (until the autopilot takes it).
            ship.GetComponent<BoatController>()?.SetAsPlayerBoat();
        }
        // The end volume hides itself and its holder when reached; a new ride brings it back.
        if (set.allGameObjectDisable?.Transform.FindChild("BoatEnd") is { } end)
        {
            end.Object.SetActive(true);
            for (int i = 0; i < end.ChildCount; i++) end.GetChild(i).Object.SetActive(true);
        }
        if (set.checkPointController is { } chain)
        {
            chain.Object.SetActive(false);
            chain.Object.SetActive(true);
        }
        set.StartSequence(set.DelayCollectCheckPoint());
    }

    /// <summary>The OK of the end prompt: the set goes away and the walker is back on the jetty.</summary>
    public static void End()
    {
        var gm = GameManager.instance;
        gm?.boatDialogeend?.SetActive(false);
        DisableBoatScene.instance?.allGameObjectDisable?.SetActive(false);
        gm?.BoatCompleteMethod();
        gm?.thirdPerson_UI?.SetActive(true);
    }
}
