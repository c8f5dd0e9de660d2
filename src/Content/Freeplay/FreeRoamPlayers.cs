/*
 * Builds the on-foot player and the two free roam cameras under one parent. The walker gets its
 * collider, body, figure and scripts first, because its camera then needs the walker's transform
 * as a target and the walker needs that camera's transform in return. The chase camera is separate
 * and takes its distance and height from FreeModeScript. Built hands back the objects that are
 * switched when the player changes between walking and driving.
 */
using System.Numerics;
using Content.Vehicles;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Content.Freeplay;

/// <summary>The walker with its camera, and the jeep's chase camera.</summary>
public static class FreeRoamPlayers
{
    public sealed record Built(SceneObject Walker, SceneObject WalkerCamera, VehicleCamera Chase);

    public static Built Build(Transform parent)
    {
        var walkerObj = new SceneObject("FreeRoamWalker", parent);
        var capsule = walkerObj.AddComponent<CapsuleCollider>();
        // Half the 1.8 m height, so the capsule's bottom is at 0 and the object's origin lies at
        // the feet. The figure below uses the same centre.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.32f;
        var body = walkerObj.AddComponent<Rigidbody>();
        body.Mass = 75f;
        body.Interpolate = true;
        Pieces.Piece(walkerObj.Transform, "Figure", MeshFactory.Capsule(0.3f, 1.8f, 10, 3, Color.FromHex("#3A5F8A")), Pieces.Trim, new Vector3(0f, 0.9f, 0f));
        Kit.Props.BlobShadows.UnderFigure(walkerObj);
        var walker = walkerObj.AddComponent<Walker>();
        walkerObj.AddComponent<CharacterHealth>();
        walkerObj.AddComponent<CharaterSciptFreeMode>();

        var walkCamera = new SceneObject("WalkerCamera", parent);
        var cam = walkCamera.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.Near = 0.2f;
        walkCamera.AddComponent<ThirdPersonCamera>().target = walkerObj.Transform;
        walker.cameraTransform = walkCamera.Transform;
        // Only the walker's camera starts off; the chase camera stays on.
        walkCamera.SetActive(false);

        var chaseObj = new SceneObject("ChaseCamera", parent);
        chaseObj.AddComponent<Camera>().FieldOfView = 60f;
        var chase = chaseObj.AddComponent<VehicleCamera>();
        chase.distance = FreeModeScript.CamDistance;
        chase.height = FreeModeScript.CamHeight;
        return new Built(walkerObj, walkCamera, chase);
    }
}
