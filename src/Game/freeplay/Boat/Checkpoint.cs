using Platform.Core;

namespace Game.Freeplay;

/// <summary>A gate on the water: tells its chain when the boat's body passes through.</summary>
public sealed class Checkpoint : Component
{
    [field: NotCloned] public event Action? CheckpointActivated;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "Body") Pass();
    }

    /// <summary>The boat went through: tells whoever listens.</summary>
    public void Pass() => CheckpointActivated?.Invoke();
}
