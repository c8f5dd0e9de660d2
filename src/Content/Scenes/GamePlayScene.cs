using System.Numerics;
using Content.Kit.Valley;
using Content.VehiclePlay;
using Content.World;
using Platform.Core;
using Platform.Physics;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// "GamePlay": free roam in the valley. The shared kit with the whole bridge and the open toll
/// plaza, then the free-roam overlay (mission markers and levels, the respawn group, the boat
/// and paragliding sets, coin trails, recovery volumes) and the garage's jeep at the first start.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    public static IEnumerable<float> Build(Scene scene)
    {
        var kit = new ValleyKit.Result();
        var first = GamePlayOverlay.Poses[0];
        foreach (var f in ValleyKit.Build(ValleyScenes.GamePlay, kit, first.Position)) yield return 0.85f * f;

        var overlay = new OverlayBuilder();
        overlay.Add(GamePlayOverlay.Holders);
        overlay.Add(GamePlayOverlay.Poses);
        overlay.Add(GamePlayOverlay.Volumes);
        GamePlayLevels.Build(overlay, kit.Terrain);
        BuildBoatGates(overlay.Path("DisableBoatScene/allGameObjectDisable/cpss").Transform);
        yield return 0.9f;

        ValleyScene.PlaceCoins(overlay.Path("freeModeEnv/CoinTrails").Transform, GamePlayOverlay.CoinTrails, kit.Terrain);
        ValleyScene.PlaceVehiclePlaySpots(overlay.Path("freeModeEnv/VehiclePlay").Transform, ValleyScenes.GamePlay);
        yield return 0.95f;

        var car = ValleyScene.SpawnJeep(first.Position + new Vector3(0, 0.3f, 0), first.Heading);
        if (car is not null) kit.Ground.Focus.Add(car.Transform);
        var camera = ValleyScene.ChaseCamera(car);
        kit.Ground.Focus.Add(camera.Transform);
        WinchCanvas.Build();
        Dashboard.Build();
        if (car is not null) ValleyMinimap.Build(car.Transform, ValleyScenes.GamePlay);
        yield return 1f;
    }

    static void BuildBoatGates(Transform chain)
    {
        var gates = GamePlayOverlay.BoatGates;
        for (int i = 0; i < gates.Length; i++)
        {
            var gate = new SceneObject($"Gate {i + 1}", chain) { Tag = "Untagged" };
            var next = gates[(i + 1) % gates.Length];
            gate.Transform.SetPositionAndRotation(gates[i] + new Vector3(0, 1, 0), Euler.LookRotation(Vector3.Normalize(next - gates[i]), Vector3.UnitY));
            var box = gate.AddComponent<BoxCollider>();
            box.Size = new Vector3(16, 4, 2);
            box.IsTrigger = true;
        }
    }
}
