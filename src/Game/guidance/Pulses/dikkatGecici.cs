/*
 * Records the starting scale, swells the object for half a second, then restores the scale and
 * destroys only this component. The flag yap keeps OnFrame idle until the scale is recorded.
 */
using System.Numerics;
using Platform.Core;

namespace Game.Guidance;

/// <summary>A short half-second pulse; it puts the scale back and removes itself.</summary>
public sealed class dikkatGecici : Component
{
    public float x, y, z;
    public bool yap;
    public Vector3 sp;
    public float timer;

    protected override void OnFirstFrame()
    {
        sp = Transform.LocalScale;
        (x, y, z) = (sp.X, sp.Y, sp.Z);
        timer = 0.5f;
        yap = true;
    }

    protected override void OnFrame()
    {
        if (!yap) return;
        timer -= Clock.Delta;
        if (timer > 0f)
        {
            // For a base of 1 the scale runs to 1.6 and back in 1.2 / 4 = 0.3 s.
            float t = 4f * Clock.Time;
            Transform.LocalScale = new Vector3(x + PingPong.Of(t, 0.6f * x), y + PingPong.Of(t, 0.6f * y), z + PingPong.Of(t, 0.6f * z));
            return;
        }
        Transform.LocalScale = sp;
        yap = false;
        SceneObject.Destroy(this);
    }
}
