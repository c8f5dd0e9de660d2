using System.Numerics;

namespace Game.Vehicle;

/// <summary>The winch's reach: where a tree can be hooked and when the cable breaks.</summary>
public static class WinchGeometry
{
    /// <summary>Trees are searched and the cable holds up to this far from the hook point, metres.</summary>
    public const float Reach = 50f;
    /// <summary>Closer than this the cable goes slack and comes off, metres.</summary>
    public const float Slack = 3f;
    /// <summary>Largest angle between the hook point's forward direction and the tree, degrees.</summary>
    public const float Window = 75f;

    /// <summary>Angle between two directions in degrees; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 forward, Vector3 d)
    {
        float lengths = forward.Length() * d.Length();
        if (lengths < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(forward, d) / lengths, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    /// <summary>A tree at offset <paramref name="d"/> from the hook point gets a marker: nearer than 50 m and less than 75 degrees off forward.</summary>
    public static bool InSearchWindow(Vector3 forward, Vector3 d) => d.Length() < Reach && Angle(forward, d) < Window;

    /// <summary>The cable breaks: anchor nearer than 3 m or farther than 50 m, or the tree more than 75 degrees off forward.</summary>
    public static bool Breaks(float anchorDistance, float angle) => anchorDistance < Slack || anchorDistance > Reach || angle > Window;
}
