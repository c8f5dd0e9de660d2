/*
 * Follows the paragliding ride through the hub's ride states: Offered, TakingOff, Airborne, Landed
 * and back to Idle. Build lays out ground, walker, offer volume, glider and panels and wires them
 * into the rig's hub and game manager; the tests then answer the panels by calling the hub's
 * methods and let time run. Walker and glider are separate objects that take turns being active,
 * so each handover has to carry the position across. The waits are tied to a take-off of about
 * seven seconds and a landed panel that appears about five seconds after touchdown.
 */
using System.Numerics;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Ride = Game.Freeplay.FreeModeScript.RideState;

namespace Game.Tests.Freeplay;

/// <summary>The paragliding ride in free roam, from the offer on foot to the walk back.</summary>
public sealed class ParaglidingTests : BareEngine
{
    /// <summary>
    /// Holds the objects the tests assert on; ReturnPose is the transform of the sixth child, where
    /// the walker is put after choosing to go back.
    /// </summary>
    sealed class Set
    {
        public required FreeRoamRig Rig;
        public required SceneObject Walker, Glider, Offer, Landed, Jump, ArrowToCar;
        public required Transform ReturnPose;
        public required SceneObject[] Children;
    }

    static Set Build()
    {
        var rig = new FreeRoamRig();
        var gm = rig.Gm;
        var hub = rig.Hub;
        var ground = new SceneObject("Ground") { Tag = "Terrain" };
        // The box is 1 high and centred at -0.5, so its top surface lies at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);

        var walker = new SceneObject("Walker");
        // Starts inside the offer volume, which spans x from -43 to -37, so the offer opens
        // without any movement.
        walker.Transform.Position = new Vector3(-40, 0.05f, 0);
        walker.AddComponent<CapsuleCollider>().Center = new Vector3(0, 0.9f, 0);
        walker.AddComponent<Rigidbody>().Mass = 75f;
        walker.AddComponent<Walker>().readDevices = false;
        var walkerScript = walker.AddComponent<CharaterSciptFreeMode>();
        gm.myPlayer = walker;
        hub.myPlayerss = walkerScript;
        gm.thirdPersonCamera = new SceneObject("WalkCam");
        gm.thirdPerson_UI = new SceneObject("WalkUI");

        var volume = new SceneObject("OfferVolume") { Tag = CharaterSciptFreeMode.OfferTag };
        volume.Transform.Position = new Vector3(-40, 1.5f, 0);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(6, 3, 6);
        box.IsTrigger = true;

        var setObj = new SceneObject("Allparagalinding");
        // Positions in this list matter: index 2 is shown during take-off, index 3 once airborne,
        // and index 5 marks the return pose. Adding or reordering children shifts those roles.
        var children = Enumerable.Range(0, 6).Select(i => new SceneObject("Child" + i, setObj.Transform)).ToArray();
        children[2].SetActive(false);
        children[3].SetActive(false);
        children[5].Transform.SetPositionAndRotation(new Vector3(-60, 0.1f, 10), Euler.FromDegrees(0, 45, 0));
        hub.Allparagalinding = setObj;

        var launch = new SceneObject("Launch");
        // At height 12 the launch leaves room for a real descent, and the flight test expects the
        // glider above 10 just after the handover.
        launch.Transform.SetPositionAndRotation(new Vector3(0, 12, 0), Quaternion.Identity);
        gm.paragalging = launch.Transform;
        var glider = new SceneObject("Glider");
        // Stays off until the ride hands over to it, so it neither falls nor reacts during
        // take-off.
        glider.SetActive(false);
        glider.AddComponent<Rigidbody>().Mass = 90f;
        var capsule = glider.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        glider.AddComponent<GliderController>().readDevices = false;
        glider.AddComponent<CharaterSciptFreeMode>();
        hub.paraGalidingPalyer = glider;
        hub.paraGalidingPalyerCamera = new SceneObject("GliderCam");

        SceneObject Hidden(string name) { var o = new SceneObject(name); o.SetActive(false); return o; }
        var offer = Hidden("OfferPanel");
        var landed = Hidden("LandedPanel");
        // Order counts here too: the offer panel must be second and the landed panel third.
        hub.paragling = [Hidden("SitePanel"), offer, landed];
        var jump = Hidden("Jump");
        gm.jumpButton = jump;
        var arrow = Hidden("ArrowToCar");
        hub.arrowToCar = arrow;
        return new Set { Rig = rig, Walker = walker, Glider = glider, Offer = offer, Landed = landed, Jump = jump, ArrowToCar = arrow, ReturnPose = children[5].Transform, Children = children };
    }

