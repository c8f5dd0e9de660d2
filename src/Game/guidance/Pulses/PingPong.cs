namespace Game.Guidance;

/// <summary>A value that runs 0 to length and back, over and over.</summary>
public static class PingPong
{
    public static float Of(float t, float length)
    {
        if (length <= 0f) return 0f;
        float m = t % (2f * length);
        if (m < 0f) m += 2f * length;
        return length - MathF.Abs(m - length);
    }
}
