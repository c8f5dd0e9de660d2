using Platform.Core;
using Platform.Physics;

namespace Game.Vehicle;

/// <summary>Sets the body's centre of mass to <see cref="Com"/>'s local position before the first frame.</summary>
public sealed class CenterofMess : Component
{
    public Transform? Com;

    protected override void OnFirstFrame()
    {
        if (Com is null) return;
        if (GetComponentInParent<Rigidbody>() is { } body) body.CenterOfMass = Com.LocalPosition;
    }
}
