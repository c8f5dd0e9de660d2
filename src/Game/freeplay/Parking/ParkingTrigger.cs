using Platform.Core;
using Platform.Physics;

namespace Game.Freeplay;

/// <summary>
/// One end of a parking bay: activated while the jeep is over it. The jeep's colliders sit on
/// children of its root, so a collider counts when it or its rigid body's object is tagged
/// "Player"; with several of them inside it stays activated until the last one leaves.
/// </summary>
public sealed class ParkingTrigger : Component
{
    public bool isActivated;

    [NotCloned] readonly HashSet<Collider> _inside = new();

    public static bool IsPlayer(Collider c) => Parking.IsJeep(c);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        _inside.Add(other);
        isActivated = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_inside.Remove(other)) return;
        isActivated = _inside.Count > 0;
    }

    protected override void OnDeactivate()
    {
        _inside.Clear();
        isActivated = false;
    }
}
