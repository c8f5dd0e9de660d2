using Platform.Core;

namespace Game.Vehicle;

/// <summary>On a fresh physics tree: after 10 s of real time it goes to layer 0 and this component removes itself.</summary>
public sealed class TreeMatChanger : Component
{
    public const float Seconds = 10f;

    protected override void OnFirstFrame() => StartSequence(Settle());

    IEnumerator<Wait?> Settle()
    {
        yield return Wait.RealSeconds(Seconds);
        Object.Layer = 0;
        SceneObject.Destroy(this);
    }
}
