using Platform.Core;

namespace Game.Freeplay;

/// <summary>Marks the boat the player drives.</summary>
public sealed class BoatPlayer : Component
{
}
