using System.Numerics;
using Content.Kit.Valley;
using Content.VehiclePlay;
using Content.Freeplay;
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
        yield return 0.9f;

        ValleyScene.PlaceCoins(overlay.Path("freeModeEnv/CoinTrails").Transform, GamePlayOverlay.CoinTrails, kit.Terrain);
        ValleyScene.PlaceVehiclePlaySpots(overlay.Path("freeModeEnv/VehiclePlay").Transform, ValleyScenes.GamePlay);
        yield return 0.93f;

        // Free roam on top: its controllers bring the jeep, the walker, the missions, respawns, the
        // paragliding and boat sets; the checkpoints of the time trials follow the roads.
        var plan = Content.Freeplay.ValleyPlan.Build(RoadRoute);
        var free = FreeRoamOverlay.Build(plan, kit.Terrain.HeightAt, Skiff(), ownDashboard: false);
        foreach (var t in new[] { free.Players.Chase.Transform, free.Players.Walker.Transform }) kit.Ground.Focus.Add(t);
        kit.Ground.BuildAround(first.Position, 130f);
        var winch = WinchCanvas.Build();
        var dashboard = Dashboard.Build();
        var map = ValleyMinimap.Build(free.Players.Chase.Transform);
        map.Object.AddComponent<MapFollowsPlayer>().map = map;
        new SceneObject("DrivingScreens").AddComponent<Game.Freeplay.DrivingScreens>().screens = [dashboard.Object, winch.Object];
        free.Start();
        yield return 1f;
    }

    /// <summary>The boat of the jetty's course, waiting out of sight until a ride starts; it floats on the lake.</summary>
    static SceneObject Skiff()
    {
        var boat = Content.Vehicles.Boats.BoatRideKit.FloatingSkiff("Skiff", new Vector3(60, 0.3f, 270), Quaternion.Identity, Content.Kit.Valley.ValleyPlan.LakeLevel);
        boat.Object.SetActive(false);
        return boat.Object;
    }

    /// <summary>Checkpoints along the roads from <paramref name="from"/> to <paramref name="to"/>, evenly spread between the start and the finish.</summary>
    static IReadOnlyList<Vector3> RoadRoute(Vector3 from, Vector3 to, int checkpoints)
    {
        var path = RoadGraph.For(ValleyScenes.GamePlay).Path(from, to) ?? [from, to];
        var even = RoadGeometry.Resample(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(path), 4f);
        var points = new Vector3[Math.Max(1, checkpoints)];
        for (int i = 0; i < points.Length; i++)
        {
            // The last one short of the finish: the finish counts the checkpoints passed as it is
            // entered, so a checkpoint on the finish line could be met after it and never count.
            var p = even[(int)MathF.Round((i + 1f) / (points.Length + 1f) * (even.Count - 1))];
            points[i] = p with { Y = ValleyTerrain.Shared.HeightAt(p.X, p.Z) };
        }
        return points;
    }
}
