#pragma warning disable CS8981 // the game names this component in lower case
using System.Numerics;
using Platform.Core;

namespace Game.Vehicle;

/// <summary>
/// The attention pulse: the object swells up to 30 % above its scale and back, over and over.
/// (Belongs with the guidance helpers once they exist.)
/// </summary>
public sealed class buttondikkat : Component
{
    /// <summary>The base scale, taken before the first frame.</summary>
    public float x = 1f, y = 1f, z = 1f;

    [NotCloned] bool _based;

    protected override void OnFirstFrame()
    {
        var s = Transform.LocalScale;
        (x, y, z) = (s.X, s.Y, s.Z);
        _based = true;
    }

    protected override void OnFrame()
    {
        if (!_based) return;
        float t = Clock.Time;
        Transform.LocalScale = new Vector3(x + PingPong(t, 0.3f * x), y + PingPong(t, 0.3f * y), z + PingPong(t, 0.3f * z));
    }

    /// <summary>Stops the pulse and puts the base scale back.</summary>
    public void OnOfScript()
    {
        Enabled = false;
        if (_based) Transform.LocalScale = new Vector3(x, y, z);
    }

    static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        float m = t % (2f * length);
        return m < length ? m : 2f * length - m;
    }
}
