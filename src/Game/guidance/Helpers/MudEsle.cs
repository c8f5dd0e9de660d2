using Platform.Core;

namespace Game.Guidance;

/// <summary>A marker on mud props; it does nothing itself.</summary>
public sealed class MudEsle : Component
{
}
