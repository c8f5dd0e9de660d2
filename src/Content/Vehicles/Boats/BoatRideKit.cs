using System.Numerics;
using Content.Shell;
using Game.Freeplay;
using Platform.Core;
using Platform.Input;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Content.Vehicles.Boats;

/// <summary>
/// What every boat ride on the lake is made of, in free roam and in the story's race: a skiff
/// that floats, the camera that chases it, and the screen's hints (the keys, and "pass the gates").
/// </summary>
public static class BoatRideKit
{
    /// <summary>A skiff on the lake at a pose: buoyancy at the water line and a drive that bites below it.</summary>
    public static BoatController FloatingSkiff(string name, Vector3 position, Quaternion rotation, float waterLevel, Transform? parent = null)
    {
        var boat = BoatDesigns.BuildSkiff(position, rotation, parent);
        boat.Object.Name = name;
        boat.waterLevel = waterLevel;
        var floats = boat.Object.AddComponent<ObjectFloatScript1>();
        floats.waterLevel = waterLevel;
        // A short, well damped spring: it rides a hand's width below the line and does not bob.
        floats.floatThreshold = 0.6f;
        floats.waterDensity = 0.5f;
        return boat;
    }

    /// <summary>A chase camera on the boat, under <paramref name="parent"/>: while it is shown it is the one camera drawing.</summary>
    public static SceneObject ChaseCamera(Transform parent, BoatController boat)
    {
        var obj = new SceneObject("BoatCamera", parent);
        obj.Transform.Position = boat.Transform.Position - boat.Transform.Forward * 11f + new Vector3(0, 4.5f, 0);
        obj.AddComponent<Platform.Rendering.Camera>().FieldOfView = 60f;
        var follow = obj.AddComponent<SmoothFollow>();
        follow.target = boat.Transform;
        follow.distance = 11f;
        follow.height = 4.5f;
        follow.lookHeight = 1.2f;
        follow.rotationDamping = 2.5f;
        obj.AddComponent<RideCamera>();
        return obj;
    }

    /// <summary>
    /// The ride's screen under <paramref name="parent"/>: the keys along the bottom for the whole
    /// ride, and the "pass the gates" hint it returns (hidden; the holder shows it at the start).
    /// </summary>
    public static Image Hints(Transform parent)
    {
        var canvas = MenuKit.Canvas("BoatRideScreen", MenuKit.Layers.Window - 1);
        canvas.Transform.SetParent(parent);
        var bar = MenuKit.Box(canvas, "KeysHint", MenuKit.Bottom, new Vector2(0, 60), new Vector2(1100, 70), MenuKit.Glass);
        MenuKit.Label(bar.Object, "Keys", KeysLine(), MenuKit.Center, Vector2.Zero, new Vector2(1060, 60), 32, FontFace.Bold);
        var collect = MenuKit.Box(canvas, "collectCheckPoint", MenuKit.Top, new Vector2(0, -170), new Vector2(900, 110), MenuKit.Glass);
        MenuKit.Label(collect.Object, "Text", "PASS EVERY BUOY GATE IN TURN", MenuKit.Center, Vector2.Zero, new Vector2(860, 90), 48, FontFace.Display, color: MenuKit.Accent);
        collect.Object.SetActive(false);
        return collect;
    }

    /// <summary>The keys as they are bound now, e.g. "W / S  throttle and reverse   A / D  steer".</summary>
    public static string KeysLine()
    {
        static string K(InputAction a) => InputBindings.Get(a).Key.ToString();
        return $"{K(InputAction.Throttle)} / {K(InputAction.Brake)}  throttle and reverse     {K(InputAction.SteerLeft)} / {K(InputAction.SteerRight)}  steer";
    }
}
