using Platform.Core;

namespace Game.Story;

/// <summary>The walking character of the story; the places it walks into are handled here.</summary>
public sealed class CharacterScript : Component
{
}
