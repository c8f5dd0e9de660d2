using System.Numerics;
using Content.Freeplay;
using Valley = Content.Kit.Valley.ValleyPlan;
using Content.Vehicles.Boats;
using Content.World;
using Game.Freeplay;
using Game.Story;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Content.Story;

/// <summary>
/// Day 3's boat race on the lake: the set `allBoatGameObject` (hidden until the race starts) with
/// its gate chain first (the jetty course's gates, the end volume after the last gate), the
/// player's boat `myBoat` at `spawnBoat[0]`, three computer boats `aiBoat[0..2]` on the grid
/// `spawnBoat[1..3]` that race round the gates, the ride's camera and hints, and the holder
/// `DisableBoatScene` the day script starts it through.
/// </summary>
public static class StoryBoatSet
{
    /// <summary>The computer boats' cruising speeds, km/h: close enough to race, apart enough to spread out.</summary>
    static readonly float[] AiSpeeds = [36f, 39f, 33f];

    /// <summary>Builds it into the overlay's objects the director holds; null when the scene has no race root.</summary>
    public static DisableBoatScene? Build(Day1ScriptHolder d)
    {
        if (d.allBoatGameObject is not { } set || d.spawnBoat.Length < 4 || d.spawnBoat[0] is not { } start) return null;
        var chainObj = set.Transform.FindChild("GateChain")?.Object ?? new SceneObject("GateChain", set.Transform);
        chainObj.Transform.SetSiblingIndex(0);
        var chain = chainObj.AddComponent<CheckpointController>();
        // The end volume of the overlay becomes the chain's last child: reaching it hides the
        // chain, and showing the chain again re-arms the race.
        var end = set.Transform.Parent?.FindChild("BoatEnd/endcheckpoint");
        var endAt = end?.Position ?? start.Position;
        chain.CheckpointsList = BoatCourseBuilder.Gates(chainObj.Transform, start.Position, GamePlayOverlay.BoatGates, endAt);
        if (end is not null)
        {
            end.SetParent(chainObj.Transform);
            chain.finish = end.Object;
        }

        var boat = BoatRideKit.FloatingSkiff("myBoat", start.Position, start.Rotation, Valley.LakeLevel, set.Transform);
        // The trigger handler of the driven vehicle meets the end of the race.
        boat.Object.AddComponent<PlayerScripts>();
        d.myBoat = boat;

        var loop = new List<Vector3>(GamePlayOverlay.BoatGates) { endAt };
        for (int i = 0; i < d.aiBoat.Length && i + 1 < d.spawnBoat.Length; i++)
        {
            if (d.spawnBoat[i + 1] is not { } grid) continue;
            var ai = BoatRideKit.FloatingSkiff($"aiBoat[{i}]", grid.Position, grid.Rotation, Valley.LakeLevel, set.Transform);
            // Only the player's hull is the "Body" the gates count.
            if (ai.Transform.FindChild("Body") is { } hull) hull.Object.Tag = "Untagged";
            var follower = ai.Object.AddComponent<WaypointFollower>();
            follower.points = loop;
            follower.targetSpeed = AiSpeeds[i % AiSpeeds.Length];
            follower.reachRadius = 10f;
            follower.lookAhead = 14f;
            d.aiBoat[i] = ai.Object;
        }

        BoatRideKit.ChaseCamera(set.Transform, boat);
        var collect = BoatRideKit.Hints(set.Transform);
        var holder = new SceneObject("DisableBoatScene").AddComponent<DisableBoatScene>();
        holder.allGameObjectDisable = set;
        holder.Ship = boat.Object;
        holder.resapwnShip = start;
        holder.checkPointController = chain;
        holder.collectCheckPoint = collect;
        return holder;
    }
}
