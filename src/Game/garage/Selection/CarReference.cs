using Platform.Core;

namespace Game.Garage;

/// <summary>Points at the object a garage piece belongs to.</summary>
public sealed class CarReference : Component
{
    public SceneObject? Parent;
}
