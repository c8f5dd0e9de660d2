using Platform.Core;

namespace Game.Freeplay;

/// <summary>Detaches the object tagged "Player" from its parent before the first frame.</summary>
public sealed class CarFreer : Component
{
    protected override void OnFirstFrame() => SceneObject.FindWithTag("Player")?.Transform.SetParent(null);
}
