using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Guidance;

/// <summary>The sums the target arrows share.</summary>
public static class ArrowMath
{
    /// <summary>Metres rounded to a whole number, halves to the even neighbour (6.5 gives 6, 7.5 gives 8).</summary>
    public static int RoundedMetres(float distance) => (int)MathF.Round(distance, MidpointRounding.ToEven);

    /// <summary>
    /// The arrow's turn in degrees for a target at <paramref name="local"/> in the camera's space:
    /// atan2(x, z - 3), so a target straight ahead points the arrow up.
    /// </summary>
    public static float TurnDegrees(Vector3 local) => MathF.Atan2(local.X, local.Z - 3f) * (180f / MathF.PI);

    /// <summary>The turn of <paramref name="target"/> as seen from <paramref name="camera"/>.</summary>
    public static float TurnDegrees(Transform camera, Vector3 target) => TurnDegrees(camera.InverseTransformPoint(target));

    /// <summary>
    /// True when the target is on screen across (viewport x in 0..1) and at least 1 m in front:
    /// only then may a marker stand over it.
    /// </summary>
    public static bool InFront(Camera camera, Vector3 target, out Vector3 screen)
    {
        var v = camera.WorldToViewportPoint(target);
        screen = camera.WorldToScreenPoint(target);
        return v.X >= 0f && v.X <= 1f && v.Z >= 1f;
    }

    /// <summary>True when the transform is set and its object not destroyed.</summary>
    public static bool Alive(Transform? t) => t is not null && t.Object;

    /// <summary>Sets the arrow object's local rotation to (0, 180, angle).</summary>
    public static void Turn(Transform arrow, float degrees) =>
        arrow.LocalRotation = Euler.FromDegrees(0f, 180f, degrees);
}
