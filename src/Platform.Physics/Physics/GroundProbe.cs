using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// Ground heights found by casting a ray straight down through the physics world, for blob
/// shadows that must lie on bridge decks, garage floors and kerbs as well as on the terrain.
/// </summary>
public static class GroundProbe
{
    /// <summary>
    /// A ground function for <paramref name="owner"/>'s shadow: the ray starts <paramref name="lift"/> metres
    /// above the owner's height (under its body), ignores the owner's own rigid body and reaches
    /// <paramref name="reach"/> metres down. Where it hits nothing it falls back to
    /// <see cref="RenderSettings.GroundHeight"/>, else to a point out of reach (so the shadow fades away).
    /// </summary>
    public static Func<float, float, float> Under(Transform owner, float lift = 0.3f, float reach = 30f, int layerMask = Physics.AllLayers)
    {
        var hits = new RaycastHit[8];
        return (x, z) =>
        {
            float top = owner.Position.Y + lift;
            int n = Physics.RaycastAll(new Vector3(x, top, z), -Vector3.UnitY, hits, reach, layerMask);
            float best = float.NaN;
            for (int i = 0; i < n; i++)
            {
                // The owner's own body and wheels are not ground.
                if (IsPartOf(hits[i].Collider.Transform, owner)) continue;
                if (float.IsNaN(best) || hits[i].Point.Y > best) best = hits[i].Point.Y;
            }
            if (!float.IsNaN(best)) return best;
            return RenderSettings.GroundHeight?.Invoke(x, z) ?? top - reach;
        };
    }

    static bool IsPartOf(Transform t, Transform owner)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (ReferenceEquals(p, owner)) return true;
        return false;
    }
}
