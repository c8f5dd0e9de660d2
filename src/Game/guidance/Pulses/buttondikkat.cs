using System.Numerics;
using Platform.Core;

#pragma warning disable CS8981 // the class keeps the name the scenes know it by

namespace Game.Guidance;

/// <summary>Makes a button swell by up to 30 % and back, to draw the eye to it.</summary>
public sealed class buttondikkat : Component
{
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
        Transform.LocalScale = new Vector3(x + PingPong.Of(t, 0.3f * x), y + PingPong.Of(t, 0.3f * y), z + PingPong.Of(t, 0.3f * z));
    }

    /// <summary>Stops the pulse and puts the base scale back.</summary>
    public void OnOfScript()
    {
        Enabled = false;
        if (_based) Transform.LocalScale = new Vector3(x, y, z);
    }
}
