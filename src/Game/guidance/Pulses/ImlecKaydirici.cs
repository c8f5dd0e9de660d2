using System.Numerics;
using Platform.Core;

namespace Game.Guidance;

/// <summary>A hint hand that slides from its start to its target over and over.</summary>
public sealed class ImlecKaydirici : Component
{
    public Transform? TargetPoint;
    public Transform? StartPoint;
    /// <summary>Units per second.</summary>
    public float speed = 300f;

    protected override void OnFrame()
    {
        if (!ArrowMath.Alive(TargetPoint)) return;
        var to = TargetPoint!.Position;
        var here = Transform.Position;
        if (Vector3.Distance(here, to) > 0.03f)
        {
            var step = to - here;
            float max = speed * Clock.Delta, length = step.Length();
            Transform.Position = length <= max ? to : here + step / length * max;
        }
        else if (ArrowMath.Alive(StartPoint))
        {
            Transform.Position = StartPoint!.Position;
        }
    }
}
