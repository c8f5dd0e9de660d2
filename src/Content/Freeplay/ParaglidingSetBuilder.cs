/*
 * Builds the objects for a paragliding flight: the set with its offer volume, take-off view and
 * landing field, plus the launch point, the jeep's site volume, the glider and its camera. The
 * set's children are reached by index, so their order of creation matters, and objects that are
 * not part of that order hang from the outer parent instead. The take-off view, the flight props,
 * the glider and its camera start inactive. Built returns what is needed to run the flight.
 */
using System.Numerics;
using Content.Vehicles;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Rendering;
using static Content.Freeplay.FreeRoamPieces;

namespace Content.Freeplay;

/// <summary>
/// The paragliding set (`Allparagalinding`, children 0 to 5), the site volume met by jeep, the
/// offer volume met on foot, and the paraglider with its camera.
/// </summary>
public static class ParaglidingSetBuilder
{
    public const string SiteTag = "FreeModeParaGalading";

    public sealed record Built(SceneObject Set, SceneObject Glider, SceneObject GliderCamera, Transform Launch);

    public static Built Build(Transform parent, ParaglidingPlan plan, Func<float, float, float> groundY)
    {
        // The numbers at the line ends are child indexes. A new child has to go after the last
        // one, or the later indexes shift.
        var set = new SceneObject("Allparagalinding", parent);
        var offer = OnGround(plan.Offer, groundY);
        Point(set.Transform, "OfferPoint", offer + new Vector3(0, 1f, 0), Quaternion.Identity);                           // 0
        var volume = Volume(set.Transform, "OfferVolume", CharaterSciptFreeMode.OfferTag, offer + new Vector3(0, 1.5f, 0), new Vector3(6, 3, 6)); // 1
        var hut = Color.FromHex("#C24A3A");
        // The volume's centre is 1.5 m up, so a 3 m high hut at local Y 0 stands on the ground. It
        // spans X 3 to 4, just outside the trigger, whose side is at 3.
        Pieces.Box(volume.Transform, "Hut", new Vector3(3.5f, 0f, 0), new Vector3(1f, 3f, 3f), hut);
        volume.AddComponent<Platform.UI.Map.MapPin>().color = hut;
        // Placed under the outer parent, so it takes no index between children 1 and 2.
        var launch = Point(parent, "ParagliderLaunch", OnGround(plan.Launch.Position, groundY, 1f), Heading(plan.Launch.Heading)).Transform;
        var ride = new SceneObject("TakeOffScene", set.Transform);                                                          // 2
        var rideCam = new SceneObject("RideCamera", ride.Transform);
        // The offset is in world axes and does not turn with the launch heading: about 25 m away
        // on the ground and 8 m above the launch point.
        rideCam.Transform.Position = launch.Position + new Vector3(-18, 8, -18);
        rideCam.Transform.LookAt(launch.Position);
        rideCam.AddComponent<Camera>().FieldOfView = 55f;
        ride.SetActive(false);
        var flight = new SceneObject("FlightProps", set.Transform);                                                         // 3
        var field = OnGround(plan.LandingField, groundY);
        Marking(flight.Transform, "LandingCross", Vector3.Zero, new Vector3(14f, 0.06f, 2f), Amber);
        // Moving the parent carries the cross and windsock along, as they sit at local positions.
        // The 0.03 m lift is half the slab's 0.06 m, so its underside rests on the field.
        flight.Transform.Position = field + new Vector3(0, 0.03f, 0);
        Pieces.Box(flight.Transform, "LandingCrossB", Vector3.Zero, new Vector3(2f, 0.06f, 14f), Amber);
        Pieces.Box(flight.Transform, "Windsock", new Vector3(9f, 3f, 0), new Vector3(0.2f, 6f, 0.2f), Pieces.Steel);
        flight.SetActive(false);
        // An empty object that holds index 4, keeping WalkerReturn at 5.
        new SceneObject("ChairLift", set.Transform);                                                                        // 4
        Point(set.Transform, "WalkerReturn", OnGround(plan.WalkerReturn.Position, groundY, 0.1f), Heading(plan.WalkerReturn.Heading)); // 5

        Volume(parent, "ParaglidingSite", SiteTag, OnGround(plan.SiteByJeep, groundY, 2.5f), new Vector3(25, 5, 20));

        var glider = new SceneObject("ParaGliderPlayer", parent);
        glider.SetActive(false);
        var body = glider.AddComponent<Rigidbody>();
        body.Mass = 90f;
        var capsule = glider.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Height = 1.8f;
        capsule.Radius = 0.32f;
        Pieces.Piece(glider.Transform, "Pilot", MeshFactory.Capsule(0.3f, 1.8f, 10, 3, Color.FromHex("#3A5F8A")), Pieces.Trim, new Vector3(0, 0.9f, 0));
        Pieces.Box(glider.Transform, "Wing", new Vector3(0, 4.2f, 0), new Vector3(9f, 0.25f, 2.2f), Color.FromHex("#F2AA28"));
        var flyer = glider.AddComponent<GliderController>();
        flyer.airSpeed = 9f;
        flyer.sinkRate = 2.5f;
        // The same script that the walker carries, so both the figure on foot and the one in the
        // air have it.
        glider.AddComponent<CharaterSciptFreeMode>();

        var camObj = new SceneObject("ParaGliderCamera", parent);
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        var follow = camObj.AddComponent<ThirdPersonCamera>();
        follow.target = glider.Transform;
        follow.distance = 9f;
        follow.height = 3f;
        camObj.SetActive(false);
        // The glider has not been moved to the launch here; the launch transform is returned so
        // that it can be placed there.
        return new Built(set, glider, camObj, launch);
    }
}
