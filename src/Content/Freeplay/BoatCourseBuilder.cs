using System.Numerics;
using Content.Vehicles;
using Game.Freeplay;
using Platform.Core;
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
        var gates = new Checkpoint[plan.Gates.Count];
        for (int i = 0; i < gates.Length; i++)
        {
            var gate = Volume(chainObj.Transform, "Gate" + (i + 1), "Untagged", plan.Gates[i] + new Vector3(0, 1.5f, 0), new Vector3(14, 5, 3));
            var look = new SceneObject("Buoys", gate.Transform);
            look.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
            Gate(look.Transform, 14f, Amber);
            gates[i] = gate.AddComponent<Checkpoint>();
        }
        chain.CheckpointsList = gates;
        var endHolder = new SceneObject("BoatEnd", setObj.Transform);
        Volume(endHolder.Transform, "EndCheckpoint", "endcheckpoint", plan.End + new Vector3(0, 1.5f, 0), new Vector3(16, 5, 6));

        var holder = holderObj.AddComponent<DisableBoatScene>();
        holder.allGameObjectDisable = setObj;
        holder.Ship = boat;
        holder.resapwnShip = start;
        holder.checkPointController = chain;
        setObj.SetActive(false);

        Volume(parent, "BoatPoint", CharaterSciptFreeMode.BoatTag, OnGround(plan.BoatPoint, groundY, 1.5f), new Vector3(6, 3, 6));
        var back = Point(parent, "BoatWalkerReturn", OnGround(plan.WalkerReturn.Position, groundY, 0.1f), Heading(plan.WalkerReturn.Heading)).Transform;
        return new Built(holder, chain, back);
    }
}
