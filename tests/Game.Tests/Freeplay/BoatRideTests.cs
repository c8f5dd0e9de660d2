/*
 * Plays one free-roam boat ride from start to end on a scene built by hand. The rig supplies the
 * manager whose fields name the walker, the cameras and the prompts, while DisableBoatScene holds
 * the boat's side. FreeBoatRide.Begin must swap the walker for the boat set and FreeBoatRide.End
 * must swap them back, so the objects have to be wired and the holder activated before Begin.
 */
using System.Numerics;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;

namespace Game.Tests.Freeplay;

/// <summary>The free-roam boat ride: the walker's Start at the jetty, and the end prompt's way back.</summary>
public sealed class BoatRideTests : BareEngine
{
    [Fact]
    public void Start_puts_the_boat_on_the_course_and_the_end_puts_the_walker_back_on_the_jetty()
    {
        var rig = new FreeRoamRig();
        var gm = rig.Gm;
        var walker = new SceneObject("Walker");
        gm.myPlayer = walker;
        gm.thirdPersonCamera = new SceneObject("WalkCam");
        gm.thirdPerson_UI = new SceneObject("WalkUI");
        var jetty = new SceneObject("Jetty");
        jetty.Transform.SetPositionAndRotation(new Vector3(5, 1, 5), Euler.FromDegrees(0, 180, 0));
        gm.spawnPoint = jetty.Transform;
        gm.boatDialogeChar = new SceneObject("BoatOffer");
        gm.boatDialogeend = new SceneObject("BoatEnd");
        gm.boatDialogeend.SetActive(false);

        var holder = new SceneObject("BoatScene");
        // Kept inactive until the fields of DisableBoatScene are filled, so that it comes alive
        // with its references in place.
        holder.SetActive(false);
        var set = new SceneObject("BoatSet", holder.Transform);
        var ship = new SceneObject("Ship", set.Transform);
        var hull = ship.AddComponent<Rigidbody>();
        // Starts frozen, so the later check shows that Begin hands the hull to the physics.
        hull.IsKinematic = true;
        hull.UseGravity = false;
        var start = new SceneObject("Start", set.Transform);
        start.Transform.Position = new Vector3(60, 0.3f, 270);
        var gates = new SceneObject("Gates", set.Transform);
        var chain = gates.AddComponent<CheckpointController>();
        chain.CheckpointsList = [new SceneObject("G1", gates.Transform).AddComponent<Checkpoint>(), new SceneObject("G2", gates.Transform).AddComponent<Checkpoint>()];
        var end = new SceneObject("BoatEnd", set.Transform);
        var endVolume = new SceneObject("EndCheckpoint", end.Transform);
        var scene = holder.AddComponent<DisableBoatScene>();
        scene.allGameObjectDisable = set;
        scene.Ship = ship;
        scene.resapwnShip = start.Transform;
        scene.checkPointController = chain;
        holder.SetActive(true);
        Assert.False(set.ActiveSelf, "the set waits hidden");

        // Leaves the course as a finished ride might: one gate passed and the end hidden. Begin
        // must undo both, or a second ride would start half done.
        chain.CheckpointsList[0].Pass();
        end.SetActive(false);
        FreeBoatRide.Begin();
        Frames(2);
        Assert.True(set.ActiveSelf);
        Assert.False(walker.ActiveSelf);
        Assert.False(gm.boatDialogeChar.ActiveSelf);
        Assert.Equal(0, chain.CheckpointId);
        Assert.True(end.ActiveSelf && endVolume.ActiveSelf, "the end is back for this ride");
        Assert.False(hull.IsKinematic);
        // A small tolerance, because the hull is no longer kinematic and two frames have run.
        Assert.True(Vector3.Distance(ship.Transform.Position, start.Transform.Position) < 0.1f);

        // Shown by hand, so that the last check proves End hides it.
        gm.boatDialogeend.SetActive(true);
        FreeBoatRide.End();
        Assert.False(set.ActiveSelf);
        Assert.True(walker.ActiveSelf);
        // Exact equality works because the walker has no rigidbody and no frame runs after End.
        Assert.Equal(jetty.Transform.Position, walker.Transform.Position);
        Assert.True(gm.thirdPersonCamera.ActiveSelf);
        Assert.False(gm.boatDialogeend.ActiveSelf);
    }
}
