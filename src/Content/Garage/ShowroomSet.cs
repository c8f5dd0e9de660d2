using System.Numerics;
using Content.Vehicles;
using Game.Garage;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Garage;

/// <summary>The showroom: floor, walls, light panels, the turntable, the sun and the orbiting camera.</summary>
internal static class ShowroomSet
{
    static readonly Color Concrete = Color.FromHex("#5A5E63");
    static readonly Color WallWarm = Color.FromHex("#8C7A64");
    static readonly Color Steel = Color.FromHex("#3A3F46");
    static readonly Color Stripe = Color.FromHex("#F0A020");

    /// <summary>Builds the room and returns the jeep's spawn point, the room and the camera rig.</summary>
    public static (Transform spawn, SceneObject room, SceneObject cameraRig) Build()
    {
        RenderSettings.AmbientColor = Color.FromHex("#8A8C96");
        RenderSettings.AmbientGroundColor = Color.FromHex("#4A4640");
        RenderSettings.SkyTopColor = Color.FromHex("#2B3038");
        RenderSettings.SkyHorizonColor = Color.FromHex("#565C66");
        RenderSettings.SkyGroundColor = Color.FromHex("#2B3038");
        RenderSettings.FogEnabled = false;

        var room = new SceneObject("Showroom");
        var set = room.Transform;
        var floor = Pieces.Box(set, "Floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40), Concrete);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 0.2f, 40);
        Pieces.Box(set, "BackWall", new Vector3(0, 4, -12), new Vector3(40, 8, 0.4f), WallWarm);
        Pieces.Box(set, "LeftWall", new Vector3(-14, 4, 0), new Vector3(0.4f, 8, 40), WallWarm.Scaled(0.9f));
        Pieces.Box(set, "RightWall", new Vector3(14, 4, 0), new Vector3(0.4f, 8, 40), WallWarm.Scaled(0.9f));
        Pieces.Box(set, "FrontWall", new Vector3(0, 4, 14), new Vector3(40, 8, 0.4f), WallWarm.Scaled(0.85f));
        Pieces.Box(set, "Skirting", new Vector3(0, 0.3f, -11.7f), new Vector3(40, 0.6f, 0.3f), Steel);
        var panelGlow = Pieces.Glow(Color.FromHex("#FFF4DC"), "LightPanel");
        for (int i = -2; i <= 2; i++)
            Pieces.Piece(set, "LightPanel" + (i + 2), MeshFactory.Box(2.4f, 0.08f, 0.9f), panelGlow, new Vector3(i * 4.2f, 7.6f, -2));
        var stripGlow = Pieces.Glow(Stripe, "WallStrip");
        Pieces.Piece(set, "WallStrip", MeshFactory.Box(40, 0.12f, 0.05f), stripGlow, new Vector3(0, 2.4f, -11.78f));
        // Piles of spare tyres along the left wall.
        for (int i = -3; i <= 3; i++)
            for (int k = 0; k < 2 + (i & 1); k++)
                Pieces.Tube(set, $"Tyre{i + 3}_{k}", new Vector3(-12.9f, 0.15f + k * 0.3f, i * 1.7f), 0.42f, 0.28f, Pieces.Rubber, null, 12);
        Pieces.Box(set, "Workbench", new Vector3(11.5f, 0.5f, -6), new Vector3(2.5f, 1f, 1.2f), Color.FromHex("#6E4E34"));

        var turntable = new SceneObject("Turntable", set);
        var disc = Pieces.Tube(turntable.Transform, "Disc", new Vector3(0, 0.1f, 0), 4.2f, 0.2f, Color.FromHex("#2E3238"), null, 32);
        // The jeep stands on the disc, not on the floor under it, or its tyres sink out of sight.
        var discMesh = disc.GetComponent<MeshRenderer>()!.Mesh!;
        var discCollider = disc.AddComponent<MeshCollider>();
        discCollider.Convex = true;
        discCollider.SetMesh(discMesh.Positions, discMesh.Indices);
        Pieces.Tube(turntable.Transform, "Ring", new Vector3(0, 0.05f, 0), 4.4f, 0.1f, Stripe, null, 32);

        var spawn = new SceneObject("SpawnPoint", set).Transform;
        spawn.SetPositionAndRotation(new Vector3(0, 0.22f, 0), Euler.FromDegrees(0, 0, 0));

        var sun = new SceneObject("Sun", set);
        sun.Transform.Rotation = Euler.FromDegrees(52, 140, 0);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 1.05f;

        var rig = new SceneObject("Cameras");
        var cam = new SceneObject("Cam1", rig.Transform);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.Clear = CameraClear.Sky;
        var cams = rig.AddComponent<MagnageCameras>();
        cams.Cam1 = cam;
        cams.CamPos1 = new SceneObject("CamPos1", rig.Transform).Transform;
        cams.CamPos1.Position = new Vector3(6.5f, 2.4f, 6.5f);
        cams.CamPos2 = new SceneObject("CamPos2", rig.Transform).Transform;
        cams.CamPos2.Position = new Vector3(-5.5f, 1.6f, 5f);
        cams.IsCamMove = true;
        // Start at the front three-quarter view.
        cams.rotx = 38f;
        cams.roty = 14f;
        var orbit = rig.AddComponent<ShowroomOrbit>();
        orbit.cameras = cams;
        orbit.target = new Vector3(0, 0.3f, 0);
        orbit.distance = 11f;
        // Far enough for the whole jeep, its length plus a margin, whichever way it faces.
        orbit.distanceByJeep = RosterDesigns.All.Select(d => 5.1f + d.Length).ToArray();
        // The stats panel covers the left of the screen: the stand sits right of centre.
        orbit.sideShift = 1.1f;
        orbit.idleSpeed = 4f;
        return (spawn, room, rig);
    }
}
