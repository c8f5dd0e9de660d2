using System.Numerics;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Autopilot;

/// <summary>Where a boat course sends the boat, as the course shows it: the one gate shown, then the end.</summary>
public static class BoatGoals
{
    static DisableBoatScene? Set => DisableBoatScene.instance;

    /// <summary>The boat of the course while the course is shown, else null.</summary>
    public static IVehicleDriven? Boat() =>
        Set is { allGameObjectDisable.ActiveInHierarchy: true, Ship: { } ship } ? ship.GetComponent<BoatController>() : null;

    /// <summary>The gate shown now; after the last gate, the end of the course; null when neither shows.</summary>
    public static Vector3? ShownGate()
    {
        if (Set?.checkPointController is not { } chain || !chain.Object.ActiveInHierarchy) return null;
        if (chain.CurrentCheckpoint is { } gate && gate.Object.ActiveInHierarchy) return gate.Transform.Position;
        if (chain.finish is { ActiveInHierarchy: true } end) return EndOf(end);
        return null;
    }

    /// <summary>The end's trigger: the object itself when it is one, else its first shown trigger.</summary>
    static Vector3? EndOf(SceneObject end)
    {
        if (end.GetComponent<Collider>() is not null) return end.Transform.Position;
        var t = end.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Object is { ActiveInHierarchy: true } c && c.GetComponent<Collider>() is not null) return c.Transform.Position;
        return null;
    }
}
