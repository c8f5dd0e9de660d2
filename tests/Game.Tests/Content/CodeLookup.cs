namespace Game.Tests.ContentLint;

/// <summary>How the game's code looks something up by a string.</summary>
public enum LookupKind
{
    /// <summary><c>SceneObject.Find(name)</c>: an active object of that name.</summary>
    Name,
    /// <summary><c>FindWithTag</c>, <c>FindAllWithTag</c>, <c>CompareTag</c>: an object with that tag.</summary>
    Tag,
    /// <summary><c>Scenes.Load</c> and the other loads by name: a scene of the build list.</summary>
    Scene,
}

/// <summary>
/// One string the game's code looks up, and the component whose code does it: in every scene
/// where that component is live, the target must be there too, unless the code only reacts
/// to it where there is one (<see cref="WhereThere"/>: a tyre splashing into water).
/// </summary>
public sealed record CodeLookup(LookupKind Kind, string Value, Type By)
{
    public bool WhereThere { get; init; }
}
