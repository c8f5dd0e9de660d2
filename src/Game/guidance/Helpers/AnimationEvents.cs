using Platform.Core;

namespace Game.Guidance;

/// <summary>Lets an animation hide the object it plays on.</summary>
public sealed class AnimationEvents : Component
{
    public void DisableObj() => Object.SetActive(false);
}