    [Fact]
    public void The_ride_goes_from_the_offer_through_take_off_flight_and_landing_to_the_walk_back()
    {
        var s = Build();
        var hub = s.Rig.Hub;
        Frames(3);
        Assert.Equal(Ride.Offered, hub.Ride);
        Assert.True(s.Offer.ActiveSelf);
        Assert.True(s.Jump.ActiveSelf);

        hub.YesParagalding();
        Frames(2);
        Assert.Equal(Ride.TakingOff, hub.Ride);
        Assert.True(s.Children[2].ActiveSelf, "the ride up plays");
        Assert.False(s.Glider.ActiveSelf);
        // About 6.83 seconds have passed with the two frames above, still short of the end of
        // take-off. The next 0.4 takes it to about 7.23, so the two checks bracket the
        // seven-second change.
        Seconds(6.8f);
        Assert.Equal(Ride.TakingOff, hub.Ride);

        Seconds(0.4f);
        Assert.Equal(Ride.Airborne, hub.Ride);
        Assert.False(s.Children[2].ActiveSelf);
        Assert.True(s.Children[3].ActiveSelf);
        Assert.False(s.Walker.ActiveSelf);
        Assert.True(s.Glider.ActiveSelf);
        Assert.True(s.Glider.GetComponent<GliderController>()!.flying);
        Assert.True(s.Glider.Transform.Position.Y > 10f, "starts at the launch");

        // Caps the wait at 1800 frames, about 30 seconds, so a glider that never lands fails the
        // next assertion instead of hanging the test.
        int frames = 0;
        while (hub.Ride == Ride.Airborne && frames++ < 60 * 30) Frames(1);
        Assert.Equal(Ride.Landed, hub.Ride);
        Assert.False(s.Jump.ActiveSelf);
        Assert.False(s.Landed.ActiveSelf);
        Seconds(5.1f);
        Assert.True(s.Landed.ActiveSelf, "the after-landing panel five seconds later");
        Assert.True(s.ArrowToCar.ActiveSelf);

        // Answer 1 sends the walker to the return pose; answer 0, used in the other test, leaves
        // it where the glider landed.
        hub.YesToJeepSpwan(1);
        Frames(2);
        Assert.Equal(Ride.Idle, hub.Ride);
        Assert.True(s.Walker.ActiveSelf);
        Assert.False(s.Glider.ActiveSelf);
        Assert.True(Vector3.Distance(s.Walker.Transform.Position, s.ReturnPose.Position) < 0.3f, $"walker at {s.Walker.Transform.Position}");
    }

    [Fact]
    public void Leaving_the_offer_closes_it_and_staying_where_it_landed_keeps_the_glider_spot()
    {
        var s = Build();
        var hub = s.Rig.Hub;
        Frames(3);
        // Moves body and transform together to x = -80, well clear of the offer volume.
        s.Walker.GetComponent<Rigidbody>()!.Position = new Vector3(-80, 0.05f, 0);
        s.Walker.Transform.Position = new Vector3(-80, 0.05f, 0);
        Frames(3);
        Assert.Equal(Ride.Idle, hub.Ride);
        Assert.False(s.Offer.ActiveSelf);

        // The offer is already closed here, so the test relies on the hub starting the ride from
        // Idle as well.
        hub.YesParagalding();
        Seconds(7.2f);
        int frames = 0;
        while (hub.Ride == Ride.Airborne && frames++ < 60 * 30) Frames(1);
        // Read before the answer is given, so whatever happens to the glider afterwards cannot
        // shift the expected spot.
        var landedAt = s.Glider.Transform.Position;
        hub.YesToJeepSpwan(0);
        Frames(2);
        Assert.True(Vector3.Distance(s.Walker.Transform.Position, landedAt) < 0.5f, $"walker at {s.Walker.Transform.Position}, glider came down at {landedAt}");
    }
}
