using Platform.Core;

namespace Game.Freeplay;

/// <summary>An effect copy that removes itself a little after it is shown (sparkles at coins and checkpoints).</summary>
public sealed class ShortLived : Component
{
    public float seconds = 1.2f;

    protected override void OnActivate() => SceneObject.Destroy(Object, seconds);
}
