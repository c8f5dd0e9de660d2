using Platform.Core;

namespace Game.Vehicle;

/// <summary>On a static tree: the first time the jeep drives into it, it becomes a physics tree that can be knocked over.</summary>
public sealed class TreeDetector : Component
{
    public bool Once;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Once || !VehicleTags.IsPlayer(other)) return;
        SceneObject.Find("Canvas")?.GetComponent<TreeChanger>()?.ChangeTree(Object);
        Once = true;
    }
}
