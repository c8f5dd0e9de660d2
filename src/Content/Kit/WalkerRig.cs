using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Rendering;

namespace Content.Kit;

/// <summary>A person on foot: capsule, body, figure, ground shadow and walker, with the camera that follows them.</summary>
public static class WalkerRig
{
    /// <summary>Builds the walker at a pose; <paramref name="figure"/> dresses them (a plain blue capsule without).</summary>
    public static (Walker Walker, SceneObject Camera) Build(string name, Vector3 position, float yaw, string cameraName = "Walker Camera",
        Action<SceneObject>? figure = null)
    {
        var walkerObject = new SceneObject(name);
        walkerObject.Transform.SetPositionAndRotation(position, Euler.FromDegrees(0f, yaw, 0f));
        var capsule = walkerObject.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.32f;
        var body = walkerObject.AddComponent<Rigidbody>();
        body.Mass = 75f;
        body.Interpolate = true;
        (figure ?? Capsule)(walkerObject);
        Props.BlobShadows.UnderFigure(walkerObject);
        var walker = walkerObject.AddComponent<Walker>();

        var walkCamera = new SceneObject(cameraName);
        var cam = walkCamera.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.Near = 0.2f;
        var follow = walkCamera.AddComponent<ThirdPersonCamera>();
        follow.target = walkerObject.Transform;
        follow.yaw = yaw;
        walker.cameraTransform = walkCamera.Transform;
        return (walker, walkCamera);
    }

    /// <summary>
    /// The get-in zone beside a car's driver's door: a trigger tagged "door" at <paramref name="local"/>
    /// (car space) of <paramref name="size"/>. A car that has one already keeps it.
    /// </summary>
    public static BoxCollider DoorZone(Transform car, Vector3 local, Vector3 size)
    {
        foreach (var c in car.Object.GetComponentsInChildren<BoxCollider>(includeInactive: true))
            if (c.Object.Tag == "door") return c;
        var door = new SceneObject("Door", car) { Tag = "door" };
        door.Transform.LocalPosition = local;
        var zone = door.AddComponent<BoxCollider>();
        zone.Size = size;
        zone.IsTrigger = true;
        return zone;
    }

    static void Capsule(SceneObject walker)
    {
        var figure = new SceneObject("Figure", walker.Transform);
        figure.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var look = figure.AddComponent<MeshRenderer>();
        look.Mesh = MeshFactory.Capsule(0.3f, 1.8f, 10, 3, Color.FromHex("#3A5F8A"));
        look.Material = new Material(Color.White, "Driver");
    }
}
