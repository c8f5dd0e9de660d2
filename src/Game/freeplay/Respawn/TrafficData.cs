using Platform.Core;

namespace Game.Freeplay;

/// <summary>Marks a traffic car; nothing reads more than its presence.</summary>
public sealed class TrafficData : Component
{
}
