using System.Numerics;
using Content.Vehicles;
using Content.Vehicles.Boats;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics.Vehicles;
using static Content.Freeplay.FreeRoamPieces;

namespace Content.Freeplay;

/// <summary>
/// The boat course at the jetty: the boat point ("tag"), and the boat set held by
/// `DisableBoatScene` (the boat, its start, the gate chain and the end volume).
/// </summary>
public static class BoatCourseBuilder
{
    public sealed record Built(DisableBoatScene Holder, CheckpointController Gates, Transform WalkerReturn);

    /// <param name="boat">The boat to ride (a boat template's instance, inactive); without one there is no boat point.</param>
    public static Built? Build(Transform parent, BoatPlan plan, Func<float, float, float> groundY, SceneObject? boat)
    {
        if (boat is null) return null;
        var holderObj = new SceneObject("BoatScene", parent);
        var setObj = new SceneObject("BoatSet", holderObj.Transform);
        var start = Point(setObj.Transform, "resapwnShip", plan.BoatStart.Position, Heading(plan.BoatStart.Heading)).Transform;
        boat.Transform.SetParent(setObj.Transform);
        boat.AddComponent<shipFreeMode>();

        var chainObj = new SceneObject("Gates", setObj.Transform);
        var chain = chainObj.AddComponent<CheckpointController>();
        chain.CheckpointsList = Gates(chainObj.Transform, plan.BoatStart.Position, plan.Gates, plan.End);
        var endHolder = new SceneObject("BoatEnd", setObj.Transform);
        Volume(endHolder.Transform, "EndCheckpoint", "endcheckpoint", plan.End + new Vector3(0, 1.5f, 0), new Vector3(16, 5, 6));
        chain.finish = endHolder;
        setObj.SetActive(false);
        // Built hidden, so the ride's camera takes over only when a ride shows the set.
        if (boat.GetComponent<BoatController>() is { } drive) BoatRideKit.ChaseCamera(setObj.Transform, drive);
        var collect = BoatRideKit.Hints(setObj.Transform);

        var holder = holderObj.AddComponent<DisableBoatScene>();
        holder.collectCheckPoint = collect;
        holder.allGameObjectDisable = setObj;
        holder.Ship = boat;
        holder.resapwnShip = start;
        holder.checkPointController = chain;

        var point = Volume(parent, "BoatPoint", CharaterSciptFreeMode.BoatTag, OnGround(plan.BoatPoint, groundY, 1.5f), new Vector3(6, 3, 6));
        point.AddComponent<Platform.UI.Map.MapPin>().color = MarkerBlue;
        var back = Point(parent, "BoatWalkerReturn", OnGround(plan.WalkerReturn.Position, groundY, 0.1f), Heading(plan.WalkerReturn.Heading)).Transform;
        return new Built(holder, chain, back);
    }

    /// <summary>
    /// The gates of a course under <paramref name="chain"/>, in order: each a trigger across the
    /// way from the gate before it (the start for the first) to the gate after it (the end for the
    /// last), with buoys and a banner to steer through.
    /// </summary>
    public static Checkpoint[] Gates(Transform chain, Vector3 start, IReadOnlyList<Vector3> at, Vector3 end)
    {
        var gates = new Checkpoint[at.Count];
        for (int i = 0; i < gates.Length; i++)
        {
            var before = i == 0 ? start : at[i - 1];
            var after = i == gates.Length - 1 ? end : at[i + 1];
            var way = after - before;
            float heading = MathF.Atan2(way.X, way.Z) * 180f / MathF.PI;
            var gate = Volume(chain, "Gate" + (i + 1), "Untagged", at[i] + new Vector3(0, 1.5f, 0), new Vector3(GateWidth, 5, 6), Heading(heading));
            var look = new SceneObject("Buoys", gate.Transform);
            look.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
            Gate(look.Transform, GateWidth, Amber);
            gates[i] = gate.AddComponent<Checkpoint>();
        }
        return gates;
    }

    /// <summary>Width of a gate between its buoys, metres.</summary>
    public const float GateWidth = 16f;
}
