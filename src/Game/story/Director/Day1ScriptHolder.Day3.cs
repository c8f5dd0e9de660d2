using Game.Freeplay;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Story;

// Day 3: the lake, the beach and the boat race.
public sealed partial class Day1ScriptHolder
{
    public const float BeachSeconds = 7.7f;
    public const float AfterBoatSeconds = 6f;

    public IEnumerator<Wait?> ShowDialogeBoxLakePoint()
    {
        yield return Wait.Seconds(1f);
        dialogeShowToLakePoint?.Object.SetActive(true);
        yield return Wait.Seconds(3f);
        lakePoint?.SetActive(true);
        dialogeShowToLakePoint?.Object.SetActive(false);
        ArrowToTrigger(lakePoint, "Boating");
    }

    /// <summary>Parks the jeep at the beach and lets the player walk to the sand.</summary>
    public void JeepParkDay3()
    {
        Fade();
        JeepAt(At(spawnpointDay3, 4));
        FreezeCar(true);
        WalkerAt(At(spawnpointDay3, 5));
        WalkCamera(true);
        VehicleCamera(false);
        CarUI(false);
        WalkUI(true);
        At(trigersDay3, 0)?.SetActive(true);
        // On foot the lake point is behind the player: the arrow leads on to the friends on the sand.
        ArrowToTrigger(At(trigersDay3, 0), "Beach");
    }

    public IEnumerator<Wait?> Day3Beach()
    {
        Fade();
        WalkUI(false);
        EnergyMeter(false);
        yield return Wait.Seconds(1f);
        beachanm?.SetActive(true);
        WalkCamera(false);
        MusicOff();
        yield return CutsceneWait(BeachSeconds);
        MusicOn();
        beachanm?.SetActive(false);
        StartSequence(Day3StartBoating());
    }

    /// <summary>Starts (or restarts) the boat race from its start pose and first gate.</summary>
    public IEnumerator<Wait?> Day3StartBoating()
    {
        var boats = DisableBoatScene.instance;
        Fade();
        if (boats is not null)
        {
            boats.checkPointController?.Object.SetActive(true);
            boats.ShipToStart();
            if (boats.checkPointController is { } chain)
            {
                for (int i = 0; i < chain.CheckpointsList.Length; i++) chain.CheckpointsList[i]?.Object.SetActive(i == 0);
                chain.CheckpointId = 0;
            }
        }
        yield return Wait.RealSeconds(0.01f);
        WalkUI(false);
        Walker?.SetActive(false);
        WalkCamera(false);
        if (boats is null) yield break;
        boats.allGameObjectDisable?.SetActive(true);
        if (boats.checkPointController is { } gates) ArrowOnGates(gates);
        if (boats.Ship?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        boats.Ship?.GetComponent<BoatController>()?.SetAsPlayerBoat();
        // The computer boats set off with the player (a race again had frozen them on the start).
        foreach (var ai in aiBoat) Freeze(ai?.GetComponent<BoatController>(), false);
        boats.StartSequence(boats.DelayCollectCheckPoint());
    }

    /// <summary>The race-again panel's retry.</summary>
    public void ReTryBoat() => StartSequence(Day3StartBoating());

    /// <summary>Puts the player's boat and the three computer boats back on the start line.</summary>
    public void AgainBoating()
    {
        if (FirstChild(allBoatGameObject) is { } course)
        {
            course.SetActive(true);
            if (course.GetComponent<CheckpointController>() is { } chain) chain.CheckpointId = 0;
        }
        Freeze(myBoat);
        foreach (var b in aiBoat) Freeze(b?.GetComponent<BoatController>());
        Place(myBoat, At(spawnBoat, 0));
        for (int i = 0; i < aiBoat.Length; i++)
        {
            var ai = aiBoat[i];
            Place(ai?.GetComponent<BoatController>(), At(spawnBoat, i + 1));
            if (ai?.GetComponent<WaypointFollower>() is { } follower) follower.ResetProgress();
        }
    }

    /// <summary>Leaves the lake without racing again: back to the jeep and the friends.</summary>
    public void NoBoatMethod()
    {
        // The race is over; the friends' scene and then the way home come next.
        ArrowOffGates();
        car?.Object.SetActive(true);
        JeepAt(At(spawnpointDay3, 2));
        lake?.SetActive(true);
        Story?.camCar?.SetTarget(car);
        FreezeCar(true);
        StartSequence(AfterBoatCutSene());
    }

    public IEnumerator<Wait?> AfterBoatCutSene()
    {
        Fade();
        DisableBoatScene.instance?.allGameObjectDisable?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        AfterBoatfriendsDay3?.SetActive(true);
        yield return CutsceneWait(AfterBoatSeconds);
        AfterBoatfriendsDay3?.SetActive(false);
        StartSequence(AfterLakeGoHome());
    }

    public IEnumerator<Wait?> AfterLakeGoHome()
    {
        CarUI(true);
        VehicleCamera(true);
        EnergyMeter(true);
        AfterToLakePoint_go_home?.Object.SetActive(true);
        yield return Wait.Seconds(2.1f);
        FreezeCar(false);
        AfterToLakePoint_go_home?.Object.SetActive(false);
        ArrowToTrigger(lake, "Go To Hotel");
        lake?.SetActive(true);
    }

    /// <summary>Sends every wind prop back to the start of its path.</summary>
    public void WindPower()
    {
        foreach (var o in windStuff)
            if (o?.GetComponent<DollyCart>() is { } cart) cart.m_Position = 0f;
    }

    /// <summary>The lake's water pieces take their mesh colliders.</summary>
    public void WaterMethod() => SwapWaterColliders(meshOn: true);

    /// <summary>The lake's water pieces take their box colliders.</summary>
    public void WaterMethod1() => SwapWaterColliders(meshOn: false);

    void SwapWaterColliders(bool meshOn)
    {
        foreach (var w in water)
        {
            if (w is null) continue;
            if (w.GetComponent<MeshCollider>() is { } mesh) mesh.Enabled = meshOn;
            if (w.GetComponent<BoxCollider>() is { } box) box.Enabled = !meshOn;
        }
    }

    static void Freeze(BoatController? boat, bool frozen = true)
    {
        if (boat?.rigid is { } body) body.IsKinematic = frozen;
    }

    static void Place(BoatController? v, Transform? at)
    {
        if (v is not null && at is not null) v.Teleport(at.Position, at.Rotation);
    }
}
