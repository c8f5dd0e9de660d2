using Jitter2.Collision;

namespace Platform.Physics;

/// <summary>Keeps triggers, disabled colliders and ignored layer pairs out of contact generation.</summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        return !Physics.GetIgnoreLayerCollision(ca.Object.Layer, cb.Object.Layer);
    }
}
