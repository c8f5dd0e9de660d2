namespace Game.Tests.ContentLint;

/// <summary>
/// What the game and its tests rely on in one scene of the build list: objects by path (hidden
/// ones count), objects by name anywhere in the scene, tags at least one object carries, and
/// components that must sit on an object. Scenes the lint should let run a while before it
/// looks (things that appear after start) say so in <see cref="SettleSeconds"/>.
/// </summary>
public sealed record SceneExpectation(string Scene)
{
    public string[] Paths { get; init; } = [];
    public string[] Names { get; init; } = [];
    public string[] Tags { get; init; } = [];
    public (string Path, Type Component)[] Components { get; init; } = [];
    public float SettleSeconds { get; init; } = 2f;
}

/// <summary>
/// A component whose object references must be set (see <see cref="ContentExpectations.Wired"/>);
/// <see cref="Scene"/> limits the line to one scene, <see cref="Only"/> checks just those fields.
/// </summary>
public sealed record Wiring(Type Component, string? Scene = null)
{
    public string[] Optional { get; init; } = [];
    public string[]? Only { get; init; }
}
