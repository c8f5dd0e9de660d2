using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Solves a two-bone limb so its end reaches a world position: bends the middle joint to the
/// distance the law of cosines asks for, then swings the upper bone onto the target. The limb
/// keeps the plane it bends in; a straight limb bends towards <paramref name="bendHint"/>.
/// </summary>
public static class TwoBoneIK
{
    public static void Solve(Transform upper, Transform middle, Transform end, Vector3 target, Vector3 bendHint)
    {
        var a = upper.Position;
        var b = middle.Position;
        var c = end.Position;
        float lab = Vector3.Distance(a, b);
        float lbc = Vector3.Distance(b, c);
        if (lab < 1e-5f || lbc < 1e-5f) return;
        float lat = Math.Clamp(Vector3.Distance(a, target), MathF.Abs(lab - lbc) + 1e-4f, lab + lbc - 1e-4f);

        // 1. Middle joint: interior angle from the law of cosines.
        var u = Vector3.Normalize(a - b);
        var v = Vector3.Normalize(c - b);
        float current = MathF.Acos(Math.Clamp(Vector3.Dot(u, v), -1f, 1f));
        float wanted = MathF.Acos(Math.Clamp((lab * lab + lbc * lbc - lat * lat) / (2f * lab * lbc), -1f, 1f));
        var axis = Vector3.Cross(u, v);
        if (axis.LengthSquared() < 1e-8f)
        {
            // Straight limb: bend so the middle joint moves towards the hint.
            axis = Vector3.Cross(v, bendHint);
            if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }
        axis = Vector3.Normalize(axis);
        float delta = wanted - current;
        if (MathF.Abs(delta) > 1e-5f)
            middle.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, delta) * middle.Rotation);

        // 2. Upper bone: swing the end onto the target.
        var reach = end.Position - a;
        var toTarget = target - a;
        if (reach.LengthSquared() > 1e-10f && toTarget.LengthSquared() > 1e-10f)
            upper.Rotation = Quaternion.Normalize(Euler.FromTo(reach, toTarget) * upper.Rotation);
    }
}
