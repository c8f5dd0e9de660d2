using Platform.Core;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Wakes its object's rigid body every physics step, as an engine running or a passenger on board does in the game.</summary>
public sealed class KeepAwake : Component
{
    protected internal override void OnPhysicsStep() => GetComponent<Rigidbody>()?.WakeUp();
}
